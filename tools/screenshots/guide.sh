#!/usr/bin/env bash
# Takes the screenshots of the tutorial guide under Xvfb into docs/screenshots/guide/: every view of the skin guide
# (level 3), the egg guide and the pet guide after it (level 8, a waiting egg in the record), each with its mask and
# finger or its guide text. The run plays the home dialogs and the guide through the real buttons (--guide-step).
# Needs xvfb-run (apt-get install xvfb libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots/guide
mkdir -p "$out"
dotnet build src/Desktop -c Release >/dev/null

# A saved record at a level with jewels (the game fills in everything else), and at level 8 one waiting egg.
seed() {
    local dir=$1 level=$2
    printf '{"playerInfo":{"curJewelCount":120,"curLv":%d,"isFirstEnterGame":false}}' "$level" >"$dir/PlayerData"
    if [ "$level" -ge 8 ]; then
        printf '{"curEggId":"0","selectEggId":"0","eggList":[{"eggType":"Normal","eggState":1,"remainLvNum":3,"remainLvCount":3}]}' >"$dir/PlayerEggData"
    fi
}

shot() {
    local name=$1 level=$2 view=$3
    local frames data
    frames=$(mktemp -d)
    data=$(mktemp -d)
    seed "$data" "$level"
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run --project src/Desktop -c Release --no-build -- --data-dir "$data" --steady --screenshot "$frames" --guide-step "$view" >/dev/null 2>&1
    mv "$(ls "$frames"/frame-*.png | tail -n 1)" "$out/$name.png"
    rm -rf "$frames" "$data"
    echo "$out/$name.png"
}

views() {
    local guide=$1 level=$2 first=$3
    shift 3
    local i=0
    for step in "$@"; do
        shot "$guide-$((i + 1))-$step" "$level" $((first + i))
        i=$((i + 1))
    done
}

only=${1:-all}
if [ "$only" = all ] || [ "$only" = skin ]; then
    views skin 3 1 skin-button skin-item text buff free-unlock back
fi
if [ "$only" = all ] || [ "$only" = egg ]; then
    views egg 8 1 egg-button text ripening start text free-hatch take
fi
if [ "$only" = all ] || [ "$only" = pet ]; then
    views pet 8 8 pet-button text pet-taken-along back
fi
