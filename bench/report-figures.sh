#!/usr/bin/env bash
# The run report's own figures over several runs of the seeded Hangar autoplay, Release, headless:
#
#   bench/report-figures.sh [RUNS] [SECONDS] [SCENE]      (default: 5 runs of 600 s of the Hangar)
#
# PROFILE_ROOT=/dev/shm puts the profiles on a memory-backed folder, so the figures leave out the
# disk's fsync waits of the settings saves (by default the profiles go under TMPDIR or /tmp).
#
# prints each run's startupMs, frameMsP50, frameMsP99, frameMsMax and allocatedBytesPerFrame, then
# their medians. Targets: startupMs under 500, frameMsMax under 4, allocatedBytesPerFrame under 16.
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-5}"
seconds="${2:-600}"
scene="${3:-Hangar}"

dotnet build src/Wingfire.Desktop -c Release -nologo -v quiet >/dev/null
program=src/Wingfire.Desktop/bin/Release/net10.0/Wingfire.Desktop.dll
work="$(mktemp -d "${PROFILE_ROOT:-${TMPDIR:-/tmp}}/wingfire-bench-XXXXXX")"
trap 'rm -rf "$work"' EXIT

fields=(startupMs frameMsP50 frameMsP99 frameMsMax allocatedBytesPerFrame)
field() { sed -n "s/^ *\"$1\": \([-0-9.e+]*\),\{0,1\}$/\1/p" "$2"; }
median() { sort -g | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

printf '%-4s' run; printf ' %22s' "${fields[@]}"; echo
for ((i = 1; i <= runs; i++)); do
  # A fresh profile each run, so every run starts from the same first-start state.
  dotnet "$program" --headless --autoplay --seed 1 --scene "$scene" --seconds "$seconds" \
    --profile "$work/profile-$i" --report "$work/r$i.json" >/dev/null 2>&1
  printf '%-4s' "$i"
  for f in "${fields[@]}"; do printf ' %22s' "$(field "$f" "$work/r$i.json")"; done
  echo
done
printf '%-4s' med
for f in "${fields[@]}"; do
  printf ' %22s' "$(for ((i = 1; i <= runs; i++)); do field "$f" "$work/r$i.json"; done | median)"
done
echo
