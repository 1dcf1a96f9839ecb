#!/usr/bin/env bash
# Takes the screenshots of the pets' interface under Xvfb into docs/screenshots/pets/: the pet page with the pet
# taken along (level 3, so its item shows "+2") beside the hero on the showcase stage, and the first step of the gene
# panel for a pet drawn again. Both from a saved record with pets. Needs xvfb-run (apt-get install xvfb libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots/pets
mkdir -p "$out"
dotnet build src/Desktop -c Release >/dev/null

# A saved record at level 15 (the sign-in calendar does not open by itself) with jewels, pet 1 owned at level 3 and pet 2 at level 1, pet P taken along.
seed() {
    local dir=$1 pet=$2
    printf '{"playerInfo":{"curJewelCount":1000,"curLv":15,"isFirstEnterGame":false,"curPetId":"%s","selectPetId":"%s","petList":[{"isUnlock":true,"petLv":3},{"isUnlock":true,"petLv":1},{"isUnlock":false,"petLv":1},{"isUnlock":false,"petLv":1},{"isUnlock":false,"petLv":1}]}}' \
        "$pet" "$pet" >"$dir/PlayerData"
}

shot() {
    local name=$1 pet=$2
    shift 2
    local frames data
    frames=$(mktemp -d)
    data=$(mktemp -d)
    seed "$data" "$pet"
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run --project src/Desktop -c Release --no-build -- --data-dir "$data" --steady --screenshot "$frames" "$@" >/dev/null 2>&1
    mv "$(ls "$frames"/frame-*.png | tail -n 1)" "$out/$name.png"
    rm -rf "$frames" "$data"
    echo "$out/$name.png"
}

shot pet-page 1 --home-page PetPage --frames 130
shot gene-panel 2 --home-page PetGenPanel --frames 150
