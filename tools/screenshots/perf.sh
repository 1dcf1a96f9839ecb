#!/usr/bin/env bash
# Screenshots for the model budget: packs of every enemy family staged ahead of the hero (near and far from the
# camera) and a level in play, at the default 540 x 960, saved as docs/screenshots/perf/<shot>-<tag>.png, so a
# change to the models can be judged side by side with the pictures before it.
# Usage: tools/screenshots/perf.sh TAG [shot-name ...]   (e.g. before, after; default: every shot)
set -euo pipefail
source "$(dirname "$0")/take-shots.sh"

root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/docs/screenshots/perf"
tag="${1:?usage: perf.sh TAG [shot-name ...]}"
shift

# name | arguments of the game (steady frames: the frame count picks the moment)
shots=(
  "imps|--level 2 --stage Enemy1-3:12 --frames 150"
  "chargers|--level 2 --stage Enemy2-2:8 --frames 150"
  "shields|--level 2 --stage Enemy3-2:8 --frames 150"
  "runners|--level 2 --stage Enemy4-2:8 --frames 150"
  "slimes|--level 2 --stage Enemy5-3:8 --frames 150"
  "boss|--level 2 --stage Enemy6:1 --frames 150"
  "level-play|--level 3 --autoplay --frames 900"
)

take_shots "$out" "" "-$tag" "" "$@"
