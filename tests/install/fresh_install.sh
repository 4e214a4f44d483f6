#!/usr/bin/env bash
# The published Linux folder as a new user meets it: a fresh home, no .NET anywhere on the PATH, the
# folder unpacked from an archive, install.sh, the app started through the installed launcher under
# Xvfb with a screenshot checked like the windowed check, then uninstall.sh.
#
#   tests/install/fresh_install.sh PUBLISHED_DIR OUT
#
# PUBLISHED_DIR is a self-contained linux-x64 folder (tools/publish.sh). The screenshot and the app's
# output go to OUT. Exits non-zero at the first thing a parent would find broken.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
published=$(cd "$1" && pwd)
mkdir -p "$2"
out=$(cd "$2" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
fail() { echo "fresh install: $*"; exit 1; }

# A PATH with every tool of the system but dotnet.
mkdir -p "$work/bin"
for dir in /usr/local/bin /usr/bin /bin; do
  for tool in "$dir"/*; do
    name=$(basename "$tool")
    [ "$name" = dotnet ] || [ -e "$work/bin/$name" ] || ln -s "$tool" "$work/bin/$name"
  done
done
home="$work/home"
mkdir -p "$home/Downloads"
as_user() { env -i HOME="$home" PATH="$work/bin" LANG=C.UTF-8 "$@"; }
as_user sh -c 'command -v dotnet' >/dev/null && fail "dotnet is still on the PATH"

# The folder as it comes: an archive, unpacked in Downloads.
tar -C "$(dirname "$published")" -czf "$work/ayo-sholat-linux-x64.tar.gz" --transform "s|^$(basename "$published")|ayo-sholat|" "$(basename "$published")"
tar -C "$home/Downloads" -xzf "$work/ayo-sholat-linux-x64.tar.gz"
(cd "$home/Downloads/ayo-sholat" && as_user ./install.sh) > "$out/install.txt" 2>&1 || { cat "$out/install.txt"; fail "install.sh failed"; }
cat "$out/install.txt"

launcher="$home/.local/share/applications/ayo-sholat.desktop"
for f in "$launcher" "$home/.local/bin/ayo-sholat" "$home/.local/share/icons/hicolor/256x256/apps/ayo-sholat.png" \
         "$home/.local/share/ayo-sholat/AyoSholat" "$home/.local/share/ayo-sholat/content/tuning.json"; do
  [ -e "$f" ] || fail "install.sh left no $f"
done
if command -v desktop-file-validate >/dev/null; then desktop-file-validate "$launcher" || fail "the launcher does not validate"; fi
# The launcher's command, exactly as a desktop menu would run it (no argument but the script's here).
exec_line=$(sed -n 's/^Exec=//p' "$launcher")
eval "command=($exec_line)"
[ -x "${command[0]}" ] || fail "the launcher's command ${command[0]} is not there"

printf 'wait 16\nscreenshot %s\nquit\n' "$out/installed-home.png" > "$work/shot.script"
set +e
# Inside xvfb-run, so that its display and the key to it reach the app through the clean environment.
(cd "$home" && HOME="$home" NEWPATH="$work/bin" timeout 120 xvfb-run -a -s "-screen 0 1920x1080x24" \
  sh -c 'exec env -i HOME="$HOME" PATH="$NEWPATH" LANG=C.UTF-8 DISPLAY="$DISPLAY" XAUTHORITY="$XAUTHORITY" "$@"' sh \
  "${command[@]}" --script "$work/shot.script" > "$out/stdout.txt" 2> "$out/stderr.txt")
status=$?
set -e
cat "$out/stderr.txt"
[ "$status" -eq 0 ] || fail "the installed app ended with exit code $status"
grep -q '^window: ' "$out/stderr.txt" || fail "the installed app's window did not open"
python3 "$root/.ci/png_check.py" "$out/installed-home.png" 1920 1080 64
# The first start wrote the settings where the README says they live.
[ -s "$home/.config/ayo-sholat/settings.json" ] || fail "no settings file in ~/.config/ayo-sholat"

as_user "$home/.local/share/ayo-sholat/uninstall.sh" > "$out/uninstall.txt"
cat "$out/uninstall.txt"
for f in "$launcher" "$home/.local/bin/ayo-sholat" "$home/.local/share/icons/hicolor/256x256/apps/ayo-sholat.png" "$home/.local/share/ayo-sholat"; do
  [ ! -e "$f" ] || fail "uninstall.sh left $f"
done
[ -s "$home/.config/ayo-sholat/settings.json" ] || fail "uninstall.sh took the settings too"
echo "fresh install: installed, started from the launcher, shown, removed"
