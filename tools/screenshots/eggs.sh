#!/usr/bin/env bash
# Takes the screenshots of egg hatching under Xvfb into docs/screenshots/eggs/: the egg page over a saved record
# with a slot in every state (a hatching egg at 3 of 5 levels, a ripe egg, an egg waiting to be started, empty
# slots), an egg opening on the showcase stage (the autopilot with --shop starts the one egg of a record) and the
# prize list of a legendary egg.
# Needs xvfb-run (apt-get install xvfb libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots/eggs
mkdir -p "$out"
dotnet build src/Desktop -c Release >/dev/null

# A player at level 12 with the eggs given as the egg record's list.
seed() {
    local dir=$1 eggs=$2
    printf '{"playerInfo":{"curJewelCount":0,"curLv":12,"isFirstEnterGame":false}}' >"$dir/PlayerData"
    printf '{"curEggId":"0","selectEggId":"0","eggList":[%s]}' "$eggs" >"$dir/PlayerEggData"
}

egg() {
    printf '{"getTimeStamp":"1798012800","openTimeStamp":null,"eggType":"%s","eggState":%d,"remainLvNum":%d,"remainLvCount":%d}' "$@"
}

shot() {
    local name=$1 eggs=$2
    shift 2
    local frames data
    frames=$(mktemp -d)
    data=$(mktemp -d)
    seed "$data" "$eggs"
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run --project src/Desktop -c Release --no-build -- --data-dir "$data" --screenshot "$frames" --steady "$@" >/dev/null 2>&1
    mv "$(ls "$frames"/frame-*.png | tail -n 1)" "$out/$name.png"
    rm -rf "$frames" "$data"
    echo "$out/$name.png"
}

shot egg-page "$(egg Normal 2 5 2),$(egg Legendary 3 5 0),$(egg Normal 1 3 3)" --home-page EggPage --frames 150
shot egg-opening "$(egg Legendary 1 5 5)" --autoplay --shop --frames "${OPEN_FRAMES:-82}"
shot egg-rewards "$(egg Legendary 1 5 5)" --home-page EggRewardPanel --frames 150
