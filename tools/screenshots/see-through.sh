#!/usr/bin/env bash
# Screenshots of level 6 where the autopilot runs along the right edge of the street: the building beside it, between
# the follow camera and the hero, is drawn see-through, so the sidewalk and the enemies on it stay in view. Saved under
# docs/screenshots/sideways/ (the "-before" shots are the same frames with the building solid, kept for comparison).
# Usage: tools/screenshots/see-through.sh
set -euo pipefail

root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/docs/screenshots/sideways"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
dotnet build "$root/src/Desktop" -c Release -v q -nologo >/dev/null

pids=()
for frames in 380 400; do
  mkdir -p "$work/$frames/data" "$work/$frames/png"
  (
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project "$root/src/Desktop" -c Release --no-build -- \
      --steady --level 6 --autoplay --frames "$frames" --data-dir "$work/$frames/data" --screenshot "$work/$frames/png" \
      >"$work/$frames/log" 2>&1 || true
    png="$(ls "$work/$frames/png"/*.png 2>/dev/null | tail -n 1 || true)"
    if [ -n "$png" ]; then
      cp "$png" "$out/level-6-frame-$frames.png"
      echo "$out/level-6-frame-$frames.png"
    else
      echo "frame $frames: no screenshot" >&2
      tail -n 20 "$work/$frames/log" >&2
    fi
  ) &
  pids+=($!)
done

for pid in "${pids[@]}"; do
  wait "$pid"
done
