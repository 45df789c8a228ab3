#!/usr/bin/env bash
# Checks that a release archive holds what a player needs: check-files.sh RID ARCHIVE
set -euo pipefail
rid=$1 archive=$2
case "$archive" in
  *.zip) list=$(dotnet run "$(dirname "$0")/list-zip.cs" -- "$archive") ;;
  *) list=$(tar -tzf "$archive") ;;
esac
case "$rid" in
  win-*) exe=.exe native=raylib.dll ;;
  osx-*) exe="" native=libraylib.dylib ;;
  *) exe="" native=libraylib.so ;;
esac
need=("wellbound$exe" "wellbound-replay$exe" "$native" Wellbound.Game.dll Wellbound.Platform.dll
      content/palette.txt content/font.txt content/sprites/icon.txt content/levels/level1.txt LICENSE README.md)
[[ "$rid" == linux-* ]] && need+=(wellbound.desktop wellbound.png install uninstall)
missing=0
for file in "${need[@]}"; do
  grep -qE "^[^/]+/$file\$" <<<"$list" || { echo "check-files.sh: $archive has no $file" >&2; missing=1; }
done
exit $missing
