#!/usr/bin/env bash
# Takes the screenshots of the in-level HUD and the score panel under Xvfb into docs/screenshots/: the HUD while
# the autopilot fights through level 1 (HUD_FRAMES frames in, default 450), the score panel once the autopilot has
# won level 1 with every enemy killed (three stars) and the panel's entrance is over (--screenshot-when).
# Needs xvfb-run (apt-get install xvfb libgl1-mesa-dri).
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
    mv "$(ls "$frames"/frame-*.png | tail -n 1)" "$out/$name.png"
    rm -rf "$frames" "$data"
    echo "$out/$name.png"
}

shot hud --autoplay --frames "${HUD_FRAMES:-450}"
shot score-panel --autoplay --levels 2 --screenshot-when ScorePanel # a second level to win keeps the run going past the first win
