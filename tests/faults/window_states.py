#!/usr/bin/env python3
"""The real window resized to 320 x 240, to a wide strip and back, minimised and restored, under Xvfb.

Starts its own Xvfb and a window manager (openbox, so that minimising means something), opens the app
on home and, while it runs, changes the window with xdotool and captures it with ImageMagick's import.
In every state the window must show the canvas letterboxed exactly as the window's shape asks: the
bars outside the canvas filled by the screen's sky (not the flat colour left under it), the canvas
itself a real picture. After the window is restored a real click on the play button must open its popup. Then
the lesson menu, the tradition chooser, the dalil screen and the lesson viewer are each caught in a
wide, a tall and a 320 x 240 window while their openings play. Every run must end by itself with exit
code 0 and say nothing but its usual lines.

    window_states.py APP_DLL [--out DIR]

Needs Xvfb, openbox, xdotool and ImageMagick. Exit code 0 when every state held, 1 otherwise.
"""
import argparse
import os
import shutil
import subprocess
import sys
import tempfile
import time

CANVAS_W, CANVAS_H = 1920, 1080
LETTERBOX = (0x1F, 0x2A, 0x33)
SCREEN = (1920, 1080)
# Canvas point of home's play button.
PLAY = (-330, -20)
USUAL = ("audio: ", "window: ")


def fit(w, h):
    """Where the canvas sits in a window of w x h pixels: (scale, left, top), as the window draws it."""
    scale = min(w / CANVAS_W, h / CANVAS_H)
    return scale, (w - CANVAS_W * scale) / 2, (h - CANVAS_H * scale) / 2


def pixels(path):
    w, h = (int(v) for v in subprocess.check_output(["identify", "-format", "%w %h", path]).split())
    raw = subprocess.check_output(["convert", path, "-depth", "8", "rgb:-"])
    return w, h, raw


def check_frame(path, want_w, want_h):
    """Problems with one captured window: size, bars, canvas."""
    w, h, raw = pixels(path)
    if (w, h) != (want_w, want_h):
        return [f"{path}: {w}x{h}, not {want_w}x{want_h}"]
    scale, left, top = fit(w, h)
    right, bottom = left + CANVAS_W * scale, top + CANVAS_H * scale
    problems, flat, bar, colours = [], 0, 0, set()
    for y in range(h):
        row = raw[y * w * 3:(y + 1) * w * 3]
        for x in range(w):
            px = tuple(row[x * 3:x * 3 + 3])
            # A pixel of the bars: more than one pixel clear of the canvas's edge (edges are blended).
            outside = x < left - 1 or x >= right + 1 or y < top - 1 or y >= bottom + 1
            inside = left + 1 <= x < right - 1 and top + 1 <= y < bottom - 1
            if outside:
                bar += 1
                if max(abs(a - b) for a, b in zip(px, LETTERBOX)) <= 2:
                    flat += 1
            elif inside and (x + y) % 7 == 0:
                colours.add(px)
    # The sky covers the whole window behind the canvas: the flat colour under it shows nowhere.
    if bar and flat > bar // 100:
        problems.append(f"{path}: {flat} of {bar} pixels outside the canvas show the flat bar colour, not the screen's sky")
    if len(colours) < 16:
        problems.append(f"{path}: the canvas shows only {len(colours)} colours; it looks blank")
    return problems


def changed_share(a, b, below=0.0):
    """The share of pixels that differ clearly between two captures of one size, in the rows below the given share of the height."""
    w, h, ra = pixels(a)
    _, _, rb = pixels(b)
    start = int(h * below) * w * 3
    n = (len(ra) - start) // 3
    differ = sum(1 for i in range(start, len(ra), 3) if max(abs(ra[i + k] - rb[i + k]) for k in range(3)) > 24)
    return differ / n


class Session:
    """One run of the app in the shared display: its window, captures of it and its end."""

    def __init__(self, app_dll, env, work, out, problems, scene, script):
        self.env, self.out, self.problems = env, out, problems
        path = os.path.join(work, f"{scene}.script")
        with open(path, "w", encoding="utf-8") as f:
            f.write(script)
        self.err_path = os.path.join(work, f"{scene}.stderr.txt")
        self.err = open(self.err_path, "w", encoding="utf-8")
        self.app = subprocess.Popen(["dotnet", app_dll, "--script", path, "--settings", os.path.join(work, "settings.json"),
                                     "--start-scene", scene], env=env, stdout=subprocess.DEVNULL, stderr=self.err, stdin=subprocess.DEVNULL)
        self.window = subprocess.check_output(["xdotool", "search", "--sync", "--onlyvisible", "--pid", str(self.app.pid),
                                               "--name", "^Ayo Sholat$"], env=env, timeout=60).split()[0].decode()

    def x(self, *command):
        subprocess.run(["xdotool", *command], env=self.env, check=True, timeout=20, capture_output=True)

    def size(self, w, h):
        self.x("windowsize", self.window, str(w), str(h))
        time.sleep(1.5)

    def capture(self, name, w, h):
        path = os.path.join(self.out, name)
        subprocess.run(["import", "-window", self.window, path], env=self.env, check=True, timeout=20)
        self.problems.extend(check_frame(path, w, h))
        return path

    def finish(self):
        """Waits for the run's script to end it: exit code 0 and nothing said beyond the usual lines."""
        code = self.app.wait(timeout=90)
        self.err.close()
        with open(self.err_path, encoding="utf-8", errors="replace") as f:
            said = [line.rstrip() for line in f if line.strip() and not line.startswith(USUAL)]
        if code != 0:
            self.problems.append(f"the app ended with exit code {code}")
        if said:
            self.problems.append(f"the app said: {said[:3]}")

    def kill(self):
        if self.app.poll() is None:
            self.app.kill()
            self.app.wait()


