#!/usr/bin/env bash
# Takes the main screens in English at 540 x 960 under Xvfb into docs/screenshots/english/: loading, the home screen
# and its four pages, the settings, task, sign-in, egg prizes and gene panels (from a saved record at level 15 with
# jewels, two pets and two eggs), the HUD, a dialog line, and the score, reborn, lost-level and pause panels (a level
# in real time, as the panels' script takes them).
# ONLY=regex takes just the screens whose names match. Needs xvfb-run (apt-get install xvfb libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots/english
mkdir -p "$out"
dotnet build src/Desktop -c Release >/dev/null

# Level 0: no saved record, a first start (the opening dialog plays).
seed() {
    local dir=$1 level=$2
    [ "$level" -gt 0 ] || return 0
    printf '{"playerInfo":{"curJewelCount":1000,"curLv":%d,"isFirstEnterGame":false,"curPetId":"1","selectPetId":"1","petList":[{"isUnlock":true,"petLv":3},{"isUnlock":true,"petLv":1},{"isUnlock":false,"petLv":1},{"isUnlock":false,"petLv":1},{"isUnlock":false,"petLv":1}]}}' \
        "$level" >"$dir/PlayerData"
    printf '{"curEggId":"0","selectEggId":"0","eggList":[%s,%s]}' \
        '{"getTimeStamp":"1798012800","openTimeStamp":null,"eggType":"Normal","eggState":2,"remainLvNum":5,"remainLvCount":2}' \
        '{"getTimeStamp":"1798012800","openTimeStamp":null,"eggType":"Legendary","eggState":3,"remainLvNum":5,"remainLvCount":0}' >"$dir/PlayerEggData"
}

shot() {
    local name=$1 level=$2
    shift 2
    [[ $name =~ ${ONLY:-.} ]] || return 0
    local frames data
    frames=$(mktemp -d)
    data=$(mktemp -d)
    seed "$data" "$level"
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run --project src/Desktop -c Release --no-build -- --data-dir "$data" --window 540x960 --language en \
        --screenshot "$frames" "$@" >/dev/null 2>&1
    mv "$(ls "$frames"/frame-*.png | tail -n 1)" "$out/$name.png"
    rm -rf "$frames" "$data"
    echo "$out/$name.png"
}

shot loading 15 --steady --frames 10
shot home 15 --steady --frames 120
shot egg-page 15 --steady --home-page EggPage --frames 150
shot skin-page 15 --steady --home-page SkinPage --frames 150
shot pet-page 15 --steady --home-page PetPage --frames 130
shot skill-page 15 --steady --home-page SkillPage --frames 110
shot setting-panel 15 --steady --home-page SettingPanel --frames 150
shot task-panel 15 --steady --home-page MissionPanel --frames 150
shot sign-in-panel 15 --steady --home-page SignInPanel --frames 200
shot egg-rewards 15 --steady --home-page EggRewardPanel --frames 150
shot gene-panel 15 --steady --home-page PetGenPanel --frames 150
shot dialog 0 --level 1 --screenshot-when DialogPanel
shot hud 1 --level 1 --autoplay --frames 450
shot score-panel 1 --level 1 --autoplay --levels 2 --screenshot-when ScorePanel
shot reborn-panel 1 --level 1 --autoplay --screenshot-when RebornPanel --set AdAnswer=finish
shot lost-level-panel 1 --level 1 --autoplay --screenshot-when GameEndPanel --set AdAnswer=finish
shot pause-panel 1 --level 1 --autoplay --screenshot-when PausePanel --set AdAnswer=finish
