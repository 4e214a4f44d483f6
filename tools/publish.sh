#!/usr/bin/env bash
# Publishes Ayo Sholat as self-contained folders that run without .NET installed, one per platform.
#
#   tools/publish.sh [OUT [RID...]]      default: out/publish, and linux-x64 win-x64 osx-arm64
#
# Each folder (OUT/RID) carries the .NET runtime, the app compiled ahead of time (ReadyToRun), the
# content pack and the native libraries of its own platform only; the Linux one also its installer
# (install.sh, uninstall.sh, the desktop launcher). Exits non-zero when a folder holds another
# platform's native library or lacks its own.
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-out/publish}
shift || true
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)

for rid in "${rids[@]}"; do
  dir="$out/$rid"
  rm -rf "$dir"
  dotnet publish src/AyoSholat -c Release -r "$rid" --self-contained -o "$dir" -v q --nologo >/dev/null
  case $rid in
    linux-*) own='libraylib.so' foreign='*.dylib raylib.dll' ;;
    win-*) own='raylib.dll' foreign='*.so *.dylib' ;;
    osx-*) own='libraylib.dylib' foreign='*.so raylib.dll' ;;
    *) echo "publish: no rule for $rid" >&2; exit 2 ;;
  esac
  [ -f "$dir/$own" ] || { echo "publish: $dir lacks $own" >&2; exit 1; }
  [ ! -d "$dir/runtimes" ] || { echo "publish: $dir carries runtimes/ (native libraries of every platform)" >&2; exit 1; }
  for pattern in $foreign; do
    if find "$dir" -name "$pattern" | grep -q .; then
      echo "publish: $dir carries another platform's native library: $(find "$dir" -name "$pattern" | head -1)" >&2
      exit 1
    fi
  done
  echo "$rid: $(du -sm "$dir" | cut -f1) MB in $dir"
done
