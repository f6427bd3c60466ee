#!/usr/bin/env bash
# The game online from end to end, with the real programs: the leaderboard server on a free local
# port with a database in a temporary folder, and the headless game whose pilot plays level 1
# online. Checks that the run is registered, uploaded and verified on the server's board, that the
# game's own online board shows it as the player's, verified; that a run made while the server is
# stopped waits in the outbox and goes up once the server is back, the game retrying on its own;
# and that 50 SIGKILLs of the game while it uploads lose no run and upload none twice.
#
# usage: tests/online/end-to-end.sh [KILLS]     (default 50)
# environment: KEEP_WORK=1 keeps the work folder (profiles, server data, logs).
# Needs the Release build (./test.sh builds first) and python3. Exit 0 when every check held.
set -euo pipefail
KILLS=${1:-50}
if ! [[ $KILLS =~ ^[0-9]+$ ]]; then
  echo "usage: $0 [KILLS]" >&2
  exit 2
fi
if ! command -v python3 >/dev/null 2>&1; then
  echo "$0: needs python3 to drive the programs" >&2
  exit 2
fi
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
exec python3 "$ROOT/tests/online/end_to_end.py" "$ROOT" "$KILLS"
