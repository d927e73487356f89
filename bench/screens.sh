#!/usr/bin/env bash
# Frame times entering each screen of the whole-app tour (.ci/tour.script without its screenshots,
# on the tour's seeded progress, in an 800 × 480 window, `--seed 7 --fixed-dt --bench`): prints the
# worst frame after the first and the worst frame entering each scene, with what each did, and the
# pictures' line of the log (sent up, released, frames held back until their pictures were up).
#   bench/screens.sh [GAME_COMMAND…]
# GAME_COMMAND defaults to the Release build (dotnet src/App/bin/Release/net10.0/ClawBlocks.dll);
# pass a published program (out/ClawBlocks) to time that instead. Run it under a display
# (xvfb-run -a -s "-screen 0 1280x800x24" bench/screens.sh out/ClawBlocks).
set -euo pipefail
cd "$(dirname "$0")/.."
game=("$@")
if [ ${#game[@]} -eq 0 ]; then
  dotnet build -c Release --nologo -v q src/App >/dev/null
  game=(dotnet src/App/bin/Release/net10.0/ClawBlocks.dll)
fi
data=$(mktemp -d)
script=$(mktemp)
trap 'rm -rf "$data" "$script"' EXIT
. bench/tour-data.sh
tour_data "$data" "$script"
# The script's waits, up to three frames for each step, and a second on the last screen.
frames=$(awk '$1 == "wait" { s += $2 } $1 ~ /^(tap|hold|key)$/ { n++ } END { printf "%d", s * 60 + 3 * n + 60 }' "$script")
"${game[@]}" --data-dir "$data" --seed 7 --fixed-dt --bench --frames "$frames" --script "$script" \
  | grep -E '^bench: (frames|worst frame after the first|entering )'
grep '^pictures: ' "$data/game.log" | tail -1 || true
if grep -n -E '^error:|Exception' "$data/game.log"; then echo "the run's log holds errors (above)"; fi
