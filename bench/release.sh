#!/usr/bin/env bash
# Release variants for this machine: the size of what a player downloads and the time from
# launch to the first frame drawn (run with --frames 1, so the figure includes closing the
# window, the same for every variant): the first start, then the median wall and processor
# time of the later ones. Needs a display: run under xvfb-run -a without one.
#
#   bench/release.sh [RUNS]     (7 runs per variant by default; the median is shown)
set -euo pipefail
cd "$(dirname "$0")/.."

runs=${1:-7}
case "$(uname -s)-$(uname -m)" in
  Linux-x86_64) rid=linux-x64 ;;
  Linux-aarch64) rid=linux-arm64 ;;
  Darwin-arm64) rid=osx-arm64 ;;
  *) echo "no release runtime for $(uname -s)-$(uname -m)" >&2; exit 2 ;;
esac
if [ -z "${DISPLAY:-}" ] && [ "$(uname -s)" = Linux ]; then
  echo "needs a display: xvfb-run -a -s \"-screen 0 1280x720x24\" $0 $*" >&2
  exit 2
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# One launch to the first frame; prints its wall time and its processor time (user + system),
# in milliseconds. The processor time moves less when other work shares the machine.
launch() {
  local exe=$1 t
  TIMEFORMAT='%3R %3U %3S'
  t=$( { time "$exe" --frames 1 --profile-dir "$work/profile" >/dev/null 2>&1; } 2>&1 )
  awk -v t="$t" 'BEGIN { split(t, f, " "); printf "%d %d\n", f[1] * 1000, (f[2] + f[3]) * 1000 }'
}

# Median of column $1 of the lines read.
median() { awk -v c="$1" '{ print $c }' | sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

# variant NAME [publish arguments that differ from the release]
variant() {
  local name=$1; shift
  local slug=${name//[^a-z]/-}
  local out="$work/$slug"
  dotnet publish src/App -c Release -r "$rid" -o "$out" --artifacts-path "$work/build-$slug" "$@" >"$work/$slug.log" 2>&1 \
    || { echo "$name: publish failed (see below)"; tail -20 "$work/$slug.log"; return 1; }
  local exe="$out/FrontlineStrike" size first times
  size=$(du -sb "$out" | cut -f1)
  # A single file unpacks raylib's native library on its first start; later starts reuse it.
  export DOTNET_BUNDLE_EXTRACT_BASE_DIR="$work/extract-$slug"
  first=$(launch "$exe" | cut -d' ' -f1)
  times=$(for _ in $(seq "$runs"); do launch "$exe"; done)
  unset DOTNET_BUNDLE_EXTRACT_BASE_DIR
  printf '%-34s %8s MB %8d ms %8d ms %8d ms\n' "$name" "$(awk -v b="$size" 'BEGIN { printf "%.1f", b / 1048576 }')" \
    "$first" "$(median 1 <<<"$times")" "$(median 2 <<<"$times")"
}

echo "release variants for $rid, $runs runs each (median)"
printf '%-34s %11s %11s %11s %11s\n' variant "size" "first start" "start" "start CPU"
variant "framework-dependent folder" --no-self-contained -p:PublishSingleFile=false -p:PublishReadyToRun=false -p:PublishTrimmed=false
variant "single file, JIT" -p:PublishReadyToRun=false -p:PublishTrimmed=false
variant "single file, precompiled" -p:PublishTrimmed=false
variant "single file, precompiled, zipped" -p:PublishTrimmed=false -p:EnableCompressionInSingleFile=true
variant "single file, trimmed, JIT" -p:PublishReadyToRun=false
variant "release: precompiled, trimmed"
variant "precompiled, trimmed, zipped" -p:EnableCompressionInSingleFile=true
