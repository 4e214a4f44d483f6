#!/usr/bin/env python3
"""Runs one road script in a real window under Xvfb and prints what the process cost.

    python3 bench/road/measure.py SCRIPT [--size 1920x1080] [--app PATH] [--cores N] [--alsa-null] [-- app options]

At every `dump` line of the script it reads the process's resident memory (now and peak) and its CPU time
from /proc, and prints, per dump: seconds since start, scene, RSS and peak in MiB, and the cores used since
the previous dump. The app's own `window:` line (frame times, scene changes) follows from its standard error.
Build first: dotnet build -c Release src/AyoSholat.
"""
import json, os, subprocess, sys, time

def main():
    args = sys.argv[1:]
    extra = []
    if "--" in args:
        i = args.index("--")
        args, extra = args[:i], args[i + 1:]
    script = args[0]
    size = "1920x1080"
    app = os.path.join(os.path.dirname(__file__), "../../src/AyoSholat/bin/Release/net10.0/AyoSholat")
    cores = None
    alsa_null = False
    k = 1
    while k < len(args):
        if args[k] == "--size": size = args[k + 1]; k += 2
        elif args[k] == "--app": app = args[k + 1]; k += 2
        elif args[k] == "--cores": cores = args[k + 1]; k += 2
        elif args[k] == "--alsa-null": alsa_null = True; k += 1
        else: sys.exit(f"unknown option {args[k]}")

    n = 300 + os.getpid() % 300
    while os.path.exists(f"/tmp/.X{n}-lock") or os.path.exists(f"/tmp/.X11-unix/X{n}"): n += 1
    display = f":{n}"
    xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", f"{size}x24", "-nolisten", "tcp"],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(1.0)
    env = dict(os.environ, DISPLAY=display)
    if alsa_null:
        # No sound card: ALSA's null device runs the real audio path, but its audio thread never waits for
        # a device, so it spins a core by itself (a real card blocks it); leave it out when measuring CPU.
        env["ALSA_CONFIG_PATH"] = os.path.join(os.path.dirname(os.path.abspath(__file__)), "../../.ci/alsa-null.conf")
    settings = f"/tmp/measure-{os.getpid()}.json"
    if os.path.exists(settings): os.remove(settings)
    cmd = [os.path.abspath(app), "--script", script, "--settings", settings] + extra
    if cores: cmd = ["taskset", "-c", f"0-{int(cores) - 1}"] + cmd
    start = time.monotonic()
    proc = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True, env=env)
    tick = os.sysconf("SC_CLK_TCK")
    last_cpu, last_t = 0.0, start
    try:
        for line in proc.stdout:
            if not line.startswith("{"): continue
            now = time.monotonic()
            status = open(f"/proc/{proc.pid}/status").read()
            field = lambda name: int(next(l.split()[1] for l in status.splitlines() if l.startswith(name + ":"))) / 1024
            stat = open(f"/proc/{proc.pid}/stat").read().rsplit(")", 1)[1].split()
            cpu = (int(stat[11]) + int(stat[12])) / tick
            scene = json.loads(line).get("scene", "?")
            print(f"t={now - start:6.1f} s  {scene:<14} rss {field('VmRSS'):6.0f} MiB  peak {field('VmHWM'):6.0f} MiB  "
                  f"cores {(cpu - last_cpu) / max(now - last_t, 1e-6):5.2f} since the previous line", flush=True)
            last_cpu, last_t = cpu, now
        err = proc.stderr.read()
        proc.wait()
    finally:
        xvfb.terminate()
        xvfb.wait()
    for l in err.splitlines():
        print(l)
    sys.exit(proc.returncode)

main()
