#!/usr/bin/env bash
# Unpacks the service's release archive into an empty folder and starts it where no SDK is, with a home of
# its own and fresh codes: it must be alive and ready (storage and replayer), keep its board in the XDG
# data folder, and log no code. Where systemd-analyze exists, the unit must verify.
#   build/check-service-archive.sh ARCHIVE.tar.gz
set -euo pipefail
archive=$(realpath "$1")
work=$(mktemp -d)
pid=""
cleanup() { [ -z "$pid" ] || kill "$pid" 2>/dev/null || true; rm -rf "$work"; }
trap cleanup EXIT
mkdir -p "$work/unpacked" "$work/home"
tar -C "$work/unpacked" -xzf "$archive"
dir=$(echo "$work"/unpacked/*)
service="$dir/wellbound-leaderboard"

clean_env=(env -i HOME="$work/home" PATH=/usr/bin:/bin LANG=C.UTF-8)
"${clean_env[@]}" "$service" --new-codes --env-file "$work/codes.env" >/dev/null
set -a; . "$work/codes.env"; set +a
port=$(( 20000 + RANDOM % 20000 ))
"${clean_env[@]}" WELLBOUND_LEADERBOARD_PRIVATE_CODE="$WELLBOUND_LEADERBOARD_PRIVATE_CODE" \
  WELLBOUND_LEADERBOARD_PUBLIC_CODE="$WELLBOUND_LEADERBOARD_PUBLIC_CODE" \
  "$service" --urls "http://127.0.0.1:$port" >"$work/log.txt" 2>&1 &
pid=$!
failed=0
ask() { curl -s -o /dev/null -w '%{http_code}' --max-time 5 "http://127.0.0.1:$port/$1" || true; }
for _ in $(seq 1 50); do [ "$(ask healthz)" = 200 ] && break; sleep 0.2; done
[ "$(ask healthz)" = 200 ] || { echo "check-service-archive.sh: the service from the archive is not alive" >&2; cat "$work/log.txt" >&2; failed=1; }
[ "$(ask readyz)" = 200 ] || { echo "check-service-archive.sh: the service from the archive is not ready: $(curl -s "http://127.0.0.1:$port/readyz")" >&2; failed=1; }
[ "$(ask "$WELLBOUND_LEADERBOARD_PRIVATE_CODE/add-pipe/Ram1234/120")" = 200 ] || { echo "check-service-archive.sh: a score was not taken" >&2; failed=1; }
[ -f "$work/home/.local/share/wellbound-leaderboard/leaderboard.db" ] || { echo "check-service-archive.sh: the board is not in the data folder" >&2; failed=1; }
kill "$pid"; wait "$pid" 2>/dev/null || true; pid=""
if grep -q -e "$WELLBOUND_LEADERBOARD_PRIVATE_CODE" -e "$WELLBOUND_LEADERBOARD_PUBLIC_CODE" "$work/log.txt"; then
  echo "check-service-archive.sh: a code reached the log" >&2; failed=1
fi
[ $failed = 1 ] || echo "the service from its archive: alive, ready, its board in the data folder, no code logged"
if command -v systemd-analyze >/dev/null; then
  # The unit names /opt/wellbound-leaderboard; verify it against the folder just unpacked.
  sed "s|/opt/wellbound-leaderboard|$dir|g" "$dir/wellbound-leaderboard.service" > "$work/wellbound-leaderboard.service"
  if systemd-analyze verify "$work/wellbound-leaderboard.service"; then echo "wellbound-leaderboard.service: verified"; else failed=1; fi
fi
exit $failed
