#!/usr/bin/env bash
# Builds and starts the game in a window; any options go to the game (./play.sh --help lists them).
# Needs only the .NET 10 SDK: packages come from NuGet on the first build.
set -euo pipefail
cd "$(dirname "$0")"
exec dotnet run --project src/Desktop -c Release -- "$@"
