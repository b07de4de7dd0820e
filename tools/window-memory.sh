#!/usr/bin/env bash
# Peak memory of the game in a window while it is resized: plays ROUTE (default tour) with promotions off,
# waits SETTLE seconds, notes the peak so far, then resizes the window between 1280 x 720 and 1920 x 1080
# (and back) RESIZES times, a few seconds apart, toggling full screen (F11) once at the end, and prints the
# peak before, after the first round trip and after all of them (the window at 1920 x 1080 needs bigger
# art and frame buffers; the later rounds should add nothing). With RESIZES=0 and BIG=1 the window is made
# 1920 x 1080 at once and kept so.
# GAME=path/to/PipKitchen.Desktop.dll measures another build (the one before a change, say).
# Needs xdotool. Usage: xvfb-run -a -s "-screen 0 1920x1080x24" tools/window-memory.sh [ROUTE]
set -euo pipefail
cd "$(dirname "$0")/.."
route="${1:-tour}"
resizes="${RESIZES:-10}"
settle="${SETTLE:-20}"
gap="${GAP:-4}"
game_dll="${GAME:-src/Desktop/bin/Release/net10.0/PipKitchen.Desktop.dll}"
[ -n "${GAME:-}" ] || dotnet build src/Desktop -c Release >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
printf '{ "promotion": { "nativeAds": "", "loadingScreen": "", "gifAds": "", "moreApps": "" } }' >"$work/no-promotions.json"
dotnet "$game_dll" --autoplay "$route" --config "$work/no-promotions.json" \
  --data-dir "$work/data" --report "$work/report.json" --bench "$work/bench.json" >"$work/log" 2>&1 &
game=$!
hwm() { awk '/VmHWM/ { printf "%.1f", $2 / 1024 }' "/proc/$game/status"; }
window=""
for _ in $(seq 100); do
  window="$(xdotool search --name "Pip's Kitchen" 2>/dev/null | head -1 || true)"
  [ -n "$window" ] && break
  sleep 0.1
done
[ -n "$window" ] || { echo "no game window appeared"; kill "$game"; exit 1; }
[ "${BIG:-0}" = 1 ] && xdotool windowsize "$window" 1920 1080
sleep "$settle"
before="$(hwm)"
first="$before"
for i in $(seq "$resizes"); do
  xdotool windowsize "$window" 1920 1080; sleep "$gap"
  xdotool windowsize "$window" 1280 720; sleep "$gap"
  [ "$i" = 1 ] && first="$(hwm)"
done
if [ "$resizes" -gt 0 ]; then
  xdotool windowfocus "$window" 2>/dev/null || true
  xdotool key --window "$window" F11; sleep "$gap"
  xdotool key --window "$window" F11; sleep "$gap"
fi
after="$(hwm)"
echo "peak before the resizes ${before} MB, after the first round trip ${first} MB, after all ${after} MB"
awk -v b="$before" -v f="$first" -v a="$after" 'BEGIN { if (b > 0) printf "after / before = %.2f, after / after the first round trip = %.2f\n", a / b, a / f }'
wait "$game" || true
echo "the whole run's peak (its report): $(grep -o '"peakWorkingSetMB": [0-9.]*' "$work/report.json" | grep -o '[0-9.]*$') MB"
