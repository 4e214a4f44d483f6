#!/usr/bin/env bash
# Regenerates the sounds of the content pack:
#   - one recitation clip per reading, intention, call to prayer and dalil page (espeak-ng's Arabic voice
#     on the phoneme input tools/Recite makes from the Latin, or the voice/text of a reading's "tts" field),
#     and audio/manifest.tsv, which lists what the synthesiser was given for each clip;
#   - the music loops of home, dalil and viewer, the three interface sounds and the practice's two answer notes (sox).
# Everything is written as mono OGG Vorbis (oggenc). A path listed in content/handmade.txt
# (e.g. a real recording dropped in under the generated name) is never overwritten.
# Usage: tools/gen-audio.sh [CONTENT_DIR] [clips|music|fx|all] [OUT_DIR]
# (OUT_DIR, default CONTENT_DIR: where the sounds are written, e.g. a folder to compare with the pack.)
# Needs: espeak-ng, sox, vorbis-tools (oggenc), bc, dotnet.
# Two runs give identical files: sox runs repeatably (fixed seed for its noise and dither) and
# every Ogg stream gets the same serial number.
set -euo pipefail
for tool in espeak-ng sox soxi oggenc bc dotnet; do
  command -v "$tool" >/dev/null || { echo "$0: needs $tool (Debian: espeak-ng sox vorbis-tools bc; the .NET SDK)" >&2; exit 2; }
done
ROOT="$(cd "$(dirname "$0")/.." && pwd)"

CONTENT="${1:-content}"
ONLY="${2:-all}"
OUT="${3:-$CONTENT}"
TMP="$(mktemp -d)"
trap 'rm -rf "$TMP"' EXIT

keep() { [[ -f "$CONTENT/handmade.txt" ]] && grep -qxF "$1" "$CONTENT/handmade.txt"; }

# shellcheck source=tools/ogg.sh
. "$ROOT/tools/ogg.sh"

