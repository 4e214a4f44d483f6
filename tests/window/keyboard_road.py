#!/usr/bin/env python3
"""The whole road walked with the keyboard alone, in the real window under Xvfb.

The app starts on home with a fresh settings file; this script presses keys with `xdotool key`, as a person
without a mouse would, and follows the app's state through the dumps its script prints twice a second:
Tab shows the focus on "Main", Enter opens the play popup, Tab reaches "Belajar Sholat", Enter; on the
lesson menu Right turns the strip to the night prayer's card and Enter opens it; on the chooser Enter picks
NU; in the lesson Page Down turns the step list to its last page, Tab reaches the last step and Enter opens
it, Right turns its reading to its last page; Escape goes back to the menu, Escape again home, Escape asks
the exit question, and Tab to "Ya" and Enter end the app. Every step must take the app where it says, the
app must end by itself with exit code 0, and it must say nothing beyond its usual lines. With --out DIR
it keeps screenshots of the focus ring on home (a light screen) and in the lesson (a dark one).

    keyboard_road.py APP_DLL [--out DIR]

Needs Xvfb and xdotool (and ImageMagick's import for --out). Exit code 0 when the road was walked, 1 otherwise.
"""
import argparse
import json
import os
import subprocess
import sys
import tempfile
import threading
import time

import virtual_display

SCREEN = (1600, 900)
USUAL = ("audio: ", "window: ")


class Road:
    """The app in its window, the latest dump it printed, and keys sent to it."""

    def __init__(self, app_dll, env, work, out):
        self.env, self.out, self.problems = env, out, []
        script = os.path.join(work, "road.script")
        with open(script, "w", encoding="utf-8") as f:
            f.write("wait 0.5\ndump\n" * 2400 + "quit\n")
        self.app = subprocess.Popen(["dotnet", app_dll, "--script", script, "--settings", os.path.join(work, "settings.json"),
                                     "--start-scene", "Home_Scene"], env=env, stdout=subprocess.PIPE, stderr=subprocess.PIPE,
                                    stdin=subprocess.DEVNULL, text=True)
        self.latest = None
        self.count = 0
        threading.Thread(target=self._read, daemon=True).start()
        self.window = subprocess.check_output(["xdotool", "search", "--sync", "--onlyvisible", "--pid", str(self.app.pid),
                                               "--name", "^Ayo Sholat$"], env=env, timeout=60).split()[0].decode()
        self.x("windowsize", "--sync", self.window, str(SCREEN[0]), str(SCREEN[1]))
        self.x("windowmove", "--sync", self.window, "0", "0")
        self.x("windowfocus", "--sync", self.window)

    def _read(self):
        for line in self.app.stdout:
            try:
                self.latest = json.loads(line)
                self.count += 1
            except ValueError:
                pass

    def x(self, *command):
        subprocess.run(["xdotool", *command], env=self.env, check=True, timeout=20, capture_output=True)

    def key(self, name):
        self.x("key", "--clearmodifiers", name)
        time.sleep(0.08)

    def fresh(self):
        """A dump printed after this moment."""
        seen = self.count
        end = time.monotonic() + 5
        while self.count <= seen + 1 and time.monotonic() < end:
            time.sleep(0.05)
        return self.latest

    def until(self, what, test, seconds=20):
        """Waits until the state passes test; notes a problem (and returns False) when it does not in time."""
        end = time.monotonic() + seconds
        while time.monotonic() < end:
            d = self.latest
            if d is not None and test(d):
                return True
            if self.app.poll() is not None:
                break
            time.sleep(0.1)
        d = self.latest or {}
        self.problems.append(f"{what}: not reached (scene {d.get('scene')}, focus {d.get('focus')})")
        return False

    def tab_to(self, what, test, most=30):
        """Tab until the focused button passes test."""
        for _ in range(most):
            d = self.fresh()
            if d.get("focusShown") and d.get("focus") and test(d, d["nodes"].get(d["focus"], {})):
                return True
            self.key("Tab")
        self.problems.append(f"Tab never reached {what} (focus {self.latest.get('focus')})")
        return False

    def shot(self, name):
        if not self.out:
            return
        os.makedirs(self.out, exist_ok=True)
        subprocess.run(["import", "-window", self.window, os.path.join(self.out, name)], env=self.env, check=True, timeout=20)

    def end(self, walked):
        if not walked and self.app.poll() is None:
            self.app.kill()
        try:
            code = self.app.wait(timeout=20)
        except subprocess.TimeoutExpired:
            self.app.kill()
            code = self.app.wait()
            self.problems.append("the app did not end after 'Ya'")
        if code != 0:
            self.problems.append(f"the app ended with exit code {code}")
        said = [l for l in self.app.stderr.read().splitlines() if l.strip() and not l.startswith(USUAL)]
        if said:
            self.problems.append(f"the app said: {said[:3]}")