def home_states(s, problems):
    """Home through every shape, minimised and restored, then a real click."""
    time.sleep(4)  # home's opening has played
    s.size(1600, 900)
    before = s.capture("home-1-start-1600x900.png", 1600, 900)
    s.size(320, 240)
    s.capture("home-2-small-320x240.png", 320, 240)
    s.size(1900, 600)
    s.capture("home-3-wide-1900x600.png", 1900, 600)
    s.size(900, 1000)
    s.capture("home-4-tall-900x1000.png", 900, 1000)
    s.size(1600, 900)
    s.x("windowminimize", s.window)
    time.sleep(2)
    state = subprocess.run(["xprop", "-id", s.window, "WM_STATE"], env=s.env, capture_output=True, text=True).stdout
    if "Iconic" not in state:
        problems.append(f"the window was not minimised: {state.strip()}")
    if s.app.poll() is not None:
        problems.append(f"the app ended while minimised (exit {s.app.returncode})")
    s.x("windowactivate", "--sync", s.window)
    time.sleep(2)
    restored = s.capture("home-5-restored-1600x900.png", 1600, 900)
    # Below the drifting clouds home stands still.
    if changed_share(before, restored, below=0.4) > 0.02:
        problems.append("the restored window does not show what it showed before it was minimised")

    # A real click on the play button opens its popup, held a tenth of a second as a hand holds it
    # (tests/window/quick_clicks.py clicks quicker than a frame).
    scale, left, top = fit(1600, 900)
    px, py = left + (PLAY[0] + CANVAS_W / 2) * scale, top + (CANVAS_H / 2 - PLAY[1]) * scale
    s.x("mousemove", "--window", s.window, str(round(px)), str(round(py)))
    s.x("mousedown", "1")
    time.sleep(0.1)
    s.x("mouseup", "1")
    time.sleep(2)
    popup = s.capture("home-6-play-popup-1600x900.png", 1600, 900)
    if changed_share(restored, popup) < 0.05:
        problems.append("a click on the play button after the window came back changed nothing")


# The other screens, each caught in three shapes while its opening slides and pops its pieces in from
# outside the canvas. Leading lines choose the lesson the viewer opens.
SCENES = [
    ("Menu_Scene", ""),
    ("Syariat_Scene", ""),
    ("Dalil_Scene", ""),
    ("Materi_Scene", "setint idMenu 2\nsetint idSyariat 1\n"),
]


def scene_states(s, scene):
    time.sleep(0.5)
    for name, w, h in (("wide", 1900, 600), ("tall", 900, 1000), ("small", 320, 240)):
        s.size(w, h)
        s.capture(f"{scene}-{name}-{w}x{h}.png", w, h)


def start_display(procs):
    """An Xvfb of our own, on the first free display, with openbox on it; returns the display's name."""
    read_fd, write_fd = os.pipe()
    xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(write_fd), "-screen", "0", f"{SCREEN[0]}x{SCREEN[1]}x24", "-nolisten", "tcp"],
                            pass_fds=(write_fd,), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    procs.append(xvfb)
    os.close(write_fd)
    number = os.read(read_fd, 16).decode().strip()
    os.close(read_fd)
    if not number:
        raise OSError("Xvfb did not start")
    display = ":" + number
    env = {**os.environ, "DISPLAY": display}
    procs.append(subprocess.Popen(["openbox"], env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL))
    time.sleep(1)
    return env


def run_all(app_dll, work, out):
    """Every state of every screen; the problems found, and whether the X server itself went away."""
    procs, problems, session = [], [], None
    try:
        env = start_display(procs)
        session = Session(app_dll, env, work, out, problems, "Home_Scene", "wait 40\nquit\n")
        home_states(session, problems)
        session.finish()
        for scene, leading in SCENES:
            session = Session(app_dll, env, work, out, problems, scene, leading + "wait 10\nquit\n")
            scene_states(session, scene)
            session.finish()
        session = None
    except (subprocess.SubprocessError, OSError, IndexError) as e:
        problems.append(f"the run could not be carried out: {e}")
    finally:
        if session is not None:
            session.kill()
        server_gone = bool(procs) and procs[0].poll() is not None
        for p in reversed(procs):
            p.terminate()
        for p in procs:
            try:
                p.wait(timeout=10)
            except subprocess.TimeoutExpired:
                p.kill()
    return problems, server_gone


def main():
    ap = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    ap.add_argument("app_dll")
    ap.add_argument("--out", help="keep the captures in this folder")
    args = ap.parse_args()
    work = tempfile.mkdtemp(prefix="ayo-sholat-window-")
    out = args.out or work
    os.makedirs(out, exist_ok=True)
    try:
        problems, server_gone = run_all(args.app_dll, work, out)
        if server_gone:
            # Nothing of the app's: the display it ran on ended under it. Once more, on a new one.
            print("the X server ended during the run; running again on a new one")
            problems, server_gone = run_all(args.app_dll, work, out)
            if server_gone:
                problems.append("the X server ended during the run, twice")
    finally:
        if args.out is None:
            shutil.rmtree(work, ignore_errors=True)
    for p in problems:
        print(f"FAULT {p}")
    print("window states: " + ("ok" if not problems else f"{len(problems)} fault(s)"))
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main())
