#!/usr/bin/env bash
# Release archives of the game (and of the leaderboard service for linux-x64) in artifacts/:
#   build/package.sh [RID...]     RIDs: linux-x64 win-x64 osx-x64 osx-arm64 (default: all four)
# Each game archive is self-contained: the game, wellbound-replay, their content, the licence and the
# README; the Linux one also has a desktop entry, the icon and install/uninstall scripts. With linux-x64
# comes the service's archive: wellbound-leaderboard with its replayer, the systemd unit and its docs.
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64|win-x64|osx-x64|osx-arm64) ;;
    linux-arm64) echo "package.sh: linux-arm64 has no window library in Raylib-cs 7.0.2, so the game cannot be built for it" >&2; exit 2 ;;
    *) echo "package.sh: unknown runtime '$rid' (linux-x64, win-x64, osx-x64, osx-arm64)" >&2; exit 2 ;;
  esac
done

version=$(build/version.sh)
out=artifacts
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
mkdir -p "$out"

# Only English messages from the runtime, no debug symbols: what a player's copy does not use stays out.
publish() { # PROJECT RID DIR
  dotnet publish "$1" -c Release -r "$2" --self-contained -nologo -v:quiet \
    -p:PublishDir="$3/" -p:SatelliteResourceLanguages=en -p:DebugType=none -p:DebugSymbols=false \
    -p:GenerateDocumentationFile=false >/dev/null
}

for rid in "${rids[@]}"; do
  name="wellbound-$version-$rid"
  dir="$stage/$name"
  echo "$name"
  publish src/Wellbound.Desktop "$rid" "$dir"
  publish src/Wellbound.Replayer "$rid" "$dir"
  cp LICENSE README.md "$dir/"
  # The README's links lead into docs/.
  mkdir -p "$dir/docs" && cp docs/*.md docs/*.png "$dir/docs/"
  case "$rid" in
    linux-*)
      dotnet run build/icon.cs -- src/Wellbound.Game/content "$dir/wellbound.png" 4
      cp deploy/linux/wellbound.desktop deploy/linux/install deploy/linux/uninstall "$dir/"
      chmod +x "$dir/install" "$dir/uninstall" "$dir/wellbound" "$dir/wellbound-replay"
      rm -f "$out/$name.tar.gz"
      tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
      ;;
    win-*)
      rm -f "$out/$name.zip"
      dotnet run build/zip.cs -- "$stage" "$name" "$out/$name.zip"
      ;;
    osx-*)
      chmod +x "$dir/wellbound" "$dir/wellbound-replay"
      rm -f "$out/$name.tar.gz"
      tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
      ;;
  esac
  build/check-files.sh "$rid" "$out/$name".*
done

if [[ " ${rids[*]} " == *" linux-x64 "* ]]; then
  name="wellbound-leaderboard-$version-linux-x64"
  dir="$stage/$name"
  echo "$name"
  publish src/Wellbound.LeaderboardServer linux-x64 "$dir"
  publish src/Wellbound.Replayer linux-x64 "$dir"
  mkdir -p "$dir/docs"
  cp LICENSE "$dir/"
  cp docs/hosting.md docs/service.md "$dir/docs/"
  cp deploy/leaderboard/wellbound-leaderboard.service deploy/leaderboard/codes.env.example "$dir/"
  chmod +x "$dir/wellbound-leaderboard" "$dir/wellbound-replay"
  rm -f "$out/$name.tar.gz"
  tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
  build/check-files.sh leaderboard "$out/$name.tar.gz"
fi
