#!/usr/bin/env bash
# Regenerates the pack's pictures (ArtGen) or sounds (gen-audio.sh) into a temporary folder and
# compares them with the committed files. Exit 1, naming the files, when any differs, is missing
# from the pack, or is in the pack although no generator makes it and handmade.txt does not list it.
# For the sounds, the manifest of what the synthesiser was given for each clip is compared too.
# Usage: tools/check-generated.sh [pictures|audio] [CONTENT_DIR]
set -euo pipefail
cd "$(dirname "$0")/.."
KIND="${1:-pictures}"
CONTENT="${2:-content}"
TMP="$(mktemp -d)"
trap 'rm -rf "$TMP"' EXIT

case "$KIND" in
  pictures)
    dotnet run --project tools/ArtGen -- "$CONTENT" --out "$TMP" >/dev/null
    folder=images ext=png extra="*.png" hint="dotnet run --project tools/ArtGen -- $CONTENT" ;;
  audio)
    tools/gen-audio.sh "$CONTENT" all "$TMP" >/dev/null
    folder=audio ext=ogg extra=manifest.tsv hint="tools/gen-audio.sh $CONTENT" ;;
  *) echo "usage: $0 [pictures|audio] [CONTENT_DIR]" >&2; exit 2 ;;
esac

handmade() { [[ -f "$CONTENT/handmade.txt" ]] && grep -qxF "$1" "$CONTENT/handmade.txt"; }
bad=0 total=0
while IFS= read -r rel; do
  total=$((total + 1))
  if [[ ! -f "$CONTENT/$rel" ]]; then echo "missing from the pack: $CONTENT/$rel"; bad=$((bad + 1))
  elif ! cmp -s "$TMP/$rel" "$CONTENT/$rel"; then echo "differs from a fresh run: $CONTENT/$rel"; bad=$((bad + 1)); fi
done < <(cd "$TMP" && find "$folder" -type f \( -name "*.$ext" -o -name "$extra" \) | LC_ALL=C sort)
while IFS= read -r rel; do
  if [[ ! -f "$TMP/$rel" ]] && ! handmade "$rel"; then
    echo "no generator makes it and handmade.txt does not list it: $CONTENT/$rel"; bad=$((bad + 1))
  fi
done < <(cd "$CONTENT" && find "$folder" -type f \( -name "*.$ext" -o -name "$extra" \) | LC_ALL=C sort)

if [[ "$bad" -ne 0 ]]; then
  echo "$KIND: $bad of $total files are stale; regenerate with: $hint"
  exit 1
fi
echo "$KIND: all $total files match a fresh run"
