#!/usr/bin/env bash
# Restores, builds and runs every test of the solution, then prints "N passed, N failed, N skipped".
# Needs only the .NET 10 SDK. The windowed smoke test runs only with a display (e.g. under xvfb-run).
# TEST_RESULTS_DIR chooses where the .trx result files go (default TestResults/).
set -uo pipefail
cd "$(dirname "$0")"
results="${TEST_RESULTS_DIR:-TestResults}"
rm -rf "$results"

dotnet restore HatchlingHavoc.slnx || exit 1
dotnet build HatchlingHavoc.slnx -c Release --no-restore || exit 1
dotnet test HatchlingHavoc.slnx -c Release --no-build --logger trx --results-directory "$results"
status=$?

cat "$results"/*.trx 2>/dev/null | grep -o '<Counters [^>]*' | awk '
  { for (i = 2; i <= NF; i++) { split($i, kv, "="); gsub(/"|\//, "", kv[2]); c[kv[1]] += kv[2] } }
  END {
    failed = c["failed"] + c["error"] + c["timeout"] + c["aborted"]
    printf "%d passed, %d failed, %d skipped\n", c["passed"], failed, c["total"] - c["passed"] - failed
  }'
exit $status
