#!/usr/bin/env bash
# Runs every test: the headless suites, then the window smoke tests under a virtual display
# (reported as skipped, with the reason, where no display answers), then a short crash-safety run.
set -euo pipefail
cd "$(dirname "$0")"

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1

# The solution holds the benches too: built here, never run, so a move cannot break them unseen.
dotnet build Wingfire.slnx -c Release -nologo -v quiet

# The code's layout is checked, not hoped for: `dotnet format Wingfire.slnx` mends what this finds.
if ! dotnet format Wingfire.slnx --verify-no-changes --no-restore; then
  echo "formatting differs: run 'dotnet format Wingfire.slnx' and commit the result" >&2
  exit 1
fi

for project in tests/Wingfire.Engine.Tests tests/Wingfire.Game.Tests tests/Wingfire.Content.Tests; do
  dotnet test "$project" -c Release --no-build -nologo
done

# The leaderboard server, on SQLite and on a PostgreSQL cluster the tests start, its page in
# headless Chromium; where either is missing those tests are skipped, and the reason is shown.
dotnet test tests/Wingfire.Server.Tests -c Release --no-build -nologo --logger "console;verbosity=detailed"

# The game online from end to end: the real server on a free port, the pilot's runs uploaded and
# verified, the server stopped and started again, and SIGKILLs of the game while it uploads.
tests/online/end-to-end.sh "${WINGFIRE_ONLINE_KILLS:-50}"

# The tests that open a window inside the test process each get a process of their own: the window
# library and the GL driver do not always survive a second window opened in one process, and a
# crash there would take every other desktop test down with it.
in_process_windows=(WindowInputTests LabelFitTests TheatreWindowTests)
others=""
for c in "${in_process_windows[@]}"; do others+="${others:+&}FullyQualifiedName!~.$c"; done

desktop_tests() {
  "$@" dotnet test tests/Wingfire.Desktop.Tests -c Release --no-build -nologo --filter "$others" "${logger[@]}"
  for c in "${in_process_windows[@]}"; do
    "$@" dotnet test tests/Wingfire.Desktop.Tests -c Release --no-build -nologo --filter "FullyQualifiedName~.$c" "${logger[@]}"
  done
}

if command -v xvfb-run >/dev/null 2>&1; then
  logger=()
  desktop_tests xvfb-run -a -s "-screen 0 1280x1024x24"
else
  echo "xvfb-run not found: the window tests are reported as skipped where no display answers"
  # Detailed output, so that each skipped test shows its reason.
  logger=(--logger "console;verbosity=detailed")
  desktop_tests env
fi

# The installable folder: published, started headless through its launcher, its menu entry checked.
tests/publish/check-publish.sh
# The Debian package (lintian; installed, run and purged where the machine is root's) and the
# Windows zip (its contents; run under Wine where wine64 is installed).
tests/publish/check-deb.sh
tests/publish/check-windows.sh

if [ -x tests/crash/kill-during-save.sh ]; then
  tests/crash/kill-during-save.sh "${WINGFIRE_CRASH_KILLS:-200}"
fi
