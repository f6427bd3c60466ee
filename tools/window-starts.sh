#!/usr/bin/env bash
# Starts the windowed game many times, a few at once, each under its own virtual display, and
# counts how each start ended. A start that crashes shows as exit 139 (a segmentation fault).
#
#   tools/window-starts.sh [-n STARTS] [-p AT_ONCE] [-f FRAMES] [-x PROGRAM] [-- GAME OPTIONS]
#
#   -n  how many starts in all (default 96)
#   -p  how many run at the same time (default 8)
#   -f  frames each start runs before it quits (default 30)
#   -x  the program to start (default: the Release build of src/Wingfire.Desktop, built first;
#       give a published folder's launcher, e.g. dist/wingfire-linux-x64/wingfire, to try that)
#
# Each start gets `xvfb-run -a` with the server's default options (no -noreset: a server that
# resets when its last client leaves is what a fresh session or a kiosk gives) and a profile of its
# own. The lines a start printed are kept for any start that did not exit 0. Exit status 0 when
# every start exited 0.
set -euo pipefail
cd "$(dirname "$0")/.."

starts=96
at_once=8
frames=30
program=""
while getopts "n:p:f:x:" opt; do
  case "$opt" in
    n) starts="$OPTARG" ;;
    p) at_once="$OPTARG" ;;
    f) frames="$OPTARG" ;;
    x) program="$OPTARG" ;;
    *) sed -n '2,16p' "$0" >&2; exit 2 ;;
  esac
done
shift $((OPTIND - 1))

command -v xvfb-run >/dev/null 2>&1 || { echo "window-starts: xvfb-run is not installed (apt-get install xvfb xauth)" >&2; exit 2; }

if [ -z "$program" ]; then
  export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
  dotnet build src/Wingfire.Desktop -c Release -nologo -v quiet >/dev/null
  program="$(pwd)/src/Wingfire.Desktop/bin/Release/net10.0/Wingfire.Desktop"
fi
[ -x "$program" ] || { echo "window-starts: '$program' is not a program" >&2; exit 2; }

work="$(mktemp -d "${TMPDIR:-/tmp}/wingfire-starts-XXXXXX")"
trap 'rm -rf "$work"' EXIT

one_start() {
  local i="$1"
  shift
  local code=0
  # -n spreads the slots over display numbers, so that parallel xvfb-runs rarely race for one.
  xvfb-run -a -n $((100 + i % at_once * 50)) "$program" --frames "$frames" --mute --profile "$work/p$i" "$@" \
    >"$work/out$i" 2>&1 || code=$?
  echo "$code" >"$work/code$i"
}

running=0
for i in $(seq 1 "$starts"); do
  one_start "$i" "$@" &
  running=$((running + 1))
  if [ "$running" -ge "$at_once" ]; then
    wait -n || true
    running=$((running - 1))
  fi
done
wait

failed=0
declare -A counts=()
for i in $(seq 1 "$starts"); do
  code="$(cat "$work/code$i")"
  counts[$code]=$(( ${counts[$code]:-0} + 1 ))
  if [ "$code" != 0 ]; then
    failed=$((failed + 1))
    echo "start $i: exit $code"
    sed 's/^/    /' "$work/out$i" | tail -n 5
  fi
done
summary=""
for code in $(printf '%s\n' "${!counts[@]}" | sort -n); do summary+="${summary:+, }exit $code: ${counts[$code]}"; done
echo "window-starts: $starts starts, $at_once at a time, $frames frames each: $summary"
[ "$failed" -eq 0 ]
