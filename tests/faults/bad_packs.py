#!/usr/bin/env python3
"""The app given bad files, each made here in a fresh copy of the pack, under a memory limit.

Every case runs the built app (headless, or in a window under its own Xvfb) with its address space capped
(prlimit --as) and its managed heap capped as the monkey caps it, and checks what the README promises:
the exact line on standard error and the exit code, or, for a pack inside the limits, a run that ends
normally with its peak resident memory under the road's target (1 GiB). Nothing large is committed:
pictures, sounds and texts are written by this script.

    bad_packs.py APP_DLL [--only NAME]

Run as root, the unreadable-file case runs the app as the user "nobody", since permissions do not hold
for root. Exit code 0 when every case held, 1 otherwise.
"""
import argparse
import os
import re
import shutil
import signal
import struct
import subprocess
import sys
import tempfile
import time
import zlib

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
CONTENT = os.path.join(ROOT, "content")
ALSA_NULL = os.path.join(ROOT, ".ci", "alsa-null.conf")
ADDRESS_SPACE = 8 << 30   # virtual: the runtime, Skia and Mesa reserve far more than they touch
MANAGED_HEAP = 384 << 20  # the monkey's bound on the managed heap
ROAD_TARGET = 1 << 30     # resident memory of the whole process


def png(width, height, data=None):
    """A PNG of width x height with every row there (zero pixels), or with `data` as its pixel data."""
    def chunk(kind, body):
        return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body) & 0xFFFFFFFF)
    if data is None:
        z = zlib.compressobj(9)
        row = b"\0" * (1 + 4 * width)
        data = b"".join(z.compress(row) for _ in range(height)) + z.flush()
    header = struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", data) + chunk(b"IEND", b"")


def copy_pack(dest):
    """The shipped pack in dest/content: JSON copied, media hard-linked (replaced, never written into)."""
    target = os.path.join(dest, "content")
    for folder, _, files in os.walk(CONTENT):
        out = os.path.join(target, os.path.relpath(folder, CONTENT))
        os.makedirs(out, exist_ok=True)
        for name in files:
            source, copy = os.path.join(folder, name), os.path.join(out, name)
            if name.endswith(".json"):
                shutil.copy(source, copy)
            else:
                try:
                    os.link(source, copy)
                except OSError:
                    shutil.copy(source, copy)
    return target


def replace(pack, relative, data):
    path = os.path.join(pack, relative)
    os.remove(path)
    with open(path, "wb") as f:
        f.write(data)


def edit(pack, relative, old, new):
    path = os.path.join(pack, relative)
    with open(path, encoding="utf-8") as f:
        text = f.read()
    assert old in text, (relative, old)
    with open(path, "w", encoding="utf-8") as f:
        f.write(text.replace(old, new, 1))


def long_silence(path, seconds):
    """A mono Ogg Vorbis file of silence, small on disk and long when decoded."""
    sox = subprocess.Popen(["sox", "-n", "-r", "8000", "-c", "1", "-b", "16", "-t", "wav", "-", "trim", "0", str(seconds)],
                           stdout=subprocess.PIPE, stderr=subprocess.DEVNULL)
    subprocess.run(["oggenc", "-Q", "-q", "-1", "-o", path, "-"], stdin=sox.stdout, check=True)
    sox.wait()


# ---- the cases: how the pack is broken, how the app is run, what it must say --------------------------------

def unreadable(pack):
    os.chmod(os.path.join(pack, "lessons", "lessons.json"), 0)


def trailing_slash(pack):
    edit(pack, "pictures.json", '"images/backgrounds/bg_home.png"', '"images/backgrounds/bg_home.png/"')


def huge_pictures(pack):
    for name in ("bg_home", "bg_menu", "bg_splash"):
        replace(pack, f"images/backgrounds/{name}.png", png(8192, 8192))


def pictures_near_the_budget(pack):
    # About 500 MiB decoded in all, just inside the pack's budget of 512 MiB; home shows the largest.
    replace(pack, "images/backgrounds/bg_home.png", png(4096, 4096))
    replace(pack, "images/backgrounds/bg_menu.png", png(4096, 4096))
    replace(pack, "images/backgrounds/bg_splash.png", png(4096, 2048))


def budget_on_one_screen(pack):
    # Home's own pictures take 448 MiB of the pack's 512 MiB decoded; every other picture is one pixel.
    import json
    with open(os.path.join(pack, "pictures.json"), encoding="utf-8") as f:
        slots = json.load(f)["slots"]
    big = {slots[name] for name in ("bg_home", "title_app", "btn_play", "btn_setting", "btn_about", "btn_exit", "btn_rate")}
    tiny = png(1, 1)
    for folder, _, files in os.walk(os.path.join(pack, "images")):
        for name in files:
            relative = os.path.relpath(os.path.join(folder, name), pack)
            if name.endswith(".png"):
                replace(pack, relative, png(4096, 4096) if relative in big else tiny)


