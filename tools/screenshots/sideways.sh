#!/usr/bin/env bash
# Screenshots of level 9's sideways street, where the path turns left and back: the fronts on the camera's
# side are low gardens, so the hero and the enemies on the street stay in view. Saved under
# docs/screenshots/sideways/ (the "-before" shots are the same frames with tall fronts, kept for comparison).
# Usage: tools/screenshots/sideways.sh
set -euo pipefail

root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/docs/screenshots/sideways"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
dotnet build "$root/src/Desktop" -c Release -v q -nologo >/dev/null

pids=()
for frames in 1300 1500; do
  mkdir -p "$work/$frames/data" "$work/$frames/png"
  (
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project "$root/src/Desktop" -c Release --no-build -- \
      --steady --level 9 --autoplay --frames "$frames" --data-dir "$work/$frames/data" --screenshot "$work/$frames/png" \
      >"$work/$frames/log" 2>&1 || true
    png="$(ls "$work/$frames/png"/*.png 2>/dev/null | tail -n 1 || true)"
    if [ -n "$png" ]; then
      cp "$png" "$out/level-9-frame-$frames.png"
      echo "$out/level-9-frame-$frames.png"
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
