#!/usr/bin/env bash
# Resident memory of a long scripted session through both games, in an 800 × 480 window, beside the
# bare window's (bench/BareWindow at the same size). The session is the whole-app tour
# (.ci/tour.script without its screenshots: hub, claw menu, shop, a claw level, the puzzle's level
# list, two puzzle levels, the challenge list, the daily puzzle, the lucky spin) on the tour's
# seeded progress, played again from the boot scene every cycle (`--replay`) for MINUTES minutes.
# Every minute of the frame clock the game prints its resident memory and the pictures it holds on
# the graphics card (`--bench`); at the end the script prints the ratio at 5 minutes (or at the end
# of a shorter run) and the spread of resident memory after the first minute.
#   bench/memory.sh [MINUTES]        (default 5; under a display: xvfb-run -a -s "-screen 0 1280x800x24" bench/memory.sh 30)
set -euo pipefail
cd "$(dirname "$0")/.."
minutes=${1:-5}
dotnet build -c Release --nologo -v q src/App >/dev/null
dotnet build -c Release --nologo -v q bench/BareWindow >/dev/null
data=$(mktemp -d)
script=$(mktemp)
out=$(mktemp)
trap 'rm -rf "$data" "$script" "$out"' EXIT
. bench/tour-data.sh
tour_data "$data" "$script"
# One cycle: the script's waits, up to three frames for each step, and 5 s at the end on the last screen.
cycle=$(awk '$1 == "wait" { s += $2 } $1 ~ /^(tap|hold|key)$/ { n++ } END { printf "%d", s + n * 3 / 60 + 6 }' "$script")
echo "one cycle of the tour: $cycle s"
dotnet src/App/bin/Release/net10.0/ClawBlocks.dll --data-dir "$data" --seed 7 --fixed-dt --bench \
  --replay "$cycle" --frames $((minutes * 3600 + 60)) --script "$script" | tee "$out" | grep --line-buffered '^bench: memory'
bare=$(dotnet bench/BareWindow/bin/Release/net10.0/BareWindow.dll --size 800 480 --frames 600 | grep -o 'resident memory [0-9.]*' | grep -o '[0-9.]*$')
echo "bare window (800 x 480, 600 frames): resident $bare MiB"
grep -o 'at [0-9]* s: resident [0-9.]*' "$out" | awk -v bare="$bare" -v at=$((minutes < 5 ? minutes * 60 : 300)) '
  { s = $2; r = $5; if (s == at) atr = r; if (s > 60) { if (lo == "" || r < lo) lo = r; if (r > hi) hi = r } }
  END { if (atr != "") printf "at %d s: %.1f MiB, %.2f x the bare window\n", at, atr, atr / bare
        if (lo != "") printf "after the first minute: %.1f to %.1f MiB (%.1f %% spread)\n", lo, hi, (hi - lo) / lo * 100 }'
if grep -n -E '^error:|Exception' "$data/game.log"; then echo "the run's log holds errors (above)"; fi
grep '^pictures:\|pictures: ' "$data/game.log" | tail -1 || true
