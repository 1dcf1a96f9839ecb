#!/usr/bin/env bash
# Takes the screenshots of the loading screen and the interruption panels under Xvfb into docs/screenshots/:
# the autopilot heads for each panel (a death, a declined revive, the pause) and the run ends once it has opened
# (--screenshot-when). Needs xvfb-run (apt-get install xvfb libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots
mkdir -p "$out"
dotnet build src/Desktop -c Release >/dev/null

shot() {
    local name=$1
    shift
    local frames data
    frames=$(mktemp -d)
    data=$(mktemp -d)
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run --project src/Desktop -c Release --no-build -- --data-dir "$data" --screenshot "$frames" --level 1 "$@" >/dev/null 2>&1
    mv "$frames"/frame-*.png "$out/$name.png"
    rm -rf "$frames" "$data"
    echo "$out/$name.png"
}

shot loading --frames 10
shot reborn-panel --autoplay --screenshot-when RebornPanel --set AdAnswer=finish
shot lost-level-panel --autoplay --screenshot-when GameEndPanel --set AdAnswer=finish
shot pause-panel --autoplay --screenshot-when PausePanel --set AdAnswer=finish
