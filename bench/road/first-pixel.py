#!/usr/bin/env python3
"""Times the app and the bare window to their first picture, side by side, from outside the process.

    python3 bench/road/first-pixel.py [--pairs 5] [--cores 7] [--size 1920x1080] [--app PATH] [--bare PATH]

Both run in one Xvfb screen (black root), one after the other, the order swapped every pair, each pinned
to the first N cores. A process's time is from its start to the first moment a pixel of the screen's middle
row is not black: whatever it draws first, read from the X server, not from the process's own clock. Prints
each pair, then the medians and their ratio. Publish both first (ReadyToRun, for this machine):
    dotnet publish -c Release -r linux-x64 src/AyoSholat -o /tmp/first-pixel/app
    dotnet publish -c Release -r linux-x64 bench/BareWindow -o /tmp/first-pixel/bare
"""
import ctypes, os, statistics, subprocess, sys, time

X = ctypes.CDLL("libX11.so.6")
X.XOpenDisplay.restype = ctypes.c_void_p
X.XOpenDisplay.argtypes = [ctypes.c_char_p]
X.XDefaultRootWindow.restype = ctypes.c_ulong
X.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
X.XGetImage.restype = ctypes.c_void_p
X.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint, ctypes.c_uint,
                        ctypes.c_ulong, ctypes.c_int]
X.XDestroyImage.argtypes = [ctypes.c_void_p]
X.XSync.argtypes = [ctypes.c_void_p, ctypes.c_int]
Z_PIXMAP, ALL_PLANES = 2, 0xFFFFFFFF


class XImage(ctypes.Structure):
    _fields_ = [("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int), ("format", ctypes.c_int),
                ("data", ctypes.POINTER(ctypes.c_uint32)), ("byte_order", ctypes.c_int), ("bitmap_unit", ctypes.c_int),
                ("bitmap_bit_order", ctypes.c_int), ("bitmap_pad", ctypes.c_int), ("depth", ctypes.c_int),
                ("bytes_per_line", ctypes.c_int), ("bits_per_pixel", ctypes.c_int)]


def row_lit(dpy, root, width, y):
    """Whether any pixel of row y is not black."""
    p = X.XGetImage(dpy, root, 0, y, width, 1, ALL_PLANES, Z_PIXMAP)
    if not p: return False
    img = ctypes.cast(p, ctypes.POINTER(XImage)).contents
    data = ctypes.cast(img.data, ctypes.POINTER(ctypes.c_uint32 * width)).contents
    lit = any(px & 0xFFFFFF for px in data)
    X.XDestroyImage(p)
    return lit


def first_pixel(cmd, env, dpy, root, width, y, timeout=20.0):
    """Milliseconds from starting cmd to its first lit pixel on the middle row; the process is then ended."""
    assert not row_lit(dpy, root, width, y), "the screen is not black before the start"
    start = time.monotonic()
    proc = subprocess.Popen(cmd, env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        while time.monotonic() - start < timeout:
            if row_lit(dpy, root, width, y):
                return (time.monotonic() - start) * 1000.0
            if proc.poll() is not None: break
            time.sleep(0.0005)
        return float("nan")
    finally:
        proc.terminate()
        try: proc.wait(5)
        except subprocess.TimeoutExpired: proc.kill(); proc.wait()
        X.XSync(dpy, 0)
        time.sleep(0.3)  # the window is gone and the screen black again


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    opts = {"--pairs": "5", "--cores": "7", "--size": "1920x1080", "--app": "/tmp/first-pixel/app/AyoSholat", "--bare": "/tmp/first-pixel/bare/BareWindow"}
    args = sys.argv[1:]
    for k in range(0, len(args), 2):
        if args[k] not in opts: sys.exit(f"unknown option {args[k]}")
        opts[args[k]] = args[k + 1]
    width, height = (int(v) for v in opts["--size"].split("x"))
    pin = ["taskset", "-c", f"0-{int(opts['--cores']) - 1}"]

    n = 300 + os.getpid() % 300
    while os.path.exists(f"/tmp/.X{n}-lock") or os.path.exists(f"/tmp/.X11-unix/X{n}"): n += 1
    display = f":{n}"
    xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", f"{width}x{height}x24", "-br", "-nolisten", "tcp"],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        time.sleep(1.0)
        dpy = X.XOpenDisplay(display.encode())
        if not dpy: sys.exit(f"cannot open display {display}")
        root = X.XDefaultRootWindow(dpy)
        settings = f"/tmp/first-pixel-{os.getpid()}.json"
        env = dict(os.environ, DISPLAY=display, ALSA_CONFIG_PATH=os.path.join(here, "../../.ci/alsa-null.conf"))
        app = pin + [opts["--app"], "--settings", settings]
        bare = pin + [opts["--bare"], "100000"]
        apps, bares = [], []
        for i in range(int(opts["--pairs"])):
            order = [("app", app), ("bare", bare)] if i % 2 == 0 else [("bare", bare), ("app", app)]
            got = {name: first_pixel(cmd, env, dpy, root, width, height // 2) for name, cmd in order}
            apps.append(got["app"]); bares.append(got["bare"])
            print(f"pair {i + 1}: app {got['app']:6.0f} ms, bare window {got['bare']:6.0f} ms, ratio {got['app'] / got['bare']:.2f}", flush=True)
        ma, mb = statistics.median(apps), statistics.median(bares)
        load = os.getloadavg()[0]
        print(f"median of {len(apps)} pairs on {opts['--cores']} cores (load average {load:.0f}): app {ma:.0f} ms, "
              f"bare window {mb:.0f} ms, ratio {ma / mb:.2f}")
    finally:
        xvfb.terminate()
        xvfb.wait()


main()
