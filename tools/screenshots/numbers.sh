#!/usr/bin/env bash
# Screenshots of the hit feedback at 540 x 960: damage numbers over a staged pack with a few weapons (single
# hits, a spread, a stream of merged hits, big hits), saved under docs/screenshots/look/damage-numbers-<shot>.png.
# Each shot is one windowed run under Xvfb (in parallel) on a fresh data directory with steady frames (1/30 s
# each, as headless), so a frame count is a moment of play.
# Usage: tools/screenshots/numbers.sh [shot-name ...]   (default: every shot)
set -euo pipefail
source "$(dirname "$0")/take-shots.sh"

root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/docs/screenshots/look"

# name | arguments of the game (the frame count picks the moment)
shots=(
  "pistols|--level 2 --test-guns --use-weapon 1 --stage Enemy1-3:8 --frames 150"
  "shotgun|--level 2 --test-guns --use-weapon 2 --stage Enemy1-3:8 --frames 165"
  "flamethrower|--level 2 --test-guns --use-weapon 5 --stage Enemy1-3:8 --frames 170"
  "laser|--level 2 --test-guns --use-weapon 9 --stage Enemy1-3:8 --frames 90"
  "rocket|--level 2 --test-guns --use-weapon 7 --stage Enemy1-3:8 --frames 80"
  "fight|--level 3 --autoplay --frames 760"
)

take_shots "$out" "damage-numbers-" "" "--window 540x960" "$@"
