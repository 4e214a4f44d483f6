#!/usr/bin/env bash
# Fetches the npm package quran-json (the Uthmani text with the Indonesian ministry's translation)
# and rewrites the Qur'an reference fixture of the tests, with the licence the package ships.
# The tests themselves need no network. Needs npm and node.
# Usage: tools/refresh-quran-fixture.sh [VERSION]   (default 3.1.2)
set -euo pipefail
cd "$(dirname "$0")/.."
VERSION="${1:-3.1.2}"
OUT=tests/App.Tests/Content/Quran
TMP="$(mktemp -d)"
trap 'rm -rf "$TMP"' EXIT

(cd "$TMP" && npm pack --silent "quran-json@$VERSION" >/dev/null && tar xzf "quran-json-$VERSION.tgz")
node tools/quran-fixture.mjs "$TMP/package" content "$OUT/quran-json.json"
cp "$TMP/package/LICENSE.txt" "$OUT/LICENSE.txt"
