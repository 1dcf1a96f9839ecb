#!/usr/bin/env bash
# Takes the screenshots of the home screen under Xvfb into docs/screenshots/: the home screen at levels 1, 3 and 8
# (once the bars have slid in), the skin and skill pages with the hero on the showcase stage (a saved record with
# jewels to spend), the unlock panel after the autopilot's first purchase (--shop, level 4) and the settings panel.
# Needs xvfb-run (apt-get install xvfb libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots
mkdir -p "$out"
dotnet build src/Desktop -c Release >/dev/null

# A saved record at a level with jewels, the level's home dialog already read and today's sign-in taken, so nothing
# covers the screen asked for; the game fills in everything else.
seed() {
    local dir=$1 level=$2 jewels=$3 now
    now=$(date +%Y-%m-%dT%H:%M:%S)
    printf '{"playerInfo":{"curJewelCount":%d,"curLv":%d,"isFirstEnterGame":false,"finishDialogKey":"%d_HomePanel"}}' "$jewels" "$level" "$level" >"$dir/PlayerData"
    printf '{"lastLoginTime":"%s","loginDayOne":"%s","isHaveSign":[true,false,false,false,false],"dayIndex":1,"nextDayIndex":2,"isFirstOpenSignPanel":true}' \
        "$now" "$now" >"$dir/PlayerSignInData"
}

shot() {
    local name=$1 level=$2 jewels=$3
    shift 3
    local frames data
    frames=$(mktemp -d)
    data=$(mktemp -d)
    seed "$data" "$level" "$jewels"
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run --project src/Desktop -c Release --no-build -- --data-dir "$data" --screenshot "$frames" "$@" >/dev/null 2>&1
    mv "$(ls "$frames"/frame-*.png | tail -n 1)" "$out/$name.png"
    rm -rf "$frames" "$data"
    echo "$out/$name.png"
}

shot home-level-1 1 0 --frames 120
shot home-level-3 3 120 --frames 120
shot home-level-8 8 700 --frames 120
shot skin-page 8 700 --home-page SkinPage --frames 150
shot skill-page 8 700 --home-page SkillPage --frames 110
shot unlock-panel 4 350 --autoplay --shop --screenshot-when UnlockPanel --set AdAnswer=finish # past the skin guide; videos answered at once
shot setting-panel 3 0 --home-page SettingPanel --frames 150
