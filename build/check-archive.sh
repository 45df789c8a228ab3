#!/usr/bin/env bash
# Unpacks a Linux release archive into an empty folder and, in an environment with no SDK on the PATH and
# a home of its own, plays every shipped replay headless to its well. Each dump must say the level was
# left for its results scene, and must equal the dump of the same replay played by REFERENCE (the game as
# built from the source), so nothing the archive left out changes play. With REFERENCE_REPLAYER (the
# replayer's assembly as built from the source), the best run each play kept is re-played by the archive's
# precompiled wellbound-replay, alone and kept (--serve), and both verdicts must equal the source build's.
#   build/check-archive.sh ARCHIVE.tar.gz REFERENCE_EXECUTABLE [REFERENCE_REPLAYER.dll]
set -euo pipefail
archive=$(realpath "$1") reference=$(realpath "$2") reference_replayer=${3:+$(realpath "$3")}
runs=$(cd "$(dirname "$0")/../tests/runs" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/unpacked" "$work/home" "$work/dumps"
tar -C "$work/unpacked" -xzf "$archive"
game=$(echo "$work"/unpacked/*/wellbound)
[ -x "$game" ] || { echo "check-archive.sh: no wellbound in $archive" >&2; exit 1; }

clean_env=(env -i HOME="$work/home" PATH=/usr/bin:/bin LANG=C.UTF-8)
"${clean_env[@]}" "$game" --version
failed=0
# scene, seed, frames past its well, the results scene it reaches
for run in Level1:1:1600:YouWinLevel1 Level2:1:3100:YouWinLevel2 GamePlay:4:900:YouWin; do
  IFS=: read -r scene seed frames results <<<"$run"
  args=(--headless --scene "$scene" --seed "$seed" --frames "$frames" --replay "$runs/$scene.replay")
  "${clean_env[@]}" "$game" "${args[@]}" --prefs "$work/home/$scene.json" --dump "$work/dumps/$scene.archive.json"
  "$reference" "${args[@]}" --prefs "$work/$scene.reference.json" --dump "$work/dumps/$scene.reference.json"
  if ! grep -q "\"scene\": *\"$results\"" "$work/dumps/$scene.archive.json"; then
    echo "check-archive.sh: $scene from the archive did not reach $results" >&2; failed=1
  elif ! cmp -s "$work/dumps/$scene.archive.json" "$work/dumps/$scene.reference.json"; then
    echo "check-archive.sh: $scene plays differently from the archive than from the source build" >&2; failed=1
  else
    echo "$scene: reached $results; the dump equals the source build's"
  fi
  kept="$work/home/runs/$scene.run"
  if [ -n "$reference_replayer" ] && [ -f "$kept" ]; then
    alone=$("${clean_env[@]}" "$(dirname "$game")/wellbound-replay" < "$kept")
    served=$({ wc -c < "$kept"; cat "$kept"; } | "${clean_env[@]}" "$(dirname "$game")/wellbound-replay" --serve | sed -n 2p | sed 's/,"heap":[0-9]*//')
    expected=$(dotnet "$reference_replayer" < "$kept")
    if [ "$alone" != "$expected" ] || [ "$served" != "$expected" ]; then
      echo "check-archive.sh: $scene's kept run re-plays differently from the archive ($alone; kept: $served) than from the source build ($expected)" >&2; failed=1
    else
      echo "$scene: its kept run re-plays from the archive, alone and kept, as from the source build: $expected"
    fi
  elif [ -n "$reference_replayer" ]; then
    echo "check-archive.sh: $scene kept no best run to re-play" >&2; failed=1
  fi
done
# The install script puts the game, the command, the menu entry and the icon under ~/.local; uninstall
# takes all of them away and leaves the player's progress.
"${clean_env[@]}" "$(dirname "$game")/install" >/dev/null
share="$work/home/.local/share"
for file in "$share/wellbound-app/wellbound" "$share/applications/wellbound.desktop" \
            "$share/icons/hicolor/128x128/apps/wellbound.png" "$work/home/.local/bin/wellbound"; do
  [ -e "$file" ] || { echo "check-archive.sh: install left no $file" >&2; failed=1; }
done
"${clean_env[@]}" "$work/home/.local/bin/wellbound" --version >/dev/null || { echo "check-archive.sh: the installed command does not start" >&2; failed=1; }
mkdir -p "$share/wellbound" && echo '{}' > "$share/wellbound/prefs.json"
"${clean_env[@]}" "$share/wellbound-app/uninstall" >/dev/null
for file in "$share/wellbound-app" "$share/applications/wellbound.desktop" "$work/home/.local/bin/wellbound"; do
  [ ! -e "$file" ] || { echo "check-archive.sh: uninstall left $file" >&2; failed=1; }
done
[ -f "$share/wellbound/prefs.json" ] || { echo "check-archive.sh: uninstall took the player's progress" >&2; failed=1; }
[ $failed = 1 ] || echo "install and uninstall: as promised"
if command -v desktop-file-validate >/dev/null; then
  desktop-file-validate "$(dirname "$game")/wellbound.desktop" && echo "wellbound.desktop: valid"
fi
exit $failed
