#!/usr/bin/env bash
# Fuzzes each parser with AFL++ for the given number of seconds (default 60), one target after another:
#   tools/Fuzz/run.sh [SECONDS] [TARGET...]      targets: csv map section pool signin save (default: all)
# Needs afl++ (apt-get install afl++) and the SharpFuzz tool (dotnet tool install -g SharpFuzz.CommandLine).
# Findings go to fuzz-findings/<target>/default/crashes; replay one with
#   dotnet fuzz-out/Hatchling.Fuzz.dll <target> --replay FILE
# Not run in CI.
set -euo pipefail
cd "$(dirname "$0")/../.."
seconds="${1:-60}"
shift || true
targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=(csv map section pool signin save)
out=fuzz-out
rm -rf "$out"
dotnet publish tools/Fuzz -c Release -o "$out" >/dev/null
for assembly in Hatchling.Engine.dll Hatchling.Game.dll; do
  "${SHARPFUZZ:-$HOME/.dotnet/tools/sharpfuzz}" "$out/$assembly" >/dev/null
done

res=src/Content/Resources/Data
seed() {
  case "$1" in
    csv) echo "$res/CSV/LevelData.csv $res/CSV/LevelTipsData.csv $res/CSV/EggProbabilityData.csv" ;;
    map) echo "$res/JSON/LV/100.json $res/JSON/LV/B001.json" ;;
    section) echo "$res/JSON/SectionData.json" ;;
    pool) echo "$res/JSON/SectionPoolData.json" ;;
    signin) echo "$res/JSON/SignInConfig.json" ;;
    save) echo "tools/Fuzz/seeds/PlayerData tools/Fuzz/seeds/PlayerSignInData tools/Fuzz/seeds/PlayerEggData" ;;
  esac
}

mkdir -p fuzz-findings
export AFL_SKIP_BIN_CHECK=1 AFL_NO_AFFINITY=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_SKIP_CPUFREQ=1 AFL_NO_UI=1
for target in "${targets[@]}"; do
  corpus="fuzz-corpus/$target"
  mkdir -p "$corpus"
  # shellcheck disable=SC2046
  cp $(seed "$target") "$corpus/"
  # The section library is large; the fuzzer gets a smaller piece of it.
  [ "$target" = section ] && head -c 20000 "$res/JSON/SectionData.json" > "$corpus/SectionData.head.json"
  afl-fuzz -i "$corpus" -o "fuzz-findings/$target" -t 5000 -m none -V "$seconds" -- dotnet "$out/Hatchling.Fuzz.dll" "$target" >"fuzz-findings-$target.log" 2>&1 || true
  stats="fuzz-findings/$target/default/fuzzer_stats"
  if [ -f "$stats" ]; then
    printf '%-8s %s execs, %s paths, %s crashes, %s hangs\n' "$target" \
      "$(awk '/^execs_done/ {print $3}' "$stats")" "$(awk '/^corpus_count/ {print $3}' "$stats")" \
      "$(awk '/^saved_crashes/ {print $3}' "$stats")" "$(awk '/^saved_hangs/ {print $3}' "$stats")"
  else
    echo "$target: afl-fuzz did not start; see fuzz-findings-$target.log"
  fi
done
