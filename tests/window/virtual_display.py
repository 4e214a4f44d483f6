"""A private Xvfb display for the window scripts: started on a free display number, ended by the caller."""
import os
import subprocess


def start(width, height):
    """Starts Xvfb with one screen of width x height; returns the process and an environment that points at it."""
    read_fd, write_fd = os.pipe()
    xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(write_fd), "-screen", "0", f"{width}x{height}x24", "-nolisten", "tcp"],
                            pass_fds=(write_fd,), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    os.close(write_fd)
    display = ":" + os.read(read_fd, 16).decode().strip()
    os.close(read_fd)
    return xvfb, {**os.environ, "DISPLAY": display}
