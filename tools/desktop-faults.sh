#!/usr/bin/env bash
# Puts a windowed autoplay run through the window's faults under Xvfb with xdotool (run by hand, not in CI): a
# resize to 1 x 1 and back, a landscape window, focus lost and regained (the level pauses behind the pause panel,
# which the autopilot continues), a drag that leaves the window before the button comes up, a minimise and restore.
# The run must still win its levels, exit 0 and log no error. Needs xvfb-run and xdotool (apt-get install xvfb
# libgl1-mesa-dri xdotool).
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/Desktop -c Release >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

xvfb-run -a -s "-screen 0 2000x1200x24" bash -c '
    set -u
    data=$1
    dotnet run --project src/Desktop -c Release --no-build -- --data-dir "$data" --autoplay --level 1 --levels 2 >"$data/run.txt" 2>&1 &
    game=$!
    win=""
    for _ in $(seq 120); do
        win=$(xdotool search --name "Hatchling Havoc" 2>/dev/null | head -n 1 || true)
        [ -n "$win" ] && break
        sleep 0.5
    done
    [ -n "$win" ] || { echo "no window"; kill "$game"; exit 1; }
    sleep 8
    xdotool windowfocus --sync "$win"; sleep 2
    xdotool windowsize --sync "$win" 1 1; sleep 2
    xdotool windowsize --sync "$win" 1920 1080; sleep 3
    xdotool windowsize --sync "$win" 540 960; sleep 2
    other=$(xdotool search --maxdepth 0 "" | head -n 1)
    xdotool windowfocus "$other" 2>/dev/null || true; sleep 2
    xdotool windowfocus --sync "$win"; sleep 2
    xdotool mousemove --window "$win" 270 700 mousedown 1; sleep 0.5
    xdotool mousemove --window "$win" 270 500; sleep 0.5
    xdotool mousemove 1900 1150; sleep 1
    xdotool mouseup 1; sleep 1
    xdotool windowminimize "$win" 2>/dev/null || xdotool windowunmap "$win"; sleep 2
    xdotool windowmap "$win"; xdotool windowfocus "$win" 2>/dev/null || true
    wait "$game"
    echo "exit $?" >>"$data/run.txt"
' _ "$data"

cp "$data/run.txt" "${FAULTS_LOG:-/dev/null}"
grep -v "^ALSA" "$data/run.txt" | grep -E "^(level|exit)|\[Error\]|Exception" || true
grep -q "^exit 0$" "$data/run.txt" && ! grep -q "\[Error\]" "$data/run.txt" && echo "window faults: the run went on and won"
