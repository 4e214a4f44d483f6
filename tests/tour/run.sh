#!/usr/bin/env bash
# Walks the tour in a real window under Xvfb and checks its screenshots.
#
#   tests/tour/run.sh WIDTH HEIGHT OUT [canvas|window]
#
# WIDTH × HEIGHT is the virtual screen; the window opens at four fifths of it. "canvas" (the default)
# saves each stop as the full 1920 × 1080 canvas, "window" as the window shows it, bars included.
# The screenshots, the settings file and the app's output go to OUT. Build the app first
# (dotnet build src/AyoSholat: the Debug build is run). Exits non-zero when the run or the check fails.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
width=$1 height=$2 out=$3 shots=${4:-canvas}

rm -rf "$out"
mkdir -p "$out"
out=$(cd "$out" && pwd)

# The check needs Debian's Pillow, which belongs to the system's Python, not to one earlier on the PATH.
python=/usr/bin/python3
[ -x "$python" ] || python=python3

options=()
shot_w=1920 shot_h=1080
if [ "$shots" = window ]; then
  options+=(--window-shots)
  shot_w=$((width * 4 / 5)) shot_h=$((height * 4 / 5))
fi

# Without a sound card (as on CI) the app plays through its silent voices, which keep each clip's real
# length; ALSA's null device would take a recitation's samples at once, so it would end as it began.
set +e
(cd "$out" && timeout 900 \
  xvfb-run -a -s "-screen 0 ${width}x${height}x24" \
  dotnet "$root/src/AyoSholat/bin/Debug/net10.0/AyoSholat.dll" \
  --script "$root/tests/tour/tour.script" --settings "$out/settings.json" "${options[@]}" \
  > "$out/stdout.txt" 2> "$out/stderr.txt")
status=$?
set -e
sed "s|^|  $width×$height: |" "$out/stderr.txt"
if [ "$status" -ne 0 ]; then
  echo "tour at ${width}×${height}: the app ended with exit code $status"
  exit 1
fi
# A road walked without a fault says only how the window went (and that there is no sound card):
# anything else is a platform error, a picture or sound that failed, or a settings problem.
if grep -vE '^(window: |audio: no sound device could be opened)' "$out/stderr.txt" > "$out/unexpected.txt"; then
  echo "tour at ${width}×${height}: the app reported a problem on the way:"
  cat "$out/unexpected.txt"
  exit 1
fi
"$python" "$root/.ci/tour_check.py" "$root/tests/tour/tour.script" "$out" "$shot_w" "$shot_h" > "$out/check.txt" || {
  grep -E '^FAIL|screenshots,' "$out/check.txt"
  exit 1
}
tail -n 1 "$out/check.txt"
