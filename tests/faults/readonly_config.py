#!/usr/bin/env python3
"""The app with a configuration folder it may read but not write.

Two cases, each a headless run that clicks both sound toggles on home, goes to the lesson menu and back:
the settings folder exists with a settings file but is read-only, and the configuration root is
read-only so that the app's folder cannot even be made. In both the app must end normally, say exactly
one line about the settings it could not write, keep the toggled values for the rest of the session
(the menu and home again read them), and leave the folder as it was. A third run plays a practice in the
read-only settings folder: it says one line for the settings and one for the progress file, keeps the
stars it earned for the session (the menu's card shows them) and leaves the folder as it was.

    readonly_config.py APP_DLL

Run as root it runs the app as the user "nobody", since permissions do not hold for root. Exit code 0
when both cases held, 1 otherwise.
"""
import json
import os
import shutil
import subprocess
import sys
import tempfile

SCRIPT = """\
wait 3
tap btn_setting
wait 1
tap btn_sound_bg
tap btn_sound_fx
tap Close_Setting
wait 1
tap btn_play
wait 1
tap Klik_Belajar
wait 5
dump
tap btn_back
wait 5
dump
quit
"""
FIRST_RUN = "setint firstLoad 1\nsetint idMusicBg 0\nsetint idMusicFx 0\nsetfloat bgMusic 1\nsetfloat fxMusic 1\n"
BEFORE = {"ints": {"firstLoad": 1, "idMusicBg": 0, "idMusicFx": 0}, "floats": {"bgMusic": 1, "fxMusic": 1}}
TOGGLED = {"firstLoad": 1, "idMusicBg": 1, "idMusicFx": 1, "bgMusic": 0, "fxMusic": 0}


def as_app_user(command, home):
    if os.geteuid() != 0:
        return command
    return ["setpriv", "--reuid=nobody", "--regid=nogroup", "--clear-groups", "env", f"HOME={home}"] + command


def snapshot(folder):
    if not os.path.isdir(folder):
        return None
    found = {}
    for name in sorted(os.listdir(folder)):
        with open(os.path.join(folder, name), "rb") as f:
            found[name] = f.read()
    return found


def run_case(name, app_dll, work, text, settings_arg, env_extra, watched):
    script = os.path.join(work, "toggles.script")
    with open(script, "w", encoding="utf-8") as f:
        f.write(text)
    before = snapshot(watched)
    command = ["dotnet", app_dll, "--headless", "--script", script, "--start-scene", "Home_Scene"] + settings_arg
    env = {**os.environ, **env_extra}
    done = subprocess.run(as_app_user(command, work), capture_output=True, text=True, env=env,
                          stdin=subprocess.DEVNULL, timeout=120)
    problems = []
    said = [line for line in done.stderr.splitlines() if line.strip()]
    if done.returncode != 0:
        problems.append(f"exit code {done.returncode}")
    if len(said) != 1 or "settings: could not write" not in said[0]:
        problems.append(f"expected one line about the settings it could not write, got {said!r}")
    dumps = [json.loads(line) for line in done.stdout.splitlines() if line.startswith("{")]
    if [d["scene"] for d in dumps] != ["Menu_Scene", "Home_Scene"]:
        problems.append(f"scenes {[d['scene'] for d in dumps]!r}, not the menu then home")
    for d in dumps:
        if d["settings"] != TOGGLED:
            problems.append(f"in {d['scene']} the settings read {d['settings']!r}, not the toggled {TOGGLED!r}")
    if dumps and dumps[-1]["controllers"].get("Home_Controller", {}).get("id_MusicBg") != 1:
        problems.append("home, opened again, does not show the music toggle off")
    if snapshot(watched) != before:
        problems.append(f"{watched} changed")
    print(f"{name}: {'ok' if not problems else 'FAULT'}" + (f" ({said[0]})" if len(said) == 1 else ""))
    for p in problems:
        print(f"  FAULT {p}")
    return not problems


