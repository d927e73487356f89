#!/usr/bin/env bash
# Replays one level for a long run, headless, and prints what the pools and the managed heap hold
# after each play (`--replay`), then the run's frame statistics (`--bench`).
#   bench/replay.sh claw LEVEL [MINUTES]     a claw level, the claw dropped every 2.5 s
#   bench/replay.sh puzzle LEVEL [MINUTES]   a puzzle level, a tap somewhere on the board every 2 s
# Each play lasts 60 s (a claw level's clock); MINUTES (default 30) is the whole run.
set -euo pipefail
cd "$(dirname "$0")/.."
game=${1:?claw or puzzle}
level=${2:?level number}
minutes=${3:-30}
data=$(mktemp -d)
script=$(mktemp)
trap 'rm -rf "$data" "$script"' EXIT
case "$game" in
  claw)
    awk -v n=$((minutes * 24 + 4)) 'BEGIN { print "wait 5"; for (i = 0; i < n; i++) { print "tap 400 400"; print "wait 2.5" } }' > "$script"
    where=(--scene openGame --level "$level") ;;
  puzzle)
    # Taps over the board's area in a fixed pseudo-random order.
    awk -v n=$((minutes * 30 + 4)) 'BEGIN { srand(3); print "wait 8"; for (i = 0; i < n; i++) { printf "tap %d %d\nwait 2\n", 250 + int(rand() * 300), 120 + int(rand() * 300) } }' > "$script"
    where=(--puzzle-level "$level") ;;
  *) echo "usage: bench/replay.sh claw|puzzle LEVEL [MINUTES]" >&2; exit 2 ;;
esac
dotnet run -c Release --project src/App -- --headless --bench --seed 7 --data-dir "$data" "${where[@]}" \
  --replay 60 --frames $((minutes * 3600)) --script "$script"
