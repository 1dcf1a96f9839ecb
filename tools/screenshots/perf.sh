#!/usr/bin/env bash
# Screenshots for the model budget: packs of every enemy family staged ahead of the hero (near and far from the
# camera) and a level in play, at the default 540 x 960, saved as docs/screenshots/perf/<shot>-<tag>.png, so a
# change to the models can be judged side by side with the pictures before it.
# Usage: tools/screenshots/perf.sh TAG [shot-name ...]   (e.g. before, after; default: every shot)
set -euo pipefail

root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/docs/screenshots/perf"
tag="${1:?usage: perf.sh TAG [shot-name ...]}"
shift
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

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
      --steady $args --data-dir "$work/$name/data" --screenshot "$work/$name/png" >"$work/$name/log" 2>&1 || true
    png="$(ls "$work/$name/png"/*.png 2>/dev/null | tail -n 1 || true)"
    if [ -n "$png" ]; then
      cp "$png" "$out/$name-$tag.png"
      echo "$name: $out/$name-$tag.png"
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
