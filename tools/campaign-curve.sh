#!/usr/bin/env bash
# The campaign's difficulty curve: the pilot flies each level from its start, on each seed, in a
# fresh profile, and the table gives each run's end, hits (lives lost), enemy bullets on screen and
# score, then each level's mean and range of hits, wins and bullets (docs/campaign.md, "The curve").
#
#   tools/campaign-curve.sh                 levels 1-6, seeds 1-3
#   tools/campaign-curve.sh "5 6" "1 2 3 4" some levels, more seeds
#   JOBS=4 tools/campaign-curve.sh          runs at once (default 6); OUT=DIR keeps each run's JSON line there
#   NO_BUILD=1 tools/campaign-curve.sh      the probe as last built
set -euo pipefail
cd "$(dirname "$0")/.."
levels=${1:-"1 2 3 4 5 6"}
seeds=${2:-"1 2 3"}
jobs=${JOBS:-6}
out=${OUT:-$(mktemp -d /tmp/campaign-curve.XXXXXX)}
mkdir -p "$out"
probe=bench/CurveProbe/bin/Release/net10.0/CurveProbe.dll
if [ -z "${NO_BUILD:-}" ]; then
    dotnet build bench/CurveProbe -c Release -nologo -v quiet >"$out/build.log" 2>&1 || { cat "$out/build.log"; exit 1; }
fi
# One run a line: "LEVEL SEED"; each writes its JSON line, and its errors beside it.
for level in $levels; do
    for seed in $seeds; do
        echo "$level $seed"
    done
done | xargs -P "$jobs" -L 1 sh -c 'dotnet "$0" run "$2" "$3" >"$1/run-$2-$3.json" 2>"$1/run-$2-$3.err"' "$probe" "$out" 2>/dev/null &&
    failed=0 || failed=1
dotnet "$probe" table "$out"/run-*.json
echo
echo "runs: $out ($(git rev-parse --short HEAD), $(date -u '+%Y-%m-%d %H:%M UTC'))"
if [ "$failed" -ne 0 ]; then
    for err in "$out"/run-*.err; do
        if [ -s "$err" ]; then echo "$err:"; cat "$err"; fi
    done
    exit 1
fi
