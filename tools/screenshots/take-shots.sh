# Sourced by the screenshot scripts. take_shots runs every "name|game arguments" entry of the caller's array
# `shots` as one windowed run under Xvfb, in parallel, each on a fresh data directory with steady frames (1/30 s
# each, as headless, so a frame count is a moment of play), and copies the run's last frame to
# OUT/<prefix><name><suffix>.png. Names after the fixed arguments pick the shots (default: every shot).
# Usage: take_shots OUT PREFIX SUFFIX "GAME ARGUMENTS FOR EVERY SHOT" [shot-name ...]
take_shots() {
  local out=$1 prefix=$2 suffix=$3 common=$4
  shift 4
  local root work
  root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
  work="$(mktemp -d)"
  mkdir -p "$out"

  if ! command -v xvfb-run >/dev/null; then
    echo "xvfb-run is missing (apt-get install xvfb libgl1-mesa-dri)" >&2
    return 1
  fi

  dotnet build "$root/src/Desktop" -c Release -v q -nologo >/dev/null

  local pids=() shot name args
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
        --steady $common $args --data-dir "$work/$name/data" --screenshot "$work/$name/png" >"$work/$name/log" 2>&1 || true
      png="$(ls "$work/$name/png"/*.png 2>/dev/null | tail -n 1 || true)"
      if [ -n "$png" ]; then
        cp "$png" "$out/$prefix$name$suffix.png"
        echo "$name: $out/$prefix$name$suffix.png"
      else
        echo "$name: no screenshot (see the log below)" >&2
        tail -n 20 "$work/$name/log" >&2
      fi
    ) &
    pids+=($!)
  done

  local pid
  for pid in "${pids[@]}"; do
    wait "$pid"
  done
  rm -rf "$work"
}
