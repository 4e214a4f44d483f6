#!/usr/bin/env bash
# Puts real recordings in place of synthetic recitation clips.
# Usage: tools/import-recordings.sh FOLDER [CONTENT_DIR]
# FOLDER holds one recording per clip, named as the recording script names it (tools/Recite script),
# e.g. nu-bacaan_04.wav for audio/nu/bacaan_04.ogg; any sound file sox reads (wav, flac, ogg, and mp3
# where sox has it). Each is made mono at the pack's rate, its leading and trailing silence trimmed, its
# loudness evened (to the same average level, peaks limited), given the clips' short lead-in and tail,
# and encoded as the pack's clips are. Its path goes into handmade.txt, so tools/gen-audio.sh never
# overwrites it, and its manifest line says "recorded". At the end: which clips are still synthetic.
# Exit 1 if a file names no clip or cannot be read (the others are still put in).
set -euo pipefail
for tool in sox soxi oggenc dotnet; do
  command -v "$tool" >/dev/null || { echo "$0: needs $tool (Debian: sox vorbis-tools; the .NET SDK)" >&2; exit 2; }
done
[[ $# -ge 1 && -d "$1" ]] || { echo "usage: $0 FOLDER [CONTENT_DIR]" >&2; exit 2; }
ROOT="$(cd "$(dirname "$0")/.." && pwd)"
FOLDER="$1"
CONTENT="${2:-content}"
OUT="$CONTENT"
TMP="$(mktemp -d)"
trap 'rm -rf "$TMP"' EXIT
# shellcheck source=tools/ogg.sh
. "$ROOT/tools/ogg.sh"
# The average level every recording is brought to (dB of full scale), near the synthetic clips'.
LEVEL=-20

dotnet build "$ROOT/tools/Recite" -c Release -v q -nologo >/dev/null
dotnet "$ROOT/tools/Recite/bin/Release/net10.0/Recite.dll" names "$CONTENT" > "$TMP/names"
cut -f2 "$TMP/names" > "$TMP/clips"
declare -A CLIP=()
while IFS=$'\t' read -r name rel; do CLIP["$name"]="$rel"; done < "$TMP/names"

bad=0 done=0
touch "$CONTENT/handmade.txt"
for f in "$FOLDER"/*; do
  [[ -f "$f" ]] || continue
  base="$(basename "$f")"; name="${base%.*}"
  rel="${CLIP[$name]:-}"
  if [[ -z "$rel" ]]; then echo "$f: names no clip of the pack (see: dotnet run --project tools/Recite -- script $CONTENT)"; bad=1; continue; fi
  if ! sox "$f" -r "$RATE" -c 1 -b 16 "$TMP/in.wav" 2>"$TMP/err"; then
    echo "$f: cannot be read: $(head -n1 "$TMP/err")"; bad=1; continue
  fi
  # Silence: under 1 % of full scale for a tenth of a second, at either end.
  sox "$TMP/in.wav" "$TMP/trim.wav" silence 1 0.1 1% reverse silence 1 0.1 1% reverse
  if [[ "$(soxi -s "$TMP/trim.wav")" -lt "$((RATE / 4))" ]]; then echo "$f: almost nothing but silence"; bad=1; continue; fi
  rms="$(sox "$TMP/trim.wav" -n stats 2>&1 | awk '/^RMS lev dB/ { print $4 }')"
  gain="$(echo "$LEVEL - ($rms)" | bc -l)"
  sox "$TMP/trim.wav" "$TMP/even.wav" gain -l "$gain" pad 0.25 0.4
  encode "$TMP/even.wav" "$rel"
  grep -qxF "$rel" "$CONTENT/handmade.txt" || echo "$rel" >> "$CONTENT/handmade.txt"
  if [[ -f "$CONTENT/audio/manifest.tsv" ]]; then
    awk -F'\t' -v OFS='\t' -v clip="$rel" '$1 == clip { $0 = clip "\trecorded\t\t\t\t" } { print }' \
      "$CONTENT/audio/manifest.tsv" > "$TMP/manifest" && cp "$TMP/manifest" "$CONTENT/audio/manifest.tsv"
  fi
  printf 'recorded  %s  (%s s)\n' "$rel" "$(soxi -D "$OUT/$rel")"
  done=$((done + 1))
done
LC_ALL=C sort -u -o "$CONTENT/handmade.txt" "$CONTENT/handmade.txt"

synthetic="$(grep -vxF -f "$CONTENT/handmade.txt" "$TMP/clips" || true)"
echo "$done recordings put in; $(grep -c . <<< "$synthetic" || true) of $(wc -l < "$TMP/clips") clips are still synthetic:"
sed 's/^/  /' <<< "$synthetic"
exit "$bad"
