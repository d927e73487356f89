#!/usr/bin/env bash
# Start to first frame of the game beside bench/BareWindow, in pairs (game, bare, game, bare …) so
# that a machine whose speed drifts moves both alike. Each program prints or logs
# "first frame N ms after start" measured the same way (from the process's start time). The game's
# ratio is taken at its first whole frame (the first shown with every picture it draws: the frames
# before it keep the window black); its first frame of any kind is printed beside it.
#   bench/first-frame.sh [RUNS] [GAME_COMMAND…]
# GAME_COMMAND defaults to the Release build (dotnet src/App/bin/Release/net10.0/ClawBlocks.dll);
# pass a published program (out/ClawBlocks) to time that instead. Run it under a display
# (xvfb-run -a -s "-screen 0 1280x800x24" bench/first-frame.sh 9).
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-9}
shift || true
game=("$@")
if [ ${#game[@]} -eq 0 ]; then
  dotnet build -c Release --nologo -v q src/App >/dev/null
  game=(dotnet src/App/bin/Release/net10.0/ClawBlocks.dll)
fi
dotnet build -c Release --nologo -v q bench/BareWindow >/dev/null
bare=(dotnet bench/BareWindow/bin/Release/net10.0/BareWindow.dll)
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
ms() { grep -o 'first frame [0-9]* ms' | tail -1 | grep -o '[0-9]*'; }
whole() { grep -o 'first whole frame [0-9]* ms' | tail -1 | grep -o '[0-9]* ms' | grep -o '[0-9]*'; }
"${game[@]}" --data-dir "$data" --frames 1 >/dev/null 2>&1 || true   # warm the disk cache, unmeasured
"${bare[@]}" >/dev/null 2>&1 || true
pairs=()
for ((i = 0; i < runs; i++)); do
  rm -f "$data/game.log"
  "${game[@]}" --data-dir "$data" --frames 60 >/dev/null 2>&1
  f=$(ms < "$data/game.log")
  g=$(whole < "$data/game.log")
  b=$("${bare[@]}" 2>/dev/null | ms)
  pairs+=("$g $b")
  echo "run $((i + 1)): game's first whole frame $g ms (first frame $f ms), bare window $b ms, ratio $(awk -v g="$g" -v b="$b" 'BEGIN { printf "%.2f", g / b }')"
done
printf '%s\n' "${pairs[@]}" | awk '{ r[NR] = $1 / $2; g[NR] = $1; b[NR] = $2 }
  function median(a, n,   i, j, t) { for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (a[j] < a[i]) { t = a[i]; a[i] = a[j]; a[j] = t } return n % 2 ? a[(n + 1) / 2] : (a[n / 2] + a[n / 2 + 1]) / 2 }
  END { n = NR; lo = 1e9; hi = 0; for (i = 1; i <= n; i++) { if (r[i] < lo) lo = r[i]; if (r[i] > hi) hi = r[i] }
        printf "median of %d pairs: game %.0f ms, bare window %.0f ms, ratio %.2f (pairs from %.2f to %.2f)\n", n, median(g, n), median(b, n), median(r, n), lo, hi }'
