#!/usr/bin/env bash
# Plays the routes headless with --bench and writes the per-scene table into README.md.
# Usage: tools/perf-table.sh   (from anywhere; takes a few minutes)
set -euo pipefail
cd "$(dirname "$0")/.."
routes=(tour "levels:0-4" "burger-levels:0-4" meal "orders:3")
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet build src/Desktop -c Release >/dev/null
dotnet build tools/PerfTable -c Release >/dev/null
files=()
for i in "${!routes[@]}"; do
  out="$work/bench-$i.json"
  # A route that gives up still leaves its figures; the table shows what was played.
  dotnet run --no-build -c Release --project src/Desktop -- --headless --autoplay "${routes[$i]}" \
    --bench "$out" --data-dir "$work/data-$i" >/dev/null 2>&1 || echo "route ${routes[$i]} did not finish"
  [ -f "$out" ] && files+=("$out")
done
dotnet run --no-build -c Release --project tools/PerfTable -- README.md "${files[@]}"
