#!/usr/bin/env bash
# Mutation testing: changes the code one small fault at a time (a `<` made `<=`, a call deleted, a
# `true` made `false`) and runs the tests against each change. A change the tests let through (a
# survivor) is a fault a player could meet that no test would notice. See docs/testing.md.
#
#   tools/mutation.sh [game|engine] [FOLDER]
#
#   game    mutates src/Wingfire.Game (Sandbox/ left out) against Wingfire.Game.Tests and
#           Wingfire.Content.Tests (the default)
#   engine  mutates src/Wingfire.Engine's Core, Physics, Scheduling and Settings against
#           Wingfire.Engine.Tests
#   FOLDER  mutates only that folder of the project (e.g. `Flow`, `Physics`): a quicker run while
#           working on one place
#
# The report lands in out/mutation/<target>[-<folder>]/<time>/reports/ (mutation-report.html to
# read, mutation-report.json for scripts); the scores by folder are printed at the end by
# tools/mutation-summary.py, which also lists the mutants left standing (--left).
#
# Not for CI: a whole run takes 20-40 minutes. The tool builds into the tree's bin folders and
# swaps the mutated assembly in, so do not build or test in the same tree while it runs (copy the
# tree elsewhere first to keep working). It runs 4 test processes at once (the configs'
# concurrency); WINGFIRE_MUTATION_CONCURRENCY changes that.
#
# Needs the tool: dotnet tool install -g dotnet-stryker --version 5.1.0
set -euo pipefail
cd "$(dirname "$0")/.."
root="$PWD"

target="${1:-game}"
folder="${2:-}"
case "$target" in
  game) tests="tests/Wingfire.Game.Tests" ;;
  engine) tests="tests/Wingfire.Engine.Tests" ;;
  *) sed -n '2,24p' "$0" >&2; exit 2 ;;
esac

export PATH="$PATH:$HOME/.dotnet/tools"
export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1
if ! command -v dotnet-stryker >/dev/null 2>&1; then
  echo "dotnet-stryker not found: dotnet tool install -g dotnet-stryker --version 5.1.0" >&2
  exit 1
fi

extra=()
name="$target"
if [ -n "$folder" ]; then
  folder="${folder%/}"
  if [ ! -d "src/Wingfire.${target^}/$folder" ]; then
    echo "no folder src/Wingfire.${target^}/$folder" >&2
    exit 2
  fi
  # A pattern on the command line replaces the config's list, so the folder alone is mutated; the
  # config's exclusions ("!..." patterns) are passed again so that they still hold.
  extra+=(--mutate "**/$folder/**/*.cs")
  while IFS= read -r pattern; do
    extra+=(--mutate "$pattern")
  done < <(grep -o '"![^"]*"' "$tests/stryker-config.json" | tr -d '"')
  name="$target-${folder//\//-}"
fi
if [ -n "${WINGFIRE_MUTATION_CONCURRENCY:-}" ]; then
  extra+=(--concurrency "$WINGFIRE_MUTATION_CONCURRENCY")
fi

out="$root/out/mutation/$name/$(date +%Y-%m-%d.%H-%M-%S)"
mkdir -p "$out"
cd "$tests"
dotnet stryker --skip-version-check --output "$out" "${extra[@]}"
echo "report: $out/reports/mutation-report.html"
if command -v python3 >/dev/null 2>&1; then
  python3 "$root/tools/mutation-summary.py" "$out/reports/mutation-report.json"
fi
