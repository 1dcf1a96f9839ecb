#!/usr/bin/env bash
# Takes the screenshots of a level's whole cycle on screen under Xvfb into docs/screenshots/: the loading screen,
# the HUD while the autopilot fights through level 1 (HUD_FRAMES frames in, default 450), the score panel once level
# 1 is won with every enemy killed (three stars) and its entrance is over, and the reborn, lost-level and pause
# panels, which the autopilot heads for (a death, a declined revive, the pause); --screenshot-when ends each run
# once its panel has opened. Needs xvfb-run (apt-get install xvfb libgl1-mesa-dri).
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

shot loading --frames 10
shot hud --autoplay --frames "${HUD_FRAMES:-450}"
shot score-panel --autoplay --levels 2 --screenshot-when ScorePanel # a second level to win keeps the run going past the first win
shot reborn-panel --autoplay --screenshot-when RebornPanel --set AdAnswer=finish
shot lost-level-panel --autoplay --screenshot-when GameEndPanel --set AdAnswer=finish
shot pause-panel --autoplay --screenshot-when PausePanel --set AdAnswer=finish