# speak REL VOICE SPEED PITCH EFFECTS INPUT: one clip, and its line in the manifest.
speak() {
  local rel="$1" voice="$2" speed="$3" pitch="$4" effects="$5" input="$6"
  # Clip paths come from the pack's JSON: they stay inside the output folder.
  if [[ "$rel" == /* || "/$rel/" == */../* ]]; then echo "$0: clip path leaves the pack: $rel" >&2; exit 2; fi
  if keep "$rel"; then
    printf '%s\trecorded\t\t\t\t\n' "$rel" >> "$TMP/manifest.tsv"
    echo "keep  $rel"; return 0
  fi
  printf '%s\t%s\t%s\t%s\t%s\t%s\n' "$rel" "$voice" "$speed" "$pitch" "$effects" "$input" >> "$TMP/manifest.tsv"
  espeak-ng -v "$voice" -s "$speed" -p "$pitch" -w "$TMP/raw.wav" -- "$input"
  [[ "$effects" == - ]] && effects=""
  # shellcheck disable=SC2086 # the effects are words for sox
  sox "$TMP/raw.wav" -r "$RATE" -c 1 "$TMP/clip.wav" $effects pad 0.25 0.4 norm -3
  encode "$TMP/clip.wav" "$rel"
  echo "clip  $rel"
}

# Every recitation clip, as tools/Recite says it: the pack's Latin turned into espeak-ng phoneme input
# (or a reading's own tts voice and text). The manifest beside the clips says exactly what each was made from.
clips() {
  local rel voice speed pitch effects input
  dotnet build "$ROOT/tools/Recite" -c Release -v q -nologo >/dev/null
  dotnet "$ROOT/tools/Recite/bin/Release/net10.0/Recite.dll" jobs "$CONTENT" > "$TMP/jobs.tsv"
  printf 'clip\tvoice\tspeed\tpitch\teffects\tinput\n' > "$TMP/manifest.tsv"
  while IFS=$'\t' read -r rel voice speed pitch effects input; do
    speak "$rel" "$voice" "$speed" "$pitch" "$effects" "$input"
  done < "$TMP/jobs.tsv"
  mkdir -p "$OUT/audio"
  cp "$TMP/manifest.tsv" "$OUT/audio/manifest.tsv"
}

# --- music: loops built from beats of equal length, each starting and ending silent ---

# note SEMITONES_FROM_A4 SECONDS VOLUME OUT: a soft plucked note filling one slot.
note() { sox -n -r $RATE -c 1 "$4" synth "$2" pluck "%$1" fade q 0.01 "$2" "$(echo "$2*0.7" | bc -l)" vol "$3"; }
rest() { sox -n -r $RATE -c 1 "$2" trim 0 "$1"; }
# drum KIND SECONDS OUT: frame-drum "dum" (low, round) or "tak" (light rim).
drum() {
  local kind="$1" len="$2" out="$3" hit
  if [[ "$kind" == dum ]]; then
    sox -n -r $RATE -c 1 "$TMP/hit.wav" synth 0.28 sine 110-48 fade q 0.003 0.28 0.25 vol 0.55
  else
    sox -n -r $RATE -c 1 "$TMP/hit.wav" synth 0.07 pinknoise highpass 1800 fade q 0.002 0.07 0.06 vol 0.16
  fi
  hit="$(soxi -D "$TMP/hit.wav")"
  sox "$TMP/hit.wav" "$out" pad 0 "$(echo "$len-$hit" | bc -l)"
}

# song OUT BEAT MELODY DRUMS PAD_CHORDS: MELODY is space-separated semitones or "-" for a rest,
# DRUMS a pattern of d/t/- per beat, PAD_CHORDS one chord ("a,b,c") per 8 beats.
song() {
  local out="$1" beat="$2" melody="$3" drums="$4" chords="$5" i=0 n
  local -a m=($melody) d=() c=($chords) parts=() dparts=() pparts=()
  for ((i = 0; i < ${#drums}; i++)); do d+=("${drums:i:1}"); done
  for ((i = 0; i < ${#m[@]}; i++)); do
    n="${m[i]}"
    if [[ "$n" == - ]]; then rest "$beat" "$TMP/m$i.wav"; else note "$n" "$beat" 0.32 "$TMP/m$i.wav"; fi
    parts+=("$TMP/m$i.wav")
    case "${d[i % ${#d[@]}]}" in
      d) drum dum "$beat" "$TMP/d$i.wav" ;;
      t) drum tak "$beat" "$TMP/d$i.wav" ;;
      *) rest "$beat" "$TMP/d$i.wav" ;;
    esac
    dparts+=("$TMP/d$i.wav")
  done
  local bar; bar="$(echo "$beat*8" | bc -l)"
  for ((i = 0; i < ${#c[@]}; i++)); do
    local -a tones=() args=()
    IFS=, read -ra tones <<< "${c[i]}"
    for t in "${tones[@]}"; do args+=(sine "%$t"); done
    # A soft, slowly swelling chord; it fades to silence at the end of its bar.
    sox -n -r $RATE -c 1 "$TMP/p$i.wav" synth "$bar" "${args[@]}" tremolo 0.5 30 fade h 1.2 "$bar" 1.6 vol 0.09
    pparts+=("$TMP/p$i.wav")
  done
  sox "${parts[@]}" "$TMP/mel.wav"
  sox "${dparts[@]}" "$TMP/drm.wav"
  sox "${pparts[@]}" "$TMP/pad.wav"
  sox -m "$TMP/mel.wav" "$TMP/drm.wav" "$TMP/pad.wav" "$TMP/song.wav" norm -6
  encode "$TMP/song.wav" "$out"
  echo "music $out ($(soxi -D "$TMP/song.wav") s)"
}

music() {
  # Home: cheerful, 40 beats of 0.6 s (24 s), major pentatonic around C.
  keep audio/music/home.ogg || song audio/music/home.ogg 0.6 \
    "3 7 10 7 12 10 7 - 5 7 10 12 10 7 5 - 3 7 10 7 12 14 12 - 10 12 10 7 5 3 - - 3 5 7 10 7 5 3 -" \
    "d-t-d-tt" "-9,-5,-2 -7,-4,0 -9,-5,-2 -10,-7,-3 -9,-5,-2"
  # Dalil: calm and slow, 32 beats of 0.8 s (25.6 s), no rim.
  keep audio/music/dalil.ogg || song audio/music/dalil.ogg 0.8 \
    "0 3 7 - 5 3 0 - -2 0 3 - 7 5 3 - 0 3 7 - 8 7 5 - 3 5 3 - 0 -2 0 -" \
    "d---d---" "-12,-9,-5 -10,-7,-4 -14,-10,-7 -12,-9,-5"
  # Viewer: quiet ambience under the recitations, 32 beats of 0.9 s (28.8 s).
  keep audio/music/materi.ogg || song audio/music/materi.ogg 0.9 \
    "7 - - 10 - - 12 - 10 - - 7 - - 5 - 7 - - 10 - - 14 - 12 - - 10 - - 7 -" \
    "d-------" "-9,-5,-2 -7,-4,0 -9,-5,-2 -10,-7,-3"
}

# fx_done REL: the effect built in $TMP/fx.wav, encoded as REL.
fx_done() { encode "$TMP/fx.wav" "$1"; echo "fx    $1"; }

# two_notes REL "SYNTH_A" "SYNTH_B": an effect of two notes one after the other, each given as the words of sox's synth.
two_notes() {
  # shellcheck disable=SC2086 # the notes are words for sox
  sox -n -r $RATE -c 1 "$TMP/a.wav" synth $2
  # shellcheck disable=SC2086
  sox -n -r $RATE -c 1 "$TMP/b.wav" synth $3
  sox "$TMP/a.wav" "$TMP/b.wav" "$TMP/fx.wav"
  fx_done "$1"
}

fx() {
  if ! keep audio/fx/button.ogg; then
    sox -n -r $RATE -c 1 "$TMP/fx.wav" synth 0.14 pluck %15 fade q 0.002 0.14 0.12 vol 0.6
    fx_done audio/fx/button.ogg
  fi
  if ! keep audio/fx/menu.ogg; then
    two_notes audio/fx/menu.ogg "0.14 sine %10 fade q 0.005 0.14 0.1 vol 0.45" \
      "0.22 sine %17 fade q 0.005 0.22 0.18 vol 0.45"
  fi
  if ! keep audio/fx/panel.ogg; then
    sox -n -r $RATE -c 1 "$TMP/fx.wav" synth 0.4 pinknoise band 900 600 fade q 0.12 0.4 0.25 vol 0.35
    fx_done audio/fx/panel.ogg
  fi
  # The practice's answers. Right: three plucked notes rising, bright and short. Missed: two soft sine
  # notes stepping gently down, quieter than the button, so a slip never sounds like a scolding.
  if ! keep audio/fx/benar.ogg; then
    local i=0 n
    for n in 12 16 19; do
      sox -n -r $RATE -c 1 "$TMP/n$i.wav" synth 0.11 pluck %$n fade q 0.002 0.11 0.05 vol 0.55; i=$((i + 1))
    done
    sox -n -r $RATE -c 1 "$TMP/n$i.wav" synth 0.36 pluck %24 fade q 0.002 0.36 0.3 vol 0.55
    sox "$TMP/n0.wav" "$TMP/n1.wav" "$TMP/n2.wav" "$TMP/n3.wav" "$TMP/fx.wav"
    fx_done audio/fx/benar.ogg
  fi
  if ! keep audio/fx/salah.ogg; then
    two_notes audio/fx/salah.ogg "0.2 sine %5 fade q 0.03 0.2 0.12 vol 0.3" \
      "0.34 sine %2 fade q 0.03 0.34 0.26 vol 0.28"
  fi
}

case "$ONLY" in
  clips) clips ;;
  music) music ;;
  fx) fx ;;
  all) clips; music; fx ;;
  *) echo "usage: $0 [CONTENT_DIR] [clips|music|fx|all] [OUT_DIR]" >&2; exit 2 ;;
esac
