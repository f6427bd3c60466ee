#!/usr/bin/env bash
# Wingfire beside a classic open-source vertical shooter, Chromium B.S.U., run the same way: each
# in its own virtual display (the same Xvfb and OpenGL driver), no sound, left alone for a while,
# then its resident memory and its CPU use over a few seconds read from /proc. Prints each run,
# the medians, and Wingfire's figures as ratios of the peer's: resident memory, and CPU per drawn
# pixel (the two windows differ in size).
#
#   tools/peer-compare.sh [RUNS] [SETTLE_S] [SAMPLE_S]      (defaults 3, 10 and 5)
#
# Needs: xvfb-run, a Release build (dotnet build Wingfire.slnx -c Release), and the peer, from
# Debian's package "chromium-bsu" (apt-get install chromium-bsu). Without the peer it says so and
# exits 0 having measured nothing; without xvfb-run likewise.
set -euo pipefail
cd "$(dirname "$0")/.."

runs="${1:-3}"
settle="${2:-10}"
sample="${3:-5}"

peer="$(command -v chromium-bsu || true)"
[ -z "$peer" ] && [ -x /usr/games/chromium-bsu ] && peer=/usr/games/chromium-bsu
if [ -z "$peer" ]; then
  echo "peer-compare: skipped: the peer is not installed (apt-get install chromium-bsu)"
  exit 0
fi
if ! command -v xvfb-run >/dev/null 2>&1; then
  echo "peer-compare: skipped: xvfb-run is not installed (apt-get install xvfb xauth)"
  exit 0
fi
game=src/Wingfire.Desktop/bin/Release/net10.0/Wingfire.Desktop.dll
if [ ! -f "$game" ]; then
  echo "peer-compare: build the game first: dotnet build Wingfire.slnx -c Release" >&2
  exit 2
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
ticks="$(getconf CLK_TCK)"

# Starts "$@" under its own Xvfb, waits SETTLE_S, reads VmRSS and the CPU ticks over SAMPLE_S,
# stops it, and prints "rss_mib cpu_percent".
measure() {
  local pidfile="$work/pid" pid t0 t1 rss
  rm -f "$pidfile"
  xvfb-run -a -s "-screen 0 1280x1024x24" sh -c '"$@" >/dev/null 2>&1 & echo $! > '"$pidfile"'; wait' sh "$@" &
  local wrapper=$!
  for _ in $(seq 50); do [ -s "$pidfile" ] && break; sleep 0.1; done
  pid="$(cat "$pidfile")"
  sleep "$settle"
  t0="$(awk '{print $14 + $15}' "/proc/$pid/stat")"
  sleep "$sample"
  t1="$(awk '{print $14 + $15}' "/proc/$pid/stat")"
  rss="$(awk '/^VmRSS:/ {print $2}' "/proc/$pid/status")"
  kill -TERM "$pid" 2>/dev/null || true
  wait "$wrapper" 2>/dev/null || true
  awk -v r="$rss" -v a="$t0" -v b="$t1" -v hz="$ticks" -v s="$sample" 'BEGIN { printf "%.1f %.1f\n", r / 1024, (b - a) / hz / s * 100 }'
}

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

declare -A rss cpu
row() {
  local name="$1"; shift
  local out=()
  for i in $(seq "$runs"); do
    read -r r c < <(measure "$@")
    echo "  $name run $i: $r MiB resident, $c % CPU"
    out+=("$r $c")
  done
  rss[$name]="$(printf '%s\n' "${out[@]}" | awk '{print $1}' | median)"
  cpu[$name]="$(printf '%s\n' "${out[@]}" | awk '{print $2}' | median)"
}

echo "peer-compare: $runs runs each, $settle s to settle, $sample s sampled; load average $(cut -d' ' -f1-3 /proc/loadavg)"
row peer "$peer" -w -v 1 -na
profile="$work/profile"
row menus sh -c "rm -rf '$profile'; exec dotnet '$game' --scene MainMenu --mute --profile '$profile'"
row level1 sh -c "rm -rf '$profile'; exec dotnet '$game' --scene Fase1 --autoplay --seed 1 --mute --profile '$profile'"

# The peer draws 640 x 480, Wingfire 540 x 960.
peer_pixels=$((640 * 480))
game_pixels=$((540 * 960))
echo
printf '%-8s %12s %8s %22s %18s %14s\n' "" "resident MiB" "CPU %" "CPU % per megapixel" "memory / peer" "CPU/px / peer"
for name in peer menus level1; do
  px=$peer_pixels
  [ "$name" != peer ] && px=$game_pixels
  awk -v n="$name" -v r="${rss[$name]}" -v c="${cpu[$name]}" -v px="$px" -v pr="${rss[peer]}" -v pc="${cpu[peer]}" -v ppx="$peer_pixels" 'BEGIN {
    per = c / (px / 1e6); pper = pc / (ppx / 1e6);
    printf "%-8s %12.1f %8.1f %22.1f %18.2f %14.2f\n", n, r, c, per, r / pr, (pper > 0 ? per / pper : 0) }'
done
