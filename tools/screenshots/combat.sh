#!/usr/bin/env bash
# Screenshots of the fights: each weapon firing, a boss wave, a charger's warning marks, a split and a shield
# bearer, saved under docs/screenshots/combat/. Each shot is one windowed run under Xvfb (in parallel) on a
# fresh data directory with steady frames (1/30 s each, as headless), so a frame count is a moment of play;
# the packs of enemies are staged ahead of the hero's start with --stage. The boss wave is the autopilot's
# own fight on level 20: with the default seed its boss marks a wave at frame 5691 and summons it at 6471.
# Usage: tools/screenshots/combat.sh [shot-name ...]   (default: every shot)
set -euo pipefail
source "$(dirname "$0")/take-shots.sh"

root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/docs/screenshots/combat"

# name | arguments of the game (the frame count picks the moment)
shots=(
  "weapon-1-pistols|--level 2 --test-guns --use-weapon 1 --stage Enemy1-3 --frames 150"
  "weapon-2-shotgun|--level 2 --test-guns --use-weapon 2 --stage Enemy1-3 --frames 165"
  "weapon-3-bow|--level 2 --test-guns --use-weapon 3 --stage Enemy1-3 --frames 90"
  "weapon-4-boomerang|--level 2 --test-guns --use-weapon 4 --stage Enemy1-3 --frames 120"
  "weapon-5-flamethrower|--level 2 --test-guns --use-weapon 5 --stage Enemy1-3 --frames 180"
  "weapon-6-electric|--level 2 --test-guns --use-weapon 6 --stage Enemy1-3 --frames 95"
  "weapon-7-rocket|--level 2 --test-guns --use-weapon 7 --stage Enemy1-3 --frames 76"
  "weapon-8-firebomb|--level 2 --test-guns --use-weapon 8 --stage Enemy1-3 --frames 150"
  "weapon-9-laser|--level 2 --test-guns --use-weapon 9 --stage Enemy1-3 --frames 75"
  "weapon-10-steelball|--level 2 --test-guns --use-weapon 10 --stage Enemy1-3 --frames 100"
  "boss-wave-summoning|--level 20 --autoplay --frames 5700"
  "boss-wave|--level 20 --autoplay --frames 6500"
  "charger-warning|--level 2 --stage Enemy2 --frames 435"
  "split|--level 2 --stage Enemy5-3 --frames 165"
  "shield-bearer|--level 2 --stage Enemy3 --frames 140"
)

take_shots "$out" "" "" "" "$@"