PRACTICE = ("wait 3\ntap btn_play\nwait 1\ntap Klik_Belajar\nwait 6\ntap btn_latihan\nwait 2.5\n"
            # Wherever a round has its check, its first choice or its first picture: some right, some wrong.
            + "tapxy 0 -380\ntapxy -580 -330\ntapxy -460 -140\nwait 3.1\n" * 10
            + "wait 2\ndump\ntap btn_kembali_hasil\nwait 5\ndump\nquit\n")


def run_practice_case(name, app_dll, work, settings, watched):
    script = os.path.join(work, "practice.script")
    with open(script, "w", encoding="utf-8") as f:
        f.write(PRACTICE)
    before = snapshot(watched)
    command = ["dotnet", app_dll, "--headless", "--script", script, "--start-scene", "Home_Scene", "--settings", settings]
    done = subprocess.run(as_app_user(command, work), capture_output=True, text=True, stdin=subprocess.DEVNULL, timeout=120)
    problems = []
    said = [line for line in done.stderr.splitlines() if line.strip()]
    if done.returncode != 0:
        problems.append(f"exit code {done.returncode}")
    if len(said) != 2 or not said[0].startswith("settings: could not write") or not said[1].startswith("progress: could not write"):
        problems.append(f"expected a line for the settings and one for the progress, got {said!r}")
    dumps = [json.loads(line) for line in done.stdout.splitlines() if line.startswith("{")]
    if [d["scene"] for d in dumps] != ["Latihan_Scene", "Menu_Scene"]:
        problems.append(f"scenes {[d['scene'] for d in dumps]!r}, not the practice then the menu")
    else:
        practice = dumps[0]["controllers"]["Latihan_Controller"]
        stars = practice["bintang_akhir"]
        if not 1 <= stars <= 3 or practice["bintang_tersimpan"] != stars:
            problems.append(f"the practice earned {stars} and kept {practice['bintang_tersimpan']}")
        card = dumps[1]["nodes"]["img_bintang_menu[2]"]
        if not card["active"] or card["sprite"] != f"menu.bintang.{stars}":
            problems.append(f"the menu's Subuh card shows {card['sprite']!r} (active {card['active']}), not the {stars} stars")
    if snapshot(watched) != before:
        problems.append(f"{watched} changed")
    print(f"{name}: {'ok' if not problems else 'FAULT'}" + (f" ({said[1]})" if len(said) == 2 else ""))
    for p in problems:
        print(f"  FAULT {p}")
    return not problems


def main():
    if len(sys.argv) != 2:
        print(__doc__)
        return 2
    app_dll = os.path.abspath(sys.argv[1])
    work = tempfile.mkdtemp(prefix="ayo-sholat-readonly-")
    os.chmod(work, 0o755)
    try:
        # A settings folder that holds the settings but may not be written.
        folder = os.path.join(work, "config", "ayo-sholat")
        os.makedirs(folder)
        settings = os.path.join(folder, "settings.json")
        with open(settings, "w", encoding="utf-8") as f:
            json.dump(BEFORE, f)
        os.chmod(settings, 0o444)
        os.chmod(folder, 0o555)
        first = run_case("read-only settings folder", app_dll, work, SCRIPT, ["--settings", settings], {}, folder)
        practice = run_practice_case("read-only settings folder, a practice played", app_dll, work, settings, folder)

        # A configuration root where the app's own folder cannot be made: settings start fresh, so the
        # first run's values are written by the script itself before home opens.
        root = os.path.join(work, "xdg")
        os.makedirs(root)
        os.chmod(root, 0o555)
        second = run_case("read-only configuration root", app_dll, work, FIRST_RUN + SCRIPT, [], {"XDG_CONFIG_HOME": root}, root)
    finally:
        for dirpath, dirnames, _ in os.walk(work):
            for d in dirnames:
                os.chmod(os.path.join(dirpath, d), 0o755)
        shutil.rmtree(work, ignore_errors=True)
    return 0 if first and second and practice else 1


if __name__ == "__main__":
    sys.exit(main())