def taps(d, name):
    """Whether the node shows at its full size and takes taps (its opening has played)."""
    n = d["nodes"].get(name)
    return n is not None and n["visible"] and n["taps"] and n["scale"][0] >= 0.99


def binding(d, node):
    return node.get("binding") or ""


def walk(r):
    """The road; stops at the first step that is not reached."""
    if not r.until("home takes taps", lambda d: d["scene"] == "Home_Scene" and taps(d, "btn_play") and d["focus"] == "btn_play", 40):
        return
    r.key("Tab")
    if not r.until("the ring shows on Main", lambda d: d["focusShown"] and d["focus"] == "btn_play"):
        return
    time.sleep(0.3)
    r.shot("focus-home.png")
    r.key("Return")
    if not r.until("the play popup opens", lambda d: d["nodes"]["pnl_bermain"]["pos"][1] == -540):
        return
    if not r.tab_to("Belajar Sholat", lambda d, n: binding(d, n) == "Klik_Belajar"):
        return
    r.key("Return")
    if not r.until("the lesson menu takes taps", lambda d: d["scene"] == "Menu_Scene" and taps(d, "btn_next"), 30):
        return
    for _ in range(6):
        d = r.fresh()
        if binding(d, d["nodes"].get(d["focus"] or "", {})) == "Klik_Menu(5)":
            break
        r.key("Right")
        time.sleep(0.5)
    if not r.until("the night prayer's card is centred", lambda d: binding(d, d["nodes"].get(d["focus"] or "", {})) == "Klik_Menu(5)"):
        return
    r.key("Return")
    if not r.until("the chooser takes taps", lambda d: d["scene"] == "Syariat_Scene" and taps(d, "btn_nu"), 30):
        return
    r.key("Return")
    if not r.until("the lesson takes taps", lambda d: d["scene"] == "Materi_Scene" and d["focus"] == "btn_suara_materi", 40):
        return
    r.key("Tab")
    time.sleep(0.5)
    r.shot("focus-lesson.png")
    for _ in range(10):
        r.key("Next")
        time.sleep(0.3)
    d = r.fresh()
    steps = [binding(d, n) for n in d["nodes"].values() if n["visible"] and binding(d, n).startswith("Klik_List_Materi(")]
    if not steps:
        r.problems.append("no step button shows on the step list's last page")
        return
    last = max(steps, key=lambda b: int(b[len("Klik_List_Materi("):-1]))
    number = int(last[len("Klik_List_Materi("):-1])
    if not r.tab_to(f"the last step ({last})", lambda d, n: binding(d, n) == last):
        return
    r.key("Return")
    if not r.until(f"step {number} opens", lambda d: d["controllers"]["Materi_Controller"]["id_materi"] == number):
        return
    for _ in range(12):
        r.key("Right")
        time.sleep(0.2)
    if not r.until("the reading's last page", lambda d: not d["nodes"].get("btn_next_bacaan", {}).get("visible", False)):
        return
    r.shot("last-page.png")
    r.key("Escape")
    if not r.until("Escape leaves the lesson for the menu", lambda d: d["scene"] == "Menu_Scene", 30):
        return
    if not r.until("the recitation is stopped", lambda d: not d["audio"]["belajar"]["playing"]):
        return
    time.sleep(1)
    r.key("Escape")
    if not r.until("Escape goes home", lambda d: d["scene"] == "Home_Scene", 30):
        return
    time.sleep(1)
    r.key("Escape")
    if not r.until("Escape asks the exit question", lambda d: d["nodes"]["pnl_close"]["pos"][1] == -540):
        return
    r.shot("exit-question.png")
    if not r.tab_to("Ya", lambda d, n: binding(d, n) == "Yes_Close"):
        return
    r.key("Return")


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("app_dll")
    parser.add_argument("--out")
    args = parser.parse_args()

    work = tempfile.mkdtemp(prefix="keyboard-road-")
    xvfb, env = virtual_display.start(SCREEN[0] + 100, SCREEN[1] + 100)
    try:
        road = Road(args.app_dll, env, work, args.out)
        walked = False
        try:
            walk(road)
            walked = not road.problems
        finally:
            road.end(walked)
    finally:
        xvfb.terminate()
        xvfb.wait()
    for p in road.problems[:10]:
        print("FAIL " + p)
    if not road.problems:
        print("keyboard road: home to the last page of a lesson and back to the exit question, by keys alone")
    return 1 if road.problems else 0


if __name__ == "__main__":
    sys.exit(main())
