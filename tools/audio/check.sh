#!/usr/bin/env bash
# Renders every sound and tune to WAV and checks them with sox (run by hand; needs `apt-get install sox`):
# no clipping, no DC offset, one-shots that start and end in silence, tunes whose last samples run into their
# first without a jump in value or slope, and levels in the balanced band (effects -26..-13 dBFS RMS, peaks at
# or under -3 dBFS; music -30..-23 dBFS RMS). Usage: tools/audio/check.sh [DIR]  (default: a new temporary
# folder). The WAV files and the tool's table of levels (levels.md) stay in DIR to be listened to.
set -uo pipefail
cd "$(dirname "$0")/../.."
command -v sox >/dev/null || { echo "sox is not installed (apt-get install sox)"; exit 2; }
dir="${1:-$(mktemp -d -t hatchling-sounds.XXXXXX)}"
mkdir -p "$dir"
dotnet run --project tools/AudioTool -c Release -- "$dir" > "$dir/levels.md" || { echo "rendering failed"; exit 2; }

failures=0
check() { # name kind file
  local name=$1 kind=$2 file=$3 stats edges
  stats=$(sox "$file" -n stats 2>&1)
  edges=$(sox "$file" -t dat - | grep -v '^;' | awk 'NR <= 2 { f[NR] = $2 } { l2 = l1; l1 = $2 } END { print f[1], f[2], l2, l1 }')
  echo "$stats" | awk -v name="$name" -v kind="$kind" -v edges="$edges" '
    /^DC offset/  { dc = $3 }
    /^Pk lev dB/  { pk = $4 }
    /^RMS lev dB/ { rms = $4 }
    function abs(x) { return x < 0 ? -x : x }
    END {
      split(edges, e, " ")
      jump = abs(e[4] - e[1]); slope = abs((e[2] - e[1]) - (e[4] - e[3]))
      bad = ""
      if (pk > -0.9) bad = bad " clipping(peak " pk " dB)"
      if (abs(dc) > 0.001) bad = bad " dc(" dc ")"
      if (kind == "sound") {
        if (pk > -3) bad = bad " peak(" pk " dB > -3)"
        if (rms < -26 || rms > -13) bad = bad " rms(" rms " dB outside -26..-13)"
        if (abs(e[1]) > 0.01 || abs(e[4]) > 0.01) bad = bad " edges(" e[1] " .. " e[4] ")"
      } else {
        if (rms < -30 || rms > -23) bad = bad " rms(" rms " dB outside -30..-23)"
        if (jump > 0.01 || slope > 0.01) bad = bad " seam(jump " jump ", slope " slope ")"
      }
      if (kind == "sound") where = sprintf("first %8.5f  last %8.5f", e[1], e[4])
      else where = sprintf("seam jump %.5f  slope %.5f", jump, slope)
      printf "%-24s %-5s peak %6.1f  rms %6.1f  dc %9.6f  %s  %s\n", name, kind, pk, rms, dc, where, bad == "" ? "ok" : "FAIL" bad
      exit bad == "" ? 0 : 1
    }' || failures=$((failures + 1))
}

for kind in sound music; do
  for file in "$dir/$kind"/*.wav; do
    check "$(basename "$file" .wav)" "$kind" "$file"
  done
done
echo "WAV files and levels.md in $dir"
[ "$failures" -eq 0 ] && echo "all clips pass" || echo "$failures clip(s) fail"
[ "$failures" -eq 0 ]
