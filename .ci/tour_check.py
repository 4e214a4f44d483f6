"""Checks the screenshots of one run of the tour script, stop by stop, in the script's order.

Usage: tour_check.py SCRIPT FOLDER WIDTH HEIGHT

Every screenshot must exist, have the given size, show a frame (more than a few distinct colours) and
differ from the stop before it. A stop whose line ends in "# may repeat" may look like the one before;
one ending in "# never" must not have been written. Needs Pillow (Debian: python3-pil).
"""
import os
import sys

from PIL import Image, ImageChops

MIN_COLOURS = 64


def stops(script):
    """(file, tag) for each screenshot line; tag is the comment after it, if any."""
    for line in open(script, encoding="utf-8"):
        body, _, comment = line.partition(" #")
        words = body.split()
        if len(words) == 2 and words[0] == "screenshot":
            yield words[1], comment.strip()


def colours(image):
    """Distinct colours in every fourth pixel of every fourth row."""
    small = image.resize((image.width // 4, image.height // 4), Image.NEAREST)
    found = small.getcolors(maxcolors=small.width * small.height)
    return len(found)


def changed_share(a, b):
    """The share of pixels that differ noticeably between two frames of one size."""
    diff = ImageChops.difference(a, b).convert("L").point(lambda v: 255 if v > 8 else 0)
    return diff.histogram()[255] / (a.width * a.height)


def main():
    script, folder, width, height = sys.argv[1], sys.argv[2], int(sys.argv[3]), int(sys.argv[4])
    problems, previous, count = [], None, 0
    for name, tag in stops(script):
        path = os.path.join(folder, name)
        if tag.startswith("never"):
            if os.path.exists(path):
                problems.append(f"{name}: written, but the app should have quit before this stop")
            continue
        if not os.path.exists(path):
            problems.append(f"{name}: missing (the run stopped early, or the stop was never reached)")
            previous = None
            continue
        count += 1
        image = Image.open(path).convert("RGB")
        if image.size != (width, height):
            problems.append(f"{name}: {image.width}x{image.height}, expected {width}x{height}")
            previous = None
            continue
        found = colours(image)
        note = f"{found} colours"
        if found < MIN_COLOURS:
            problems.append(f"{name}: only {found} distinct colours; the frame looks blank")
        if previous is not None:
            share = changed_share(previous, image)
            note += f", {share:.1%} changed"
            if ImageChops.difference(previous, image).getbbox() is None and not tag.startswith("may repeat"):
                problems.append(f"{name}: identical to the stop before it, where the screen should have changed")
        print(f"{name}: {note}")
        previous = image
    for p in problems:
        print(f"FAIL {p}")
    print(f"{folder}: {count} screenshots, {len(problems)} problems")
    sys.exit(1 if problems else 0)


main()
