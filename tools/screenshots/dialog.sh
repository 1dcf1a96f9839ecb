#!/usr/bin/env bash
# Takes the screenshots of the story dialogs under Xvfb into docs/screenshots/dialog/: the first line of the opening
# dialog of a fresh save over the home screen (the speaker on the left), and the boss's line at the start of level 10
# over the level (the speaker on the right), each once the line's continue button is up. Needs xvfb-run
# (apt-get install xvfb libgl1-mesa-dri).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=docs/screenshots/dialog
mkdir -p "$out"
dotnet build src/Desktop -c Release >/dev/null

shot() {
    local name=$1
    shift
    local frames data
    frames=$(mktemp -d)
    data=$(mktemp -d)
    xvfb-run -a -s "-screen 0 1280x1024x24" \
        dotnet run --project src/Desktop -c Release --no-build -- --data-dir "$data" --screenshot "$frames" --screenshot-when DialogPanel "$@" >/dev/null 2>&1
    mv "$(ls "$frames"/frame-*.png | tail -n 1)" "$out/$name.png"
    rm -rf "$frames" "$data"
    echo "$out/$name.png"
}

shot dialog-line --level 1
shot dialog-line-right --level 10 --autoplay