def broken_pictures(pack):
    whole = png(64, 64)
    replace(pack, "images/backgrounds/bg_home.png", png(4096, 4096, data=zlib.compress(b"\0" * 4096)))  # claims, holds nothing
    replace(pack, "images/ui/btn_play.png", whole[: len(whole) * 3 // 5])                              # cut short


def long_button_sound(pack):
    path = os.path.join(pack, "audio", "fx", "button.ogg")
    os.remove(path)
    long_silence(path, 3600)


def long_meanings(pack):
    import json
    path = os.path.join(pack, "lessons", "adzan.json")
    with open(path, encoding="utf-8") as f:
        adzan = json.load(f)
    for call in adzan["calls"]:
        for phrase in call["phrases"]:
            phrase["meaning"] = " ".join(["a"] * 2000)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(adzan, f, ensure_ascii=False)


def no_arabic_face(pack):
    for name in ("NotoNaskhArabic-Regular.ttf", "NotoNaskhArabic-Bold.ttf"):
        os.remove(os.path.join(pack, "fonts", name))


def huge_timing(pack):
    edit(pack, "tuning.json", '"switch_time": 5.5', '"switch_time": 3e38')


HOME_AND_MENU = "wait 3\ntap btn_setting\nwait 1\ntap btn_sound_fx\ntap btn_sound_fx\ntap Close_Setting\nwait 1\ntap btn_play\nwait 1\ntap Klik_Belajar\nwait 7\ntap btn_menu[2]\nwait 3\nquit\n"
OPEN_CALL = "setint idMenu 0\nsetint idSyariat 0\nwait 2\nquit\n"

# name, breakage, run (headless | window | monkey), extra options, script, exit code, line (None: any line
# allowed, none required; a str: exactly that one line; a regex: one line matching it), run as nobody
CASES = [
    ("unreadable pack file", unreadable, "headless", [], "wait 1\n", 2,
     "content/lessons/lessons.json: (file): cannot be read: permission denied", True),
    ("picture path with a trailing slash", trailing_slash, "headless", [], "wait 1\n", 2,
     "content/pictures.json: slots.bg_home: not a regular file: images/backgrounds/bg_home.png/", False),
    ("8192² pictures", huge_pictures, "headless", [], "wait 1\n", 2,
     "content/pictures.json: slots.bg_home: picture of 8192×8192 pixels has more than the limit of 16777216 pixels: images/backgrounds/bg_home.png", False),
    ("a duration of 3e38 seconds", huge_timing, "headless", [], "wait 1\n", 2,
     "content/tuning.json: intro.switch_time: 3E+38 seconds is longer than the limit of 60 seconds", False),
    ("no Arabic face on a machine without fonts", no_arabic_face, "headless", [], "wait 1\n", 2,
     re.compile(r"^fonts: .*/fonts/NotoNaskhArabic-Regular\.ttf not found, nor is the other face of its family, and the system has no font to stand in$"), False),
    ("meanings of 2000 words", long_meanings, "headless", ["--start-scene", "Materi_Scene"], OPEN_CALL, 0, "", False),
    ("pictures near the pack's budget, in the window", pictures_near_the_budget, "window", ["--start-scene", "Home_Scene"], HOME_AND_MENU, 0, "", False),
    ("the picture budget spent on home, in the window", budget_on_one_screen, "window", ["--start-scene", "Home_Scene"], HOME_AND_MENU, 0, "", False),
    ("a picture that claims 4096² and holds nothing, one cut short", broken_pictures, "window", ["--start-scene", "Home_Scene"], HOME_AND_MENU, 0,
     re.compile(r"^picture: .*/images/(backgrounds/bg_home|ui/btn_play)\.png is cut short or its pixel data is damaged; showing a placeholder$"), False),
    ("an hour of silence as the button sound", long_button_sound, "window", ["--start-scene", "Home_Scene"], HOME_AND_MENU, 0, None, False),
]


def no_fonts_config(work):
    path = os.path.join(work, "no-fonts.conf")
    with open(path, "w") as f:
        f.write(f'<?xml version="1.0"?><fontconfig><cachedir>{work}/fc-cache</cachedir></fontconfig>\n')
    return path


def command(app_dll, pack, options, script, settings, nobody):
    base = ["dotnet", app_dll, "--content", pack, "--settings", settings, "--script", script] + options
    limit = ["prlimit", f"--as={ADDRESS_SPACE}"]
    if nobody and os.geteuid() == 0:
        return limit + ["setpriv", "--reuid=nobody", "--regid=nogroup", "--clear-groups"] + base
    return limit + base


def run_case(app_dll, work, case):
    name, breakage, mode, options, script_text, code, line, nobody = case
    folder = tempfile.mkdtemp(dir=work)
    os.chmod(folder, 0o777)
    pack = copy_pack(folder)
    breakage(pack)
    script = os.path.join(folder, "run.txt")
    with open(script, "w") as f:
        f.write(script_text)
    os.chmod(script, 0o644)
    env = dict(os.environ, DOTNET_GCHeapHardLimit=hex(MANAGED_HEAP), ALSA_CONFIG_PATH=ALSA_NULL)
    if breakage is no_arabic_face:
        env["FONTCONFIG_FILE"] = no_fonts_config(folder)
    cmd = command(app_dll, pack, (["--headless"] if mode == "headless" else []) + options, script, os.path.join(folder, "settings.json"), nobody)
    if mode == "window":
        cmd = ["xvfb-run", "-a", "-s", "-screen 0 1600x900x24"] + cmd
    # The peak resident memory of the app's process, as the kernel counts it.
    cmd = ["/usr/bin/time", "-f", "peak-rss-kb %M", "-o", os.path.join(folder, "rss")] + cmd
    started = time.monotonic()
    done = subprocess.run(cmd, env=env, capture_output=True, text=True, timeout=300)
    seconds = time.monotonic() - started
    with open(os.path.join(folder, "rss")) as f:
        rss = int(re.search(r"peak-rss-kb (\d+)", f.read()).group(1)) * 1024
    # A scripted run in the window ends with its figures ("window: …"), which are not a complaint.
    lines = [l for l in done.stderr.splitlines() if l.strip() and not l.startswith("window: ")]
    faults = []
    if done.returncode != code:
        faults.append(f"exit code {done.returncode}, not {code}")
    if any("   at " in l or "Exception" in l for l in lines):
        faults.append("a stack trace")
    if isinstance(line, str) and line == "" and lines:
        faults.append(f"said {lines!r}")
    elif isinstance(line, str) and line and lines != [line]:
        faults.append(f"said {lines!r}, not {line!r}")
    elif isinstance(line, re.Pattern) and (not lines or not all(line.match(l) for l in lines)):
        faults.append(f"said {lines!r}")
    if rss > ROAD_TARGET:
        faults.append(f"peak memory {rss >> 20} MiB, over {ROAD_TARGET >> 20} MiB")
    return name, done.returncode, rss, seconds, lines, faults


def monkey_cases(app_dll, work):
    """The monkey's own: no TMPDIR, a log on /dev/full, a SIGTERM mid-run."""
    results = []
    env = dict(os.environ, TMPDIR=os.path.join(work, "no-such-folder"))
    done = subprocess.run(["dotnet", app_dll, "--monkey", "100", "--seed", "1"], env=env, capture_output=True, text=True, timeout=120)
    said = done.stderr.strip().splitlines()
    faults = [] if done.returncode == 2 and len(said) == 1 and said[0].startswith("--monkey: no folder for its settings can be made in ") else [f"exit {done.returncode}, said {said!r}"]
    results.append(("monkey without its TMPDIR", 2, 0, 0, said, faults))

    done = subprocess.run(["dotnet", app_dll, "--monkey", "100", "--seed", "1", "--monkey-log", "/dev/full"], capture_output=True, text=True, timeout=120)
    said = done.stderr.strip().splitlines()
    faults = [] if done.returncode == 2 and said == ["--monkey-log: /dev/full is not a regular file"] else [f"exit {done.returncode}, said {said!r}"]
    results.append(("monkey log on /dev/full", 2, 0, 0, said, faults))

    tmp = os.path.join(work, "monkey-tmp")
    os.makedirs(tmp)
    process = subprocess.Popen(["dotnet", app_dll, "--monkey", "10000000", "--seed", "1"], env=dict(os.environ, TMPDIR=tmp),
                               stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True)
    deadline = time.monotonic() + 60
    while not os.listdir(tmp) and time.monotonic() < deadline:
        time.sleep(0.1)
    time.sleep(2)
    process.send_signal(signal.SIGTERM)
    out, err = process.communicate(timeout=60)
    left = os.listdir(tmp)
    said = err.strip().splitlines()
    faults = []
    if process.returncode != 143:
        faults.append(f"exit {process.returncode}, not 143")
    if left:
        faults.append(f"left {left}")
    if not re.fullmatch(r"--monkey: stopped by a signal after \d+ events", said[-1] if said else ""):
        faults.append(f"said {said!r}")
    results.append(("monkey stopped by SIGTERM", 143, 0, 0, said, faults))
    return results


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("app_dll")
    parser.add_argument("--only")
    args = parser.parse_args()
    app_dll = os.path.abspath(args.app_dll)
    work = tempfile.mkdtemp(prefix="ayo-bad-packs-")
    os.chmod(work, 0o755)
    results = []
    try:
        for case in CASES:
            if args.only and args.only not in case[0]:
                continue
            results.append(run_case(app_dll, work, case))
            name, code, rss, seconds, lines, faults = results[-1]
            print(f"  {'ok  ' if not faults else 'FAIL'} {name}: exit {code}, {rss >> 20} MiB peak, {seconds:.1f} s"
                  + (f" -- {'; '.join(faults)}" if faults else ""), flush=True)
        if not args.only or "monkey" in args.only:
            for name, code, _, _, said, faults in monkey_cases(app_dll, work):
                results.append((name, code, 0, 0, said, faults))
                print(f"  {'ok  ' if not faults else 'FAIL'} {name}: exit {code}" + (f" -- {'; '.join(faults)}" if faults else ""), flush=True)
    finally:
        shutil.rmtree(work, ignore_errors=True)
    failed = [r for r in results if r[5]]
    print(f"bad packs: {len(results) - len(failed)} of {len(results)} cases held")
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
