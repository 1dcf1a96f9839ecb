#!/usr/bin/env bash
# Start-up time: runs the game in a window (under Xvfb) and prints the figure the game logs, the first level frame's
# time after the process started. Each of RUNS rounds starts the game twice on a fresh data folder: "first" is a
# player's very first start, "again" the start after it (the data folder then holds the start's JIT profile).
# Prints every round's figures and the medians of each.
# Usage: tools/startup-time.sh [RUNS] [COMMAND ...]   (default: 5 rounds of the Release build output;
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

# The figure of the latest start logged in the data folder.
start_once() {
  xvfb-run -a -s "-screen 0 1280x1024x24" "${command[@]}" --frames 30 --data-dir "$1" >/dev/null 2>&1 || true
  grep -o 'First level frame drawn [0-9]* ms' "$1/hatchling.log" 2>/dev/null | tail -n 1 | grep -o '[0-9]*' || echo "none"
}

median() {
  grep -v none | sort -n | awk '{ a[NR] = $1 } END { if (NR) print a[int((NR + 1) / 2)] " ms"; else print "none" }'
}

firsts=()
agains=()
for run in $(seq "$runs"); do
  data="$work/run-$run"
  first=$(start_once "$data")
  again=$(start_once "$data")
  echo "run $run: first $first ms, again $again ms"
  firsts+=("$first")
  agains+=("$again")
done
echo "median: first $(printf '%s\n' "${firsts[@]}" | median), again $(printf '%s\n' "${agains[@]}" | median)"
