#!/usr/bin/env bash
# Takes every screen of the game under Xvfb: each panel, each home page and the HUD in each of the five city themes,
# at 540 x 960 and 1920 x 1080, in Chinese and in English, into docs/screenshots/all/<size>-<language>/<screen>.png.
# Each shot is one windowed run on a fresh data directory seeded with a saved record (see seed below), with steady
# frames (1/30 s each), so a frame count is a moment; a panel reached with --screenshot-when is taken once its
# entrance is over. The runs go JOBS at a time (default 6). With pngquant installed the pictures are shrunk to a
# palette (they have no alpha, as the game saves them).
# Usage: tools/screenshots/all.sh [screen ...]   (default: every screen; `all.sh --list` lists them)
#   SIZES="540x960 1920x1080" LANGUAGES="zh en" JOBS=6 narrow or widen the set; TIMEOUT=900 ends a run stuck
#   that many seconds (its screen is reported missing).
# Needs xvfb-run (apt-get install xvfb libgl1-mesa-dri); pngquant is optional (apt-get install pngquant).
set -euo pipefail

root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/docs/screenshots/all"
sizes="${SIZES:-540x960 1920x1080}"
languages="${LANGUAGES:-zh en}"
jobs="${JOBS:-6}"
limit="${TIMEOUT:-900}"
game="$root/src/Desktop/bin/Release/net10.0/hatchling"

# name | saved record | arguments of the game. The themes go by tens of levels: 1-10 Yellow, 11-20 White,
# 21-30 Green, 31-40 Blue, 41-50 Pink (LevelData.csv), so the HUD is taken on levels 2, 12, 22, 32 and 42.
screens=(
  "loading|fresh|--level 1 --frames 10"
  "home|rich|--frames 120"
  "egg-page|rich|--home-page EggPage --frames 150"
  "skin-page|rich|--home-page SkinPage --frames 150"
  "pet-page|rich|--home-page PetPage --frames 130"
  "skill-page|rich|--home-page SkillPage --frames 110"
  "setting-panel|rich|--home-page SettingPanel --screenshot-when SettingPanel"
  "task-panel|rich|--home-page MissionPanel --frames 150"
  "sign-in-panel|rich|--home-page SignInPanel --frames 200"
  "egg-prizes-panel|rich|--home-page EggRewardPanel --screenshot-when EggRewardPanel"
  "gene-panel|rich|--home-page PetGenPanel --screenshot-when PetGenPanel"
  "reward-panel|rich|--autoplay --screenshot-when RewardPanel"
  "unlock-panel|shop|--autoplay --shop --screenshot-when UnlockPanel --set AdAnswer=finish"
  "unlock-weapon-panel|play|--level 4 --autoplay --levels 2 --screenshot-when UnlockPanel --set AdAnswer=finish"
  "egg-opening|egg|--autoplay --shop --frames ${EGG_FRAMES:-110} --set AdAnswer=finish"
  "guide-skin|guide3|--guide-step 1"
  "guide-text|guide8|--guide-step 2"
  "dialog-left|fresh|--level 1 --screenshot-when DialogPanel"
  "dialog-right|fresh|--level 10 --autoplay --screenshot-when DialogPanel"
  "hud-yellow|play|--level 2 --autoplay --frames 450"
  "hud-white|play|--level 12 --autoplay --frames 450"
  "hud-green|play|--level 22 --autoplay --frames 450"
  "hud-blue|play|--level 32 --autoplay --frames 450"
  "hud-pink|play|--level 42 --autoplay --frames 450"
  "pause-panel|fresh|--level 1 --autoplay --screenshot-when PausePanel --set AdAnswer=finish"
  "reborn-panel|fresh|--level 1 --autoplay --screenshot-when RebornPanel --set AdAnswer=finish"
  "lost-level-panel|fresh|--level 1 --autoplay --screenshot-when GameEndPanel --set AdAnswer=finish"
  "score-panel|fresh|--level 1 --autoplay --levels 2 --screenshot-when ScorePanel"
)

if [ "${1:-}" = --list ]; then
  printf '%s\n' "${screens[@]%%|*}"
  exit 0
fi

if ! command -v xvfb-run >/dev/null; then
  echo "xvfb-run is missing (apt-get install xvfb libgl1-mesa-dri)" >&2
  exit 1
fi

now=$(date +%Y-%m-%dT%H:%M:%S)
yesterday=$(date -d yesterday +%Y-%m-%dT%H:%M:%S)

egg() {
  printf '{"getTimeStamp":"1798012800","openTimeStamp":null,"eggType":"%s","eggState":%d,"remainLvNum":%d,"remainLvCount":%d}' "$@"
}

task() {
  printf '{"id":%d,"count":%d,"targetCount":%d,"refrehTime":"%s","isFinish":%s,"isGetReward":%s,"getRewardTS":0,"missionType":%d}' "$@"
}

# Today's sign-in already taken: the calendar stays shut unless a shot opens it.
signed() {
  printf '{"lastLoginTime":"%s","loginDayOne":"%s","isHaveSign":[true,false,false,false,false],"dayIndex":1,"nextDayIndex":2,"isFirstOpenSignPanel":true}' \
    "$now" "$now" >"$1/PlayerSignInData"
}

