#!/usr/bin/env python3
"""The app killed (SIGKILL) at random moments while the sound toggles are clicked, again and again.

Each round starts the app headless on one settings file with a script that opens home's settings popup
and clicks both toggles thousands of times, waits until the toggles have begun writing, then kills it
at a random moment. After every kill the settings file must be whole: the app's JSON, every key it held
before still there, each toggle and volume at one of its two values. A temporary file that a kill left
mid-write must be gone once the next run has started, and a last run that ends by itself must leave
nothing but the settings file. No run may say that the file could not be read or written.

    kill_toggles.py APP_DLL [--kills 200] [--seed 1]

APP_DLL is the built AyoSholat.dll (run with `dotnet`). Exit code 0 when every round held, 1 otherwise.
"""
import argparse
import json
import os
import random
import re
import shutil
import signal
import subprocess
import sys
import tempfile
import time

TOGGLES = {"idMusicBg": {0, 1}, "idMusicFx": {0, 1}}
VOLUMES = {"bgMusic": {0.0, 1.0}, "fxMusic": {0.0, 1.0}}
TEMPORARY = re.compile(r"^\.settings\.json\.(\d+)\.tmp$")
COMPLAINTS = ("could not be read", "could not write", "error in ")


def toggling_script(path, taps):
    lines = ["# home's opening, then its settings popup", "wait 3", "tap btn_setting", "wait 1"]
    for _ in range(taps):
        lines += ["tap btn_sound_bg", "tap btn_sound_fx"]
    lines.append("quit")
    with open(path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines) + "\n")


def read_whole_json(path):
    """The file's JSON and its bytes, or raises ValueError when it is not whole JSON."""
    with open(path, "rb") as f:
        raw = f.read()
    try:
        return json.loads(raw.decode("utf-8")), raw
    except (UnicodeDecodeError, json.JSONDecodeError) as e:
        raise ValueError(f"not whole JSON ({e}): {raw[:120]!r}")


def read_settings(path):
    """The file's keys and values, or raises ValueError saying what is wrong with it."""
    doc, raw = read_whole_json(path)
    if not isinstance(doc, dict) or set(doc) - {"ints", "floats"}:
        raise ValueError(f"not the app's settings object: {raw[:120]!r}")
    values = {}
    for section, kinds in (("ints", (int,)), ("floats", (int, float))):
        part = doc.get(section, {})
        if not isinstance(part, dict):
            raise ValueError(f"'{section}' is not an object")
        for key, value in part.items():
            if isinstance(value, bool) or not isinstance(value, kinds):
                raise ValueError(f"'{key}' is {value!r}, not a number of its kind")
            values[key] = value
    return values


def check_values(values, before):
    lost = sorted(set(before) - set(values))
    if lost:
        return f"keys lost: {', '.join(lost)}"
    for key, allowed in {**TOGGLES, **VOLUMES}.items():
        if key in values and values[key] not in allowed:
            return f"'{key}' is {values[key]!r}, neither of {sorted(allowed)}"
    if values.get("firstLoad", 1) != 1:
        return f"'firstLoad' is {values['firstLoad']!r}"
    return None


def temporaries_in(folder, pattern):
    """For kill_round: a function of a pid (or None) giving the temporary files in FOLDER that PATTERN matches,
    but for the one of that pid (PATTERN's first group)."""
    def found(but):
        return sorted(n for n in os.listdir(folder) if (m := pattern.match(n)) and int(m.group(1)) != but)
    return found


def stamp(path):
    try:
        st = os.stat(path)
        return (st.st_ino, st.st_mtime_ns, st.st_size)
    except FileNotFoundError:
        return None


def kill_round(round_no, command, watched, temporaries_but, pause, err_path, what):
    """One round: starts the app, waits until it has written WATCHED, notes the temporary files of earlier
    kills that TEMPORARIES_BUT(its pid) still finds (they must be gone by then), and kills it PAUSE seconds
    later. Returns (the round's faults, whether it ended by itself before WHAT, whether it died mid-write)."""
    first = stamp(watched)
    with open(err_path, "wb") as err:
        app = subprocess.Popen(command, stdout=subprocess.DEVNULL, stderr=err, stdin=subprocess.DEVNULL)
        deadline = time.monotonic() + 60
        while stamp(watched) == first and app.poll() is None and time.monotonic() < deadline:
            time.sleep(0.002)
        if app.poll() is not None:
            return [f"round {round_no}: the app ended (exit {app.returncode}) before {what}"], True, False
        stale = temporaries_but(app.pid)
        time.sleep(pause)
        app.send_signal(signal.SIGKILL)
        app.wait()
    with open(err_path, encoding="utf-8", errors="replace") as f:
        said = [line.rstrip() for line in f if any(c in line for c in COMPLAINTS)]
    faults = []
    if stale:
        faults.append(f"round {round_no}: left by earlier runs after this one wrote: {', '.join(stale)}")
    if said:
        faults.append(f"round {round_no}: the app said: {said[0]}")
    return faults, False, bool(temporaries_but(None))


