#!/usr/bin/env python3
"""Quick clicks in the real window under Xvfb: each one must act.

A touchpad's tap-to-click presses and releases the button within a few milliseconds, often both between
two frames of the app; `xdotool click` does the same. The app opens home's settings popup and waits;
this script then clicks the music toggle CLICKS times with `xdotool click` (press and release sent at
once), and after each click reads the settings file: the toggle's stored state must have flipped
every time. A slow click (held a tenth of a second) shows that ordinary presses still work, and a drag
of the lesson menu's strip in a second run that a drag still turns the strip by a card, and is no tap.

    quick_clicks.py APP_DLL [--clicks 50]

Needs Xvfb and xdotool. Exit code 0 when every click acted, 1 otherwise.
"""
import argparse
import json
import os
import subprocess
import sys
import tempfile
import time

import virtual_display

CANVAS_W, CANVAS_H = 1920, 1080
SCREEN = (1600, 900)


def fit(w, h):
    scale = min(w / CANVAS_W, h / CANVAS_H)
    return scale, (w - CANVAS_W * scale) / 2, (h - CANVAS_H * scale) / 2


def window_point(canvas, size):
    """The window pixel of a canvas point (origin at the canvas centre, Y up)."""
    scale, left, top = fit(*size)
    return round(left + (canvas[0] + CANVAS_W / 2) * scale), round(top + (CANVAS_H / 2 - canvas[1]) * scale)


def stored(settings, key):
    """An int the app stored, or None while the file is being replaced."""
    try:
        with open(settings, encoding="utf-8") as f:
            return json.load(f).get("ints", {}).get(key)
    except (OSError, ValueError):
        return None


def wait_for(predicate, seconds):
    end = time.monotonic() + seconds
    while time.monotonic() < end:
        if predicate():
            return True
        time.sleep(0.02)
    return predicate()


class Session:
    """One run of the app in the display, its window at a known size, its script's dumps read as they come."""

    def __init__(self, app_dll, env, work, scene, script):
        self.env = env
        self.settings = os.path.join(work, f"{scene}.json")
        path = os.path.join(work, f"{scene}.script")
        with open(path, "w", encoding="utf-8") as f:
            f.write(script)
        self.app = subprocess.Popen(["dotnet", app_dll, "--script", path, "--settings", self.settings, "--start-scene", scene],
                                    env=env, stdout=subprocess.PIPE, stderr=subprocess.PIPE, stdin=subprocess.DEVNULL, text=True)
        self.window = subprocess.check_output(["xdotool", "search", "--sync", "--onlyvisible", "--pid", str(self.app.pid),
                                               "--name", "^Ayo Sholat$"], env=env, timeout=60).split()[0].decode()
        self.x("windowsize", "--sync", self.window, str(SCREEN[0]), str(SCREEN[1]))
        self.x("windowmove", "--sync", self.window, "0", "0")

    def x(self, *command):
        subprocess.run(["xdotool", *command], env=self.env, check=True, timeout=20, capture_output=True)

    def dump(self):
        return json.loads(self.app.stdout.readline())

    def move_to(self, canvas):
        px, py = window_point(canvas, SCREEN)
        self.x("mousemove", "--window", self.window, str(px), str(py))

    def end(self, problems):
        """Ends the run and notes anything it said beyond its usual lines."""
        if self.app.poll() is None:
            self.app.kill()
        self.app.wait()
        said = [l for l in self.app.stderr.read().splitlines() if l.strip() and not l.startswith(("audio: ", "window: "))]
        if said:
            problems.append(f"the app said: {said[:3]}")


def clicks(s, count, problems):
    """Quick clicks on home's music toggle, then one held a tenth of a second: each must turn it."""
    try:
        s.move_to(s.dump()["nodes"]["btn_sound_bg"]["world"])
        time.sleep(0.5)
        acted = 0
        for i in range(count):
            before = stored(s.settings, "idMusicBg")
            s.x("click", "1")
            if wait_for(lambda: stored(s.settings, "idMusicBg") not in (None, before), 1.5):
                acted += 1
            else:
                problems.append(f"click {i + 1} of {count} did not turn the music toggle (idMusicBg stayed {before})")
            time.sleep(0.15)  # not a double click's pace: every click on its own
        print(f"quick clicks: {acted} of {count} acted")

        before = stored(s.settings, "idMusicBg")
        s.x("mousedown", "1")
        time.sleep(0.1)
        s.x("mouseup", "1")
        if not wait_for(lambda: stored(s.settings, "idMusicBg") not in (None, before), 1.5):
            problems.append("a click held a tenth of a second did not turn the toggle")
    finally:
        s.end(problems)


def enlarged(dump):
    """The lesson card the strip has pulled into the middle (the one grown beyond its size)."""
    return next((k for k, v in dump["nodes"].items() if k.startswith("btn_menu[") and v["scale"][0] > 1.1), None)


def drag(s, problems):
    """A drag across the lesson strip by about a card: another card comes to the middle, and nothing opens."""
    try:
        first = s.dump()
        s.move_to(first["nodes"]["scroll_menu"]["world"])
        s.x("mousedown", "1")
        x0, y0 = window_point(first["nodes"]["scroll_menu"]["world"], SCREEN)
        scale = fit(*SCREEN)[0]
        for k in range(1, 21):
            s.x("mousemove", "--window", s.window, str(round(x0 - 500 * scale * k / 20)), str(y0))
            time.sleep(0.02)
        time.sleep(0.3)  # held still before it lets go: no glide, the nearest card is pulled in
        s.x("mouseup", "1")
        second = s.dump()
        if second["scene"] != "Menu_Scene":
            problems.append(f"the drag across the strip opened {second['scene']}, as if it were a tap")
        elif enlarged(second) == enlarged(first):
            problems.append(f"the drag across the strip left {enlarged(first)} in the middle")
        else:
            print(f"drag: the strip turned from {enlarged(first)} to {enlarged(second)}")
    finally:
        s.end(problems)


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("app_dll")
    parser.add_argument("--clicks", type=int, default=50)
    args = parser.parse_args()

    work = tempfile.mkdtemp(prefix="quick-clicks-")
    xvfb, env = virtual_display.start(SCREEN[0] + 100, SCREEN[1] + 100)
    problems = []
    try:
        clicks(Session(args.app_dll, env, work, "Home_Scene", "wait 5\ntap btn_setting\nwait 1.5\ndump\nwait 600\nquit\n"),
               args.clicks, problems)
        drag(Session(args.app_dll, env, work, "Menu_Scene", "wait 4\ndump\nwait 4\ndump\nquit\n"), problems)
    finally:
        xvfb.terminate()
        xvfb.wait()
    for p in problems[:10]:
        print("FAIL " + p)
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main())
