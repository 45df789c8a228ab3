#!/usr/bin/env bash
# Checks that a release archive holds what a player (or, for RID "leaderboard", a host) needs: check-files.sh RID ARCHIVE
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
if [ "$rid" = leaderboard ]; then
  need=(wellbound-leaderboard wellbound-replay wellbound-leaderboard.dll Wellbound.Game.dll content/levels/level1.txt
        wellbound-leaderboard.service codes.env.example docs/hosting.md LICENSE)
else
  need=("wellbound$exe" "wellbound-replay$exe" "$native" Wellbound.Game.dll Wellbound.Platform.dll
        content/palette.txt content/font.txt content/sprites/icon.txt content/levels/level1.txt LICENSE README.md
        docs/command-line.md docs/maps.md)
  [[ "$rid" == linux-* ]] && need+=(wellbound.desktop wellbound.png install uninstall)
fi
missing=0
for file in "${need[@]}"; do
  grep -qE "^[^/]+/$file\$" <<<"$list" || { echo "check-files.sh: $archive has no $file" >&2; missing=1; }
done
exit $missing