def kill_rounds(kills, command, watched, temporaries_but, pause, err_path, what, examine, name):
    """Up to KILLS rounds of kill_round, each killed PAUSE() seconds after the write; after each kill EXAMINE()
    reads WATCHED and returns what is wrong with it or None (OSError and ValueError count as wrong too). Stops at
    the first fault. Returns (the faults, the rounds run, how many kills left a temporary file mid-write)."""
    failures = []
    left_mid_write = 0
    round_no = 0
    for round_no in range(1, kills + 1):
        faults, ended, mid_write = kill_round(round_no, command, watched, temporaries_but, pause(), err_path, what)
        failures += faults
        left_mid_write += mid_write
        if ended:
            break
        try:
            problem = examine()
        except (OSError, ValueError) as e:
            problem = str(e)
        if problem:
            failures.append(f"round {round_no}: {name}: {problem}")
        if failures:
            break
    return failures, round_no, left_mid_write


def last_run_leaves_only(app_dll, work, settings, kept, start_scene=None):
    """A short run that ends by itself; returns what is wrong: it complained, or left more than KEPT in the folder."""
    quick = os.path.join(work, "quick.script")
    with open(quick, "w", encoding="utf-8") as f:
        f.write("wait 1\nquit\n")
    command = ["dotnet", app_dll, "--headless", "--script", quick, "--settings", settings]
    if start_scene:
        command += ["--start-scene", start_scene]
    done = subprocess.run(command, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, stdin=subprocess.DEVNULL, timeout=120)
    problems = []
    if done.returncode != 0 or done.stderr.strip():
        problems.append(f"last run: exit {done.returncode}: {done.stderr.decode(errors='replace').strip()[:300]}")
    rest = sorted(set(os.listdir(os.path.dirname(settings))) - kept)
    if rest:
        problems.append(f"last run: left beside the settings file: {', '.join(rest)}")
    return problems


def finish(work, summary, failures):
    """Prints SUMMARY, removes the WORK folder and prints each of FAILURES; the exit code."""
    print(summary)
    shutil.rmtree(work, ignore_errors=True)
    for f in failures:
        print(f"FAULT {f}")
    return 1 if failures else 0


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("app_dll")
    ap.add_argument("--kills", type=int, default=200)
    ap.add_argument("--seed", type=int, default=1)
    ap.add_argument("--script", help="a script of the app's to run instead of the toggling one")
    args = ap.parse_args()
    dice = random.Random(args.seed)

    work = tempfile.mkdtemp(prefix="ayo-sholat-kill-")
    folder = os.path.join(work, "config")
    os.mkdir(folder)
    settings = os.path.join(folder, "settings.json")
    script = args.script or os.path.join(work, "toggle.script")
    if not args.script:
        toggling_script(script, 5000)
    command = ["dotnet", args.app_dll, "--headless", "--script", script, "--settings", settings,
               "--start-scene", "Home_Scene"]

    states = set()
    before = {}

    def examine():
        nonlocal before
        values = read_settings(settings)
        problem = check_values(values, before)
        states.add(tuple(sorted(values.items())))
        before = values
        return problem

    started = time.monotonic()
    failures, round_no, left_mid_write = kill_rounds(
        args.kills, command, settings, temporaries_in(folder, TEMPORARY), lambda: dice.uniform(0.0, 0.3),
        os.path.join(work, "stderr.txt"), "the toggles wrote", examine, "settings file")

    if not failures:
        # A run that ends by itself: nothing but the settings file may be left.
        failures += last_run_leaves_only(args.app_dll, work, settings, {"settings.json"})

    seconds = time.monotonic() - started
    return finish(work, f"kills: {round_no} in {seconds:.0f} s (seed {args.seed}); {left_mid_write} left a temporary file "
                        f"mid-write; {len(states)} different settings seen after a kill", failures)


if __name__ == "__main__":
    sys.exit(main())
