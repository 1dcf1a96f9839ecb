#!/usr/bin/env bash
# Minimises a windowed autoplay run under Xvfb with a window manager (run by hand, not in CI; a bare Xvfb cannot
# iconify): while minimised the process must use a small part of the CPU it uses while shown, the level in play must
# wait behind the pause panel on return, and a quit signal while minimised must end the run at once (the quit writes the
# records). Needs xvfb, xdotool and openbox (apt-get install xvfb libgl1-mesa-dri xdotool openbox).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Desktop -c Release >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
    set -u
    data=$1
    openbox >/dev/null 2>&1 &
    src/Desktop/bin/Release/net10.0/hatchling --data-dir "$data" --autoplay --level 1 --levels 3 >"$data/run.txt" 2>&1 &
    game=$!
    win=""
    for _ in $(seq 120); do
        win=$(xdotool search --name "Hatchling Havoc" 2>/dev/null | head -n 1 || true)
        [ -n "$win" ] && break
        sleep 0.5
    done
    [ -n "$win" ] || { echo "no window"; kill "$game"; exit 1; }
    ticks() { awk "{ print \$14 + \$15 }" "/proc/$game/stat"; }
    sleep 30 # into the first level
    a=$(ticks); sleep 4; shown=$(( $(ticks) - a ))
    xdotool windowminimize --sync "$win"; sleep 1
    a=$(ticks); sleep 4; away=$(( $(ticks) - a ))
    pauses=$(grep -c "\"UI_Pause\"" "$data/analytics.jsonl" || true)
    xdotool windowactivate --sync "$win"; sleep 1
    after=$(grep -c "\"UI_Pause\"" "$data/analytics.jsonl" || true)
    xdotool windowminimize --sync "$win"; sleep 1
    start=$(date +%s%N); kill -TERM "$game"; wait "$game"; code=$?; took=$(( ($(date +%s%N) - start) / 1000000 ))
    echo "cpu ticks in 4 s: shown $shown, minimised $away; pause panels on return: $(( after - pauses )); exit $code after $took ms" | tee -a "$data/run.txt"
    [ "$away" -lt $(( shown / 5 + 5 )) ] && [ $(( after - pauses )) -eq 1 ] && [ "$code" -eq 143 ] && [ "$took" -lt 3000 ] && echo "minimise: ok" | tee -a "$data/run.txt"
' _ "$data" || true

grep -E "\[Error\]|Exception" "$data/run.txt" || true
grep -q "^minimise: ok$" "$data/run.txt"
