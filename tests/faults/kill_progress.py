#!/usr/bin/env python3
"""The app killed (SIGKILL) at random moments while it keeps practice stars in its progress file.

Each round starts the app headless on one settings folder with a script that, again and again, plays the
lesson menu's practice (its taps land wherever a round has its check, its first choice or its first
picture, so some are right and some wrong), keeps the stars at the end, and resets them from home's
settings popup: two writes of the progress file a cycle. It waits until the file has been written, then
kills the app at a random moment. After every kill "progress.json" beside the settings must be whole: the
app's JSON with every star count between 0 and 3. A temporary file that a kill left mid-write must be gone
once the next run has written, and a last run that ends by itself must leave nothing but the two files.
No run may say that a file could not be read or written.

    kill_progress.py APP_DLL [--kills 100] [--seed 1]

APP_DLL is the built AyoSholat.dll (run with `dotnet`). Exit code 0 when every round held, 1 otherwise.
"""
import argparse
import os
import random
import re
import sys
import tempfile
import time

from kill_toggles import finish, kill_rounds, last_run_leaves_only, read_whole_json, temporaries_in

TEMPORARY = re.compile(r"^\.progress\.json\.(\d+)\.tmp$")
STARS = re.compile(r"^bintang\.(nu|md)\.[0-5]$")
# Where a round's answer lies: Check under the cards, the first of three choices, the first of three pictures.
ANSWER_TAPS = ["tapxy 0 -380", "tapxy -580 -330", "tapxy -460 -140"]


def practising_script(path, cycles):
    lines = ["# home's opening", "wait 3"]
    for _ in range(cycles):
        lines += ["tap btn_play", "wait 1", "tap Klik_Belajar", "wait 6", "tap btn_latihan", "wait 2.5"]
        for _ in range(10):
            lines += ANSWER_TAPS + ["wait 3.1"]
        lines += ["wait 2", "tap btn_kembali_hasil", "wait 4", "tap btn_back", "wait 4",
                  "tap btn_setting", "wait 1.2", "tap btn_hapus_bintang", "wait 1.2", "tap Yes_Hapus", "wait 1.2",
                  "tap Close_Setting", "wait 1.2"]
    lines.append("quit")
    with open(path, "w", encoding="utf-8") as f:
        f.write("\n".join(lines) + "\n")


def read_progress(path):
    """The file's star counts, or raises ValueError saying what is wrong with it."""
    doc, raw = read_whole_json(path)
    if not isinstance(doc, dict) or set(doc) != {"ints", "floats"} or doc["floats"] != {}:
        raise ValueError(f"not the app's progress object: {raw[:120]!r}")
    for key, value in doc["ints"].items():
        if not STARS.match(key):
            raise ValueError(f"'{key}' is no lesson's stars")
        if isinstance(value, bool) or not isinstance(value, int) or not 0 <= value <= 3:
            raise ValueError(f"'{key}' is {value!r}, not 0 to 3 stars")
    return doc["ints"]


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("app_dll")
    ap.add_argument("--kills", type=int, default=100)
    ap.add_argument("--seed", type=int, default=1)
    args = ap.parse_args()
    dice = random.Random(args.seed)

    work = tempfile.mkdtemp(prefix="ayo-sholat-kill-progress-")
    folder = os.path.join(work, "config")
    os.mkdir(folder)
    settings = os.path.join(folder, "settings.json")
    progress = os.path.join(folder, "progress.json")
    script = os.path.join(work, "practise.script")
    practising_script(script, 400)
    command = ["dotnet", args.app_dll, "--headless", "--script", script, "--settings", settings,
               "--start-scene", "Home_Scene"]

    seen = set()
    started = time.monotonic()
    failures, round_no, left_mid_write = kill_rounds(
        args.kills, command, progress, temporaries_in(folder, TEMPORARY), lambda: dice.uniform(0.0, 1.5),
        os.path.join(work, "stderr.txt"), "it kept any stars",
        lambda: seen.add(tuple(sorted(read_progress(progress).items()))), "progress file")

    if not failures:
        # The menu opens the progress file; a run that ends by itself leaves only the two files.
        failures += last_run_leaves_only(args.app_dll, work, settings, {"settings.json", "progress.json"}, "Menu_Scene")

    seconds = time.monotonic() - started
    return finish(work, f"kills: {round_no} in {seconds:.0f} s (seed {args.seed}); {left_mid_write} left a temporary file "
                        f"mid-write; {len(seen)} different progress files seen after a kill", failures)


if __name__ == "__main__":
    sys.exit(main())
