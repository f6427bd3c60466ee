#!/usr/bin/env bash
# Runs every test: the headless suites, then the window smoke tests under a virtual display
# (reported as skipped, with the reason, where no display answers), then a short crash-safety run.
set -euo pipefail
cd "$(dirname "$0")"

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1

dotnet build Wingfire.slnx -c Release -nologo -v quiet

# The code's layout is checked, not hoped for: `dotnet format Wingfire.slnx` mends what this finds.
if ! dotnet format Wingfire.slnx --verify-no-changes --no-restore; then
  echo "formatting differs: run 'dotnet format Wingfire.slnx' and commit the result" >&2
  exit 1
fi

for project in tests/Wingfire.Engine.Tests tests/Wingfire.Game.Tests tests/Wingfire.Content.Tests; do
  dotnet test "$project" -c Release --no-build -nologo
done

if command -v xvfb-run >/dev/null 2>&1; then
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test tests/Wingfire.Desktop.Tests -c Release --no-build -nologo
else
  echo "xvfb-run not found: the window tests are reported as skipped where no display answers"
  # Detailed output, so that each skipped test shows its reason.
  dotnet test tests/Wingfire.Desktop.Tests -c Release --no-build -nologo --logger "console;verbosity=detailed"
fi

# The installable folder: published, started headless through its launcher, its menu entry checked.
tests/publish/check-publish.sh

if [ -x tests/crash/kill-during-save.sh ]; then
  tests/crash/kill-during-save.sh "${WINGFIRE_CRASH_KILLS:-200}"
fi
