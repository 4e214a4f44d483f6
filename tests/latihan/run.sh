#!/usr/bin/env bash
# Plays the dawn prayer's practice twice on one settings folder: every round right, then, after a restart,
# every round wrong. Checks that the first earns and keeps three stars and the menu's Subuh card shows
# them, and that the second, with none right, earns one star while the three are kept.
#
#   tests/latihan/run.sh OUT [headless|window]
#
# headless (the default) runs on the simulated clock, the scripts' screenshots left out; window runs both
# in a real window under Xvfb and leaves the screenshots in OUT. Build the app first (dotnet build src/AyoSholat).
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
out=$1 mode=${2:-headless}
rm -rf "$out"
mkdir -p "$out"
out=$(cd "$out" && pwd)
app="$root/src/AyoSholat/bin/Debug/net10.0/AyoSholat.dll"

play() {
  local name=$1
  if [ "$mode" = window ]; then
    (cd "$out" && timeout 600 xvfb-run -a -s "-screen 0 1920x1080x24" \
      dotnet "$app" --script "$here/$name.script" --settings "$out/settings.json" > "$out/$name.out" 2> "$out/$name.err")
  else
    grep -v '^screenshot' "$here/$name.script" > "$out/$name.script"
    timeout 300 dotnet "$app" --headless --script "$out/$name.script" --settings "$out/settings.json" > "$out/$name.out" 2> "$out/$name.err"
  fi
}

play practice-right
play practice-wrong

/usr/bin/python3 - "$out" <<'PY'
import json, sys, os
out = sys.argv[1]
def dumps(name):
    return [json.loads(l) for l in open(os.path.join(out, name + ".out")) if l.startswith("{")]
def practice(d):
    return d["controllers"]["Latihan_Controller"]
def card(d):
    return d["nodes"]["img_bintang_menu[2]"]  # Subuh sits at the strip's centre
faults = []
def expect(what, got, want):
    if got != want: faults.append(f"{what}: {got!r}, expected {want!r}")

right = dumps("practice-right")
expect("before: the Subuh card", card(right[0])["active"], False)
p = practice(right[1])
expect("right: rounds right", p["jumlah_benar"], 10)
expect("right: stars earned", p["bintang_akhir"], 3)
expect("right: stars kept", p["bintang_tersimpan"], 3)
expect("right, back on the menu: the Subuh card", (card(right[2])["active"], card(right[2])["sprite"]), (True, "menu.bintang.3"))

wrong = dumps("practice-wrong")
expect("after the restart: the Subuh card", (card(wrong[0])["active"], card(wrong[0])["sprite"]), (True, "menu.bintang.3"))
p = practice(wrong[1])
expect("wrong: rounds right", p["jumlah_benar"], 0)
expect("wrong: stars earned", p["bintang_akhir"], 1)
expect("wrong: stars kept", p["bintang_tersimpan"], 3)
expect("wrong, back on the menu: the Subuh card", card(wrong[2])["sprite"], "menu.bintang.3")

with open(os.path.join(out, "progress.json")) as f:
    expect("progress.json", json.load(f), {"ints": {"bintang.nu.1": 3}, "floats": {}})
for name in ("practice-right", "practice-wrong"):
    said = open(os.path.join(out, name + ".err")).read()
    said = "\n".join(l for l in said.splitlines() if not l.startswith(("audio:", "window:")))
    if said.strip(): faults.append(f"{name} said: {said.strip()}")
if faults:
    print("practice runs: " + "; ".join(faults))
    sys.exit(1)
print("practice runs: 10 right, 3 stars kept and shown; after a restart 0 right, 1 star, the 3 kept")
PY