player() {
  printf '{"playerInfo":{"curJewelCount":%d,"curLv":%d,"isFirstEnterGame":false%s}%s}' "$@"
}

# The saved records a shot starts from:
#   fresh   none: a first start (the opening dialog plays)
#   rich    level 15 with jewels, pet 1 (level 3, taken along) and pet 2, a hatching and a ripe egg, today's tasks
#           (one counting, one finished, one taken) and a sign-in calendar with day 3 to take
#   shop    level 4 (past the skin guide) with jewels for the autopilot's first purchase, a skin
#   egg     level 12 with one legendary egg waiting to be started, today's sign-in taken
#   guide3  level 3 (the skin guide); guide8: level 8 with a waiting egg (the egg guide)
#   play    past the first levels' dialogs, today's sign-in taken, at the level the shot asks for
seed() {
  local dir=$1 kind=$2 tasks
  case "$kind" in
    fresh) ;;
    rich)
      tasks="$(task 1 2 3 "$now" false false 0),$(task 2 50 50 "$now" true true 3),$(task 3 31 30 "$now" true false 1)"
      for id in 4 5 6 7 8 9 10 11 12 13 14; do
        tasks="$tasks,$(task "$id" 0 10 "$now" false false 3)"
      done
      player 1000 15 ',"curPetId":"1","selectPetId":"1","petList":[{"isUnlock":true,"petLv":3},{"isUnlock":true,"petLv":1},{"isUnlock":false,"petLv":1},{"isUnlock":false,"petLv":1},{"isUnlock":false,"petLv":1}]' \
        ",\"missionData\":{\"lastRefreshTime\":\"$now\",\"misisonList\":[$tasks],\"curMissionIdList\":[1,2,3]}" >"$dir/PlayerData"
      printf '{"curEggId":"0","selectEggId":"0","eggList":[%s,%s]}' "$(egg Normal 2 5 2)" "$(egg Legendary 3 5 0)" >"$dir/PlayerEggData"
      printf '{"lastLoginTime":"%s","loginDayOne":"%s","isHaveSign":[true,true,false,false,false],"dayIndex":2,"nextDayIndex":3,"isFirstOpenSignPanel":false}' \
        "$yesterday" "$yesterday" >"$dir/PlayerSignInData"
      ;;
    shop)
      player 350 4 ',"finishDialogKey":"3_HomePanel"' '' >"$dir/PlayerData"
      signed "$dir"
      ;;
    egg)
      player 0 12 '' '' >"$dir/PlayerData"
      printf '{"curEggId":"0","selectEggId":"0","eggList":[%s]}' "$(egg Legendary 1 5 5)" >"$dir/PlayerEggData"
      signed "$dir"
      ;;
    guide3) player 120 3 '' '' >"$dir/PlayerData" ;;
    guide8)
      player 120 8 '' '' >"$dir/PlayerData"
      printf '{"curEggId":"0","selectEggId":"0","eggList":[%s]}' "$(egg Normal 1 3 3)" >"$dir/PlayerEggData"
      ;;
    play)
      player 0 1 ',"finishDialogKey":"8"' '' >"$dir/PlayerData"
      signed "$dir"
      ;;
    *)
      echo "unknown saved record '$kind'" >&2
      return 1
      ;;
  esac
}

# One run: screen NAME at SIZE in LANGUAGE, from its record, into $out/SIZE-LANGUAGE/NAME.png.
shot() {
  local name=$1 kind=$2 args=$3 size=$4 language=$5
  local run="$work/$size-$language-$name" png
  mkdir -p "$run/data" "$run/png" "$out/$size-$language"
  seed "$run/data" "$kind"
  # shellcheck disable=SC2086
  xvfb-run -a -s "-screen 0 2000x1200x24" timeout "$limit" "$game" \
    --steady --window "$size" --language "$language" $args --data-dir "$run/data" --screenshot "$run/png" \
    >"$run/log" 2>&1 || true
  png="$(ls "$run/png"/*.png 2>/dev/null | tail -n 1 || true)"
  if [ -z "$png" ]; then
    echo "$size-$language/$name: no screenshot (see the log below)" >&2
    tail -n 20 "$run/log" >&2
    return 0
  fi

  if command -v pngquant >/dev/null; then
    pngquant --quality 75-95 --speed 1 --strip --force --output "$png" -- "$png" || true
  fi

  cp "$png" "$out/$size-$language/$name.png"
  echo "$size-$language/$name.png"
}

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet build "$root/src/Desktop" -c Release -v q -nologo >/dev/null

for size in $sizes; do
  for language in $languages; do
    for screen in "${screens[@]}"; do
      name="${screen%%|*}"
      rest="${screen#*|}"
      if [ $# -gt 0 ] && [[ " $* " != *" $name "* ]]; then
        continue
      fi

      while [ "$(jobs -rp | wc -l)" -ge "$jobs" ]; do
        wait -n || true
      done
      shot "$name" "${rest%%|*}" "${rest#*|}" "$size" "$language" &
    done
  done
done

wait
