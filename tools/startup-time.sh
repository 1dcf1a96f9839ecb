#!/usr/bin/env bash
# Start-up time: runs the game in a window (under Xvfb) RUNS times on a fresh data folder each and prints the figure
# the game logs, the first level frame's time after the process started, for each run and their median.
# Usage: tools/startup-time.sh [RUNS] [COMMAND ...]   (default: 5 runs of the Release build output;
#        e.g. tools/startup-time.sh 5 dotnet run --project src/Desktop -c Release --no-build --)
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
runs="${1:-5}"
shift || true
command=("$@")
if ((${#command[@]} == 0)); then
  command=(dotnet "$root/src/Desktop/bin/Release/net10.0/hatchling.dll")
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
figures=()
for run in $(seq "$runs"); do
  data="$work/run-$run"
  xvfb-run -a -s "-screen 0 1280x1024x24" "${command[@]}" --frames 30 --data-dir "$data" >/dev/null 2>&1 || true
  figure=$(grep -o 'First level frame drawn [0-9]* ms' "$data/hatchling.log" | grep -o '[0-9]*' || echo "none")
  echo "run $run: $figure ms"
  figures+=("$figure")
done
printf '%s\n' "${figures[@]}" | grep -v none | sort -n | awk '{ a[NR] = $1 } END { if (NR) print "median: " a[int((NR + 1) / 2)] " ms" }'
