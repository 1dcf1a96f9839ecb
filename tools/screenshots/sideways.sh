#!/usr/bin/env bash
# Screenshots of the streets where the camera could lose the hero behind a building, saved under
# docs/screenshots/sideways/ (the "-before" shots are the same frames before the fix, kept for comparison):
# level 9's sideways street, where the path turns left and back and the fronts on the camera's side are low gardens;
# level 6, where the autopilot runs along the right edge of the street and the building beside it, between the
# follow camera and the hero, is drawn see-through, so the sidewalk and the enemies on it stay in view.
# Usage: tools/screenshots/sideways.sh [shot-name ...]   (default: every shot)
set -euo pipefail
source "$(dirname "$0")/take-shots.sh"

root="$(cd "$(dirname "$0")/../.." && pwd)"

# name | arguments of the game (the frame count picks the moment)
shots=(
  "level-9-frame-1300|--level 9 --autoplay --frames 1300"
  "level-9-frame-1500|--level 9 --autoplay --frames 1500"
  "level-6-frame-380|--level 6 --autoplay --frames 380"
  "level-6-frame-400|--level 6 --autoplay --frames 400"
)

take_shots "$root/docs/screenshots/sideways" "" "" "" "$@"
