#!/usr/bin/env bash
# Takes the in-level HUD during play and the score panel of a won level (three stars), windowed under Xvfb,
# into docs/screenshots/hud.png and docs/screenshots/score.png. Needs xvfb-run (apt-get install xvfb libgl1-mesa-dri).
# HUD_FRAMES chooses how far into the level the HUD shot is taken (default 450 frames, 15 s at 30 fps).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

dotnet build src/Desktop -c Release
game() {
  xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run --project src/Desktop -c Release --no-build -- --data-dir "$work/data-$1" --screenshot "$work/$1" "${@:2}"
}

game hud --autoplay --level 1 --frames "${HUD_FRAMES:-450}"
game score --autoplay --level 1 --screenshot-when ScorePanel

for shot in hud score; do
  png=$(ls "$work/$shot"/*.png | tail -n 1)
  cp "$png" "$out/$shot.png"
  echo "$out/$shot.png"
done
