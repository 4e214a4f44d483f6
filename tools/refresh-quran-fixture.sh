#!/usr/bin/env bash
# Rewrites the Qur'an fixture of the tests from the reference text of the Indonesian standard mushaf
# (one JSON file a surah, with its licence): the verses the content pack quotes, and the licence beside them.
# Run it after the pack quotes another verse. The tests themselves read only the fixture. Needs node.
# Usage: tools/refresh-quran-fixture.sh [REFERENCE_DIR]   (default ../shared/refs/quran-kemenag)
set -euo pipefail
cd "$(dirname "$0")/.."
REF="${1:-../shared/refs/quran-kemenag}"
OUT=tests/App.Tests/Content/Quran
[[ -f "$REF/001.json" && -f "$REF/LICENSE.md" ]] || { echo "$0: no reference text in $REF" >&2; exit 2; }

node tools/quran-fixture.mjs "$REF" content "$OUT/quran-kemenag.json"
cp "$REF/LICENSE.md" "$OUT/LICENSE.md"
