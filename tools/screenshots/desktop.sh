#!/usr/bin/env bash
# Takes the desktop window's screenshots under Xvfb into docs/screenshots/desktop/: the letterboxed game (the HUD
# while the autopilot fights) and the settings panel, each in a 540 x 960 and a 1920 x 1080 window.
# The settings panel is also taken with the keys' focus on a control (xdotool presses Tab in the window).
# Needs xvfb-run and xdotool (apt-get install xvfb libgl1-mesa-dri xdotool).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots/desktop
mkdir -p "$out"
dotnet build src/Desktop -c Release >/dev/null

# A saved record past the first levels' dialogs, so nothing covers the screen asked for.
seed() {
    printf '{"playerInfo":{"curJewelCount":0,"curLv":%d,"isFirstEnterGame":false,"finishDialogKey":"8"}}' "$2" >"$1/PlayerData"
}

shot() {
    local name=$1 size=$2 level=$3
    shift 3
    local frames data
    frames=$(mktemp -d)
    data=$(mktemp -d)
    seed "$data" "$level"
    xvfb-run -a -s "-screen 0 2000x1200x24" \
        dotnet run --project src/Desktop -c Release --no-build -- --data-dir "$data" --screenshot "$frames" --window "$size" "$@" >/dev/null 2>&1
    mv "$(ls "$frames"/frame-*.png | tail -n 1)" "$out/$name-$size.png"
    rm -rf "$frames" "$data"
    echo "$out/$name-$size.png"
}

# The settings panel after some Tab presses: the highlight on the focused control.
focused() {
    local size=$1 frames data
    frames=$(mktemp -d)
    data=$(mktemp -d)
    seed "$data" 4
    xvfb-run -a -s "-screen 0 2000x1200x24" bash -c '
        dotnet run --project src/Desktop -c Release --no-build -- --data-dir "$1" --screenshot "$2" --window "$3" --home-page SettingPanel --frames 420 >/dev/null 2>&1 &
        game=$!
        win=""
        for _ in $(seq 120); do
            win=$(xdotool search --name "Hatchling Havoc" 2>/dev/null | head -n 1 || true)
            [ -n "$win" ] && break
            sleep 0.5
        done
        sleep 8
        xdotool windowfocus --sync "$win"
        for _ in 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17; do xdotool key --window "$win" Tab; sleep 0.15; done
        wait "$game"
    ' _ "$data" "$frames" "$size" 2>/dev/null
    mv "$(ls "$frames"/frame-*.png | tail -n 1)" "$out/settings-focus-$size.png"
    rm -rf "$frames" "$data"
    echo "$out/settings-focus-$size.png"
}

for size in 540x960 1920x1080; do
    shot game "$size" 4 --autoplay --steady --frames 200
    shot settings "$size" 4 --home-page SettingPanel --frames 150
    focused "$size"
done
