#!/usr/bin/env bash
# Screenshots of the hit feedback at 540 x 960: damage numbers over a staged pack with a few weapons (single
# hits, a spread, a stream of merged hits, big hits), saved under docs/screenshots/look/damage-numbers-<shot>.png.
# Each shot is one windowed run under Xvfb (in parallel) on a fresh data directory with steady frames (1/30 s
# each, as headless), so a frame count is a moment of play.
# Usage: tools/screenshots/numbers.sh [shot-name ...]   (default: every shot)
set -euo pipefail

root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/docs/screenshots/look"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# name | arguments of the game (the frame count picks the moment)
shots=(
  "pistols|--level 2 --test-guns --use-weapon 1 --stage Enemy1-3:8 --frames 150"
  "shotgun|--level 2 --test-guns --use-weapon 2 --stage Enemy1-3:8 --frames 165"
  "flamethrower|--level 2 --test-guns --use-weapon 5 --stage Enemy1-3:8 --frames 170"
  "laser|--level 2 --test-guns --use-weapon 9 --stage Enemy1-3:8 --frames 90"
  "rocket|--level 2 --test-guns --use-weapon 7 --stage Enemy1-3:8 --frames 80"
  "fight|--level 3 --autoplay --frames 760"
)

if ! command -v xvfb-run >/dev/null; then
  echo "xvfb-run is missing (apt-get install xvfb libgl1-mesa-dri)" >&2
  exit 1
fi

dotnet build "$root/src/Desktop" -c Release -v q -nologo >/dev/null

pids=()
for shot in "${shots[@]}"; do
  name="${shot%%|*}"
  args="${shot#*|}"
  if [ $# -gt 0 ] && [[ " $* " != *" $name "* ]]; then
    continue
  fi

  mkdir -p "$work/$name/data" "$work/$name/png"
  (
    # shellcheck disable=SC2086
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project "$root/src/Desktop" -c Release --no-build -- \
      --steady --window 540x960 $args --data-dir "$work/$name/data" --screenshot "$work/$name/png" >"$work/$name/log" 2>&1 || true
    png="$(ls "$work/$name/png"/*.png 2>/dev/null | tail -n 1 || true)"
    if [ -n "$png" ]; then
      cp "$png" "$out/damage-numbers-$name.png"
      echo "$name: $out/damage-numbers-$name.png"
    else
      echo "$name: no screenshot (see the log below)" >&2
      tail -n 20 "$work/$name/log" >&2
    fi
  ) &
  pids+=($!)
done

for pid in "${pids[@]}"; do
  wait "$pid"
done
