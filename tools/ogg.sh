# How the pack's sounds are encoded, for the tools that write them (sourced, not run):
# mono OGG Vorbis at 22 050 Hz, quality 1, every stream with serial number 1 so that a file made twice
# is the same byte for byte. Needs sox and oggenc; the caller sets TMP (a scratch folder) and OUT.
RATE=22050
OGG_SERIAL=1
export SOX_OPTS="-R"

# encode WAV OUT_RELATIVE: the sound under OUT/OUT_RELATIVE.
encode() {
  local wav="$1" rel="$2"
  mkdir -p "$(dirname "$OUT/$rel")"
  sox "$wav" -b 16 -r "$RATE" -c 1 "$TMP/enc.wav"
  oggenc -Q -q 1 -s "$OGG_SERIAL" -o "$OUT/$rel" "$TMP/enc.wav"
}
