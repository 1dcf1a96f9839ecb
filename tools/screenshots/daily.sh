#!/usr/bin/env bash
# Takes the screenshots of the daily panels under Xvfb into docs/screenshots/daily/: the task panel at level 8 with
# one task counting, one finished and one whose reward is taken (a saved record of today's tasks), and the sign-in
# calendar the home screen opens by itself at level 8 with days 1 and 2 taken and day 3 offered (a record last seen
# yesterday), once its opening animation and the take button's delay are over.
# Needs xvfb-run (apt-get install xvfb libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots/daily
mkdir -p "$out"
dotnet build src/Desktop -c Release >/dev/null

now=$(date +%Y-%m-%dT%H:%M:%S)
yesterday=$(date -d yesterday +%Y-%m-%dT%H:%M:%S)

entry() {
    printf '{"id":%d,"count":%d,"targetCount":%d,"refrehTime":"%s","isFinish":%s,"isGetReward":%s,"getRewardTS":0,"missionType":%d}' "$@"
}

seed() {
    local dir=$1
    local list
    list="$(entry 1 2 3 "$now" false false 0),$(entry 2 50 50 "$now" true true 3),$(entry 3 31 30 "$now" true false 1)"
    for id in 4 5 6 7 8 9 10 11 12 13 14; do
        list="$list,$(entry "$id" 0 10 "$now" false false 3)"
    done
    printf '{"playerInfo":{"curJewelCount":860,"curLv":8,"isFirstEnterGame":false},"missionData":{"lastRefreshTime":"%s","misisonList":[%s],"curMissionIdList":[1,2,3]}}' \
        "$now" "$list" >"$dir/PlayerData"
    printf '{"lastLoginTime":"%s","loginDayOne":"%s","isHaveSign":[true,true,false,false,false],"dayIndex":2,"nextDayIndex":3,"isFirstOpenSignPanel":%s}' \
        "$yesterday" "$yesterday" "$2" >"$dir/PlayerSignInData"
}

shot() {
    local name=$1 opened=$2
    shift 2
    local frames data
    frames=$(mktemp -d)
    data=$(mktemp -d)
    seed "$data" "$opened"
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run --project src/Desktop -c Release --no-build -- --data-dir "$data" --screenshot "$frames" "$@" >/dev/null 2>&1
    mv "$(ls "$frames"/frame-*.png | tail -n 1)" "$out/$name.png"
    rm -rf "$frames" "$data"
    echo "$out/$name.png"
}

shot task-panel true --home-page MissionPanel --frames 150
shot sign-in false --frames 260
