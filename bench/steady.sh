#!/usr/bin/env bash
# Bytes allocated a frame in steady play, level by level, headless from the Release build (`--bench`).
#   bench/steady.sh claw [LEVELS]     claw levels (default 1-60), the claw dropped every 2.5 s
#   bench/steady.sh puzzle [LEVELS]   puzzle levels (default all 275), a tap on the board every 2 s
#   bench/steady.sh hub               the hub without input
# LEVELS is a list such as "1 30 60" or "1-10". JOBS (default 4) runs that many levels side by side.
# Each run starts from a fresh settings store. The figure is the mean over every frame from the warm-up's
# end to the run's end: the claw's warm-up is its first 1,499 frames (the target screen, the level's
# start and about eight catches), the puzzle's its first 1,799 (the level's start and eleven taps).
# Frames that compiled code (a path run for the first time) count like any other; the table says how
# many of the allocating frames did, and a run in which another scene loaded is marked.
set -euo pipefail
cd "$(dirname "$0")/.."
game=${1:?claw, puzzle or hub}
jobs=${JOBS:-4}
expand() { for r in "$@"; do if [[ $r == *-* ]]; then seq "${r%-*}" "${r#*-}"; else echo "$r"; fi; done; }
case "$game" in
  claw) levels=$(expand ${2:-1-60}) ;;
  puzzle) levels=$(expand ${2:-1-250 800-823 1000}) ;;
  hub) levels=hub ;;
  *) echo "usage: bench/steady.sh claw|puzzle|hub [LEVELS]" >&2; exit 2 ;;
esac
dotnet build -c Release --nologo -v q src/App > /dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
awk 'BEGIN { print "wait 5"; for (i = 0; i < 24; i++) { print "tap 400 400"; print "wait 2.5" } }' > "$work/claw.script"
awk 'BEGIN { srand(3); print "wait 8"; for (i = 0; i < 34; i++) { printf "tap %d %d\nwait 2\n", 250 + int(rand() * 300), 120 + int(rand() * 300) } }' > "$work/puzzle.script"
export work game
one() {
  local level=$1 data out
  data=$(mktemp -d -p "$work")
  case "$game" in
    claw) set -- --scene openGame --level "$level" --frames 3300 --bench-from 1500 --script "$work/claw.script" ;;
    puzzle) set -- --puzzle-level "$level" --frames 4000 --bench-from 1800 --script "$work/puzzle.script" ;;
    hub) set -- --scene HomeScene --frames 3000 --bench-from 600 ;;
  esac
  out=$(dotnet src/App/bin/Release/net10.0/ClawBlocks.dll --headless --bench --seed 7 --data-dir "$data" "$@" 2>&1 | grep 'allocated bytes per frame from frame' || true)
  if [[ -z $out ]]; then printf '%s\t%s\tno report\n' "$game" "$level"; return; fi
  # "... from frame F MEAN over N frames, frames that allocated A (C of them compiled ...), most in one frame M, scenes loaded S"
  echo "$out" | sed -E "s/.*from frame [0-9]+ ([0-9.]+) over ([0-9]+) frames, frames that allocated ([0-9]+) \(([0-9]+) of them.*most in one frame ([0-9]+), scenes loaded ([0-9]+)/$game\t$level\t\1\t\3\t\4\t\5\t\6/"
}
export -f one
printf 'game\tlevel\tbytes/frame\tframes allocating\tof them compiling\tmost in a frame\tscenes loaded\n'
printf '%s\n' $levels | xargs -P "$jobs" -I{} bash -c 'one {}' | sort -t$'\t' -k2,2n
