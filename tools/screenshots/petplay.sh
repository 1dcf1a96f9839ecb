#!/usr/bin/env bash
# Screenshot of a pet in a fight, saved under docs/screenshots/pets/: the fire dog at its highest stage, taken along
# in a saved record, turns on a pack of enemies staged ahead of the hero's start (--stage) while the hero fires.
# One windowed run under Xvfb on a fresh data directory with steady frames (1/30 s each), so the frame count is a
# moment of play. Needs xvfb-run (apt-get install xvfb libgl1-mesa-dri).
set -euo pipefail

root="$(cd "$(dirname "$0")/../.." && pwd)"
out="$root/docs/screenshots/pets"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out" "$work/data" "$work/png"

if ! command -v xvfb-run >/dev/null; then
  echo "xvfb-run is missing (apt-get install xvfb libgl1-mesa-dri)" >&2
  exit 1
fi

dotnet build "$root/src/Desktop" -c Release -v q -nologo >/dev/null

# Pet "1" owned at level 10 and taken along; the game fills in everything else.
printf '{"playerInfo":{"curLv":2,"isFirstEnterGame":false,"curPetId":"1","selectPetId":"1","petList":[{"isUnlock":true,"petLv":10}]}}' >"$work/data/PlayerData"
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project "$root/src/Desktop" -c Release --no-build -- \
  --steady --level 2 --stage Enemy1:6 --frames 136 --data-dir "$work/data" --screenshot "$work/png" >"$work/log" 2>&1 || true
png="$(ls "$work/png"/*.png 2>/dev/null | tail -n 1 || true)"
if [ -z "$png" ]; then
  echo "pet-fighting: no screenshot (see the log below)" >&2
  tail -n 20 "$work/log" >&2
  exit 1
fi

cp "$png" "$out/pet-fighting.png"
echo "pet-fighting: $out/pet-fighting.png"
