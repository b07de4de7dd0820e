#!/usr/bin/env bash
# Start-up from process start to the first drawn frame: a bare raylib window, then the game with a cold
# art cache (a new data directory) and with a warm one (the same directory again), RUNS times each.
# The game's first drawn frame is its launch picture (the splash's sky, the moment the window is up, when
# the first scene is not ready by then) or else the splash itself; that and the splash scene's real first
# frame are printed, cold and warm, against the bare window.
# Usage: xvfb-run -a -s "-screen 0 1280x720x24" tools/startup.sh [RUNS] [PROGRAM]
# PROGRAM times another build of the game in place of this checkout's, such as an unpacked package's
# pips-kitchen.
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
dotnet build tools/BareWindow -c Release >/dev/null
if [ -n "${2:-}" ]; then
  game=("$2" --seconds 1)
else
  dotnet build src/Desktop -c Release >/dev/null
  game=(dotnet src/Desktop/bin/Release/net10.0/PipKitchen.Desktop.dll --seconds 1)
fi
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
startup() { grep -o '"startupMs": [0-9.]*' "$1" | grep -o '[0-9.]*$'; }
scene() { grep -o '"firstSceneFrameMs": [0-9.]*' "$1" | grep -o '[0-9.]*$'; }
median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }
for i in $(seq "$runs"); do
  dotnet tools/BareWindow/bin/Release/net10.0/PipKitchen.BareWindow.dll | grep -o '[0-9]* ms' | grep -o '[0-9]*' >>"$work/bare"
  "${game[@]}" --data-dir "$work/data-$i" --bench "$work/cold-$i.json" >/dev/null 2>&1
  startup "$work/cold-$i.json" >>"$work/cold"
  scene "$work/cold-$i.json" >>"$work/cold-scene"
  "${game[@]}" --data-dir "$work/data-$i" --bench "$work/warm-$i.json" >/dev/null 2>&1
  startup "$work/warm-$i.json" >>"$work/warm"
  scene "$work/warm-$i.json" >>"$work/scene"
done
bare="$(median <"$work/bare")"
cold="$(median <"$work/cold")"
warm="$(median <"$work/warm")"
scene="$(median <"$work/scene")"
cold_scene="$(median <"$work/cold-scene")"
echo "median of $runs runs: bare window ${bare} ms; the game's first picture: cold art cache ${cold} ms, warm ${warm} ms"
echo "the splash scene's real first frame: cold ${cold_scene} ms, warm ${scene} ms"
awk -v b="$bare" -v c="$cold" -v w="$warm" -v cs="$cold_scene" -v s="$scene" \
  'BEGIN { printf "against the bare window: first picture cold %.2f, warm %.2f; splash scene cold %.2f, warm %.2f\n", c / b, w / b, cs / b, s / b }'
echo "all runs (bare, cold, warm, cold splash scene, warm splash scene):"
paste "$work/bare" "$work/cold" "$work/warm" "$work/cold-scene" "$work/scene"
