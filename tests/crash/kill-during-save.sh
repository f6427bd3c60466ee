#!/usr/bin/env bash
# Kills the headless game with SIGKILL again and again, half of the time at a random moment while it
# plays and saves, and half of the time right while a settings save is under way (its temporary file
# is on disk), and checks after every kill that settings.json is whole and still holds every value
# flushed before the kill.
#
# Every run is given far more game time than the kill leaves it (headless frames run back to back,
# thousands of game seconds a second), so every kill meets a game that is still running. The timed
# kills play a scene where the game keeps saving (the autopilot in TIMED_SCENE); they come at a random
# moment after that run's first save has been seen. The harness counts how many kills hit a live game
# and how many hit a save in progress (the killed save's temporary file is left behind), and fails
# when fewer than 90 % of the timed kills hit a live game.
#
# usage: tests/crash/kill-during-save.sh [KILLS]        (default 200)
# environment:
#   RUN_SECONDS   game seconds each run is given (--seconds), default 10000000
#   TIMED_SCENE   the scene of the timed kills (played with --autoplay), default Hangar
#   KILL_MIN, KILL_MAX   range of the random kill moment, in seconds after the run's first save, default 0 and 0.4
#   KEEP_WORK=1   keep the work folder (profiles, logs) for a look afterwards
#   WINGFIRE_BIN  a folder holding an already built Wingfire.Desktop.dll: skip the build
#
# One profile is kept across the kills. Before each run the script changes some of its values the way
# a player's progress would have them (tokens, gold, open levels, a chosen ship, a missing key), so the
# game has something to save in that run. After a kill during a save (in the first scene, which plays
# no further) it knows which values must survive exactly (the seeded shop keys, tokens, gold, open
# levels) and which may be either the old or the newly saved ones. During a timed run the game changes
# its own progress as it plays, so the script reads settings.json all along (every read must parse)
# and after the kill the file must be the last one it read or a later save, holding every key of it.
# Every seventh run starts from an empty profile instead, to kill the first-start seeding too.
# Exit status: 0 when every check held, 1 on any failure, 2 for bad usage.
set -euo pipefail

KILLS=${1:-200}
if ! [[ $KILLS =~ ^[1-9][0-9]*$ ]]; then
  echo "usage: $0 [KILLS]   (KILLS: a whole number above 0, got '$KILLS')" >&2
  exit 2
fi
RUN_SECONDS=${RUN_SECONDS:-10000000}
TIMED_SCENE=${TIMED_SCENE:-Hangar}
KILL_MIN=${KILL_MIN:-0}
KILL_MAX=${KILL_MAX:-0.4}

if ! command -v python3 >/dev/null 2>&1; then
  echo "$0: needs python3 to drive the runs and read settings.json" >&2
  exit 2
fi

ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
WORK=$(mktemp -d "${TMPDIR:-/tmp}/wingfire-kill.XXXXXX")
cleanup() {
  if [[ ${KEEP_WORK:-0} == 1 ]]; then echo "work folder kept: $WORK"; else rm -rf "$WORK"; fi
}
trap cleanup EXIT

if [[ -n ${WINGFIRE_BIN:-} ]]; then
  cp -r "$WINGFIRE_BIN" "$WORK/bin"
else
  echo "building the desktop program (Release)..."
  if ! dotnet build "$ROOT/src/Wingfire.Desktop/Wingfire.Desktop.csproj" -c Release --nologo -v quiet >"$WORK/build.log" 2>&1; then
    tail -n 30 "$WORK/build.log" >&2
    echo "FAIL: the build failed" >&2
    exit 1
  fi
  # A private copy, so a rebuild by someone else during the kills cannot change the program under test.
  cp -r "$ROOT/src/Wingfire.Desktop/bin/Release/net10.0" "$WORK/bin"
fi
if [[ ! -f $WORK/bin/Wingfire.Desktop.dll ]]; then
  echo "FAIL: no Wingfire.Desktop.dll in the program folder" >&2
  exit 1
fi
DLL="$WORK/bin/Wingfire.Desktop.dll"

python3 - "$DLL" "$WORK" "$KILLS" "$RUN_SECONDS" "$KILL_MIN" "$KILL_MAX" "$TIMED_SCENE" <<'PY'
import json, os, random, signal, subprocess, sys, time

dll, work, kills, run_seconds = sys.argv[1], sys.argv[2], int(sys.argv[3]), sys.argv[4]
kill_min, kill_max, timed_scene = float(sys.argv[5]), float(sys.argv[6]), sys.argv[7]

SEEDED = {"primeiraVezLoja": 1, "jogadorVidaMax": 5, "jogadorLvl": 1, "aumentaPontos": 1,
          "itemMagnet": 0, "explosaoHit": 0, "metadeTempoEspecial": 0}
FASES = ["estadoFase%d" % n for n in range(2, 7)]
SHIPS = ["estadoRoss", "estadoSam", "estadoMichael"]

failures = []
stats = {"timed": 0, "timed_live": 0, "timed_saving": 0, "timed_no_save": 0, "timed_reads": 0,
         "at_save": 0, "at_save_hit": 0, "at_save_ended": 0, "at_save_none": 0,
         "live": 0, "in_save": 0, "fresh": 0, "kept": 0, "no_file": 0}


def fail(run, message, log=None):
    failures.append("run %d: %s" % (run, message))
    print("FAIL run %d: %s" % (run, message), flush=True)
    if log and os.path.exists(log):
        with open(log, errors="replace") as f:
            tail = f.read().splitlines()[-15:]
        for line in tail:
            print("    | " + line)


def read_settings(profile):
    """The parsed file, None when there is none; raises ValueError when it is not a whole JSON object."""
    path = os.path.join(profile, "settings.json")
    if not os.path.exists(path):
        return None
    with open(path, "rb") as f:
        raw = f.read()
    try:
        data = json.loads(raw)
    except ValueError as e:
        raise ValueError("settings.json does not parse (%s): %r" % (e, raw[:200]))
    if not isinstance(data, dict):
        raise ValueError("settings.json is not an object: %r" % raw[:200])
    return data


def write_settings(profile, data):
    """Written the way the game does it: a temporary file, fsync, rename."""
    path = os.path.join(profile, "settings.json")
    tmp = path + ".harness"
    with open(tmp, "w") as f:
        json.dump(data, f, indent=2)
        f.flush()
        os.fsync(f.fileno())
    os.replace(tmp, path)


def is_int(v):
    return isinstance(v, int) and not isinstance(v, bool)


def launch(profile, log, extra=(), seconds=None):
    out = open(log, "wb")
    proc = subprocess.Popen(["dotnet", dll, "--headless", "--profile", profile, "--seconds", seconds or run_seconds] + list(extra),
                            stdout=out, stderr=subprocess.STDOUT)
    return proc, out


def temporaries(profile):
    """The settings saves' temporary files now on disk (one per save under way, or left by a killed one)."""
    return {n for n in os.listdir(profile) if n.startswith("settings.json.") and n.endswith(".tmp")}


def file_state(path):
    try:
        st = os.stat(path)
    except FileNotFoundError:
        return None
    return (st.st_ino, st.st_size, st.st_mtime_ns)


def kill(proc):
    """SIGKILL; True when it hit a game that was still running."""
    if proc.poll() is not None:
        return False
    proc.send_signal(signal.SIGKILL)
    proc.wait()
    return proc.returncode == -signal.SIGKILL


def kill_timed(run, proc, profile, log):
    """
    Waits for the run's first save (settings.json replaced), then reads settings.json over and over for
    a random while and kills. Every read must parse. Returns (live, last) where `last` is the last
    state and content read: the file after the kill must be that one or a later save.
    """
    path = os.path.join(profile, "settings.json")
    before = file_state(path)
    give_up = time.monotonic() + 30
    while file_state(path) in (before, None):
        if proc.poll() is not None or time.monotonic() > give_up:
            stats["timed_no_save"] += 1
            return kill(proc), None
        time.sleep(0.001)
    stats["timed_saving"] += 1
    deadline = time.monotonic() + random.uniform(kill_min, kill_max)
    last = None
    while True:
        state = file_state(path)
        try:
            data = read_settings(profile)
        except ValueError as e:
            fail(run, "while the game ran: " + str(e), log)
            data = None
        if data is not None and file_state(path) == state:
            last = (state, data)
            stats["timed_reads"] += 1
        if time.monotonic() >= deadline:
            return kill(proc), last
        time.sleep(0.002)


def kill_at_save(proc, profile):
    """
    SIGKILL while a save's temporary file is on disk (plus up to 1 ms), at the first, second or third
    save seen. Returns "hit", "ended" (the run made fewer saves, or ended by itself, before that one;
    it is killed all the same) or "none" (no save seen).
    """
    old = temporaries(profile)
    target = random.randint(1, 3)
    seen, was_there = 0, False
    # The first scene saves only at the start of a run: give up a second after the last save seen.
    give_up = time.monotonic() + 20
    n = 0
    while True:
        there = bool(temporaries(profile) - old)
        if there and not was_there:
            give_up = time.monotonic() + 1
            seen += 1
            if seen >= target:
                extra = random.uniform(0, 0.001)
                end = time.perf_counter() + extra
                while time.perf_counter() < end:
                    pass
                return "hit" if kill(proc) else "ended"
        was_there = there
        n += 1
        if n % 64 == 0 and (proc.poll() is not None or time.monotonic() > give_up):
            kill(proc)
            return "ended" if seen else "none"


def check_chain(run, data, closed, log):
    """
    The periodic saves of one frame flush in order (wallet and shop, then levels, then ships), each
    file whole: a later one on disk means the earlier ones are too. `closed` are the level keys that
    only the level save can bring.
    """
    shop_saved = data.get("limiteVida") == 0
    fases_saved = all(k in data for k in closed) if closed else None
    ships_saved = all(data.get(k) == 0 for k in SHIPS)
    if ships_saved and fases_saved is False:
        fail(run, "the ship choice was saved but the level flags were not: %r" % data, log)
    if (fases_saved or ships_saved) and not shop_saved:
        fail(run, "a later save is on disk without the shop state's: %r" % data, log)


def check_seeded(run, data, log):
    for k, v in SEEDED.items():
        if data.get(k) != v:
            fail(run, "seeded key %r is %r, expected %r" % (k, data.get(k, "<absent>"), v), log)


def check_finished(run, data, closed, log):
    """A run that ended by itself has every periodic save on disk."""
    if data.get("limiteVida") != 0 or any(data.get(k) != 0 for k in closed) or any(data.get(k) != 0 for k in SHIPS):
        fail(run, "the run ended by itself but its saves are not all on disk: %r" % data, log)


def check_fresh(run, profile, ended, log):
    data = read_settings(profile)
    if data is None:
        if ended:
            fail(run, "the run ended by itself and left no settings.json", log)
        stats["no_file"] += 1
        return
    if ended:
        check_finished(run, data, FASES, log)
        if data.get("fichaString") != 10:
            fail(run, "the run ended by itself with tokens %r on disk" % data.get("fichaString"), log)
    check_seeded(run, data, log)
    if "fichaString" in data or "savedFirstRun" in data:
        if data.get("fichaString") != 10 or data.get("savedFirstRun") != 1:
            fail(run, "first-start tokens are %r / savedFirstRun %r, expected 10 / 1" %
                 (data.get("fichaString"), data.get("savedFirstRun")), log)
    elif "limiteVida" in data:
        fail(run, "the shop state was saved without the wallet's first save: %r" % data, log)
    for k in FASES:
        if data.get(k, 0) != 0:
            fail(run, "%s is %r on a fresh profile" % (k, data[k]), log)
    check_chain(run, data, FASES, log)


def check_kept(run, profile, expect, ended, log):
    data = read_settings(profile)
    if data is None:
        fail(run, "settings.json disappeared", log)
        return
    if ended:
        check_finished(run, data, expect["closed"], log)
    check_seeded(run, data, log)
    for k in ("fichaString", "ouro", "savedFirstRun"):
        if not is_int(data.get(k)) or data[k] != expect[k]:
            fail(run, "%s is %r, expected the flushed %r" % (k, data.get(k, "<absent>"), expect[k]), log)
    for k in expect["open"]:
        if data.get(k) != 1:
            fail(run, "open level %s became %r" % (k, data.get(k, "<absent>")), log)
    for k in expect["closed"]:
        if data.get(k, 0) != 0:
            fail(run, "closed level %s is %r" % (k, data[k]), log)
    ships = [data.get(k) for k in SHIPS]
    if ships not in ([1, 1, 1], [0, 0, 0]):
        fail(run, "ship flags are %r: neither the old file nor the new one" % ships, log)
    if data.get("limiteVida", 0) != 0:
        fail(run, "limiteVida is %r" % data["limiteVida"], log)
    check_chain(run, data, expect["closed"], log)


def check_timed(run, profile, expect, last, log):
    """
    After a timed kill: the file is whole, and it is the last one read while the game ran or a later
    save holding every key of it; what the harness set before the run and the game does not change
    there (the seeded shop keys, the open levels, the first-start marker) is as it was.
    """
    data = read_settings(profile)
    if data is None:
        if last is not None:
            fail(run, "settings.json disappeared", log)
        else:
            stats["no_file"] += 1
        return
    check_seeded(run, data, log)
    if expect is not None and data.get("savedFirstRun") != 1:
        fail(run, "savedFirstRun is %r" % data.get("savedFirstRun"), log)
    for k, v in data.items():
        if not is_int(v):
            fail(run, "%s is %r, not a whole number" % (k, v), log)
    if expect is not None:
        for k in expect["open"]:
            if data.get(k) != 1:
                fail(run, "open level %s became %r" % (k, data.get(k, "<absent>")), log)
    if last is not None:
        state, seen = last
        now = file_state(os.path.join(profile, "settings.json"))
        if now == state and data != seen:
            fail(run, "settings.json changed without a new save: %r, read before the kill as %r" % (data, seen), log)
        if now[2] < state[2]:
            fail(run, "settings.json is older than the one read before the kill", log)
        missing = [k for k in seen if k not in data]
        if missing:
            fail(run, "keys saved before the kill are gone: %r" % missing, log)


def perturb(profile):
    """Progress that the run must keep, plus values the run's saves rewrite."""
    data = read_settings(profile)
    data["fichaString"] = random.randint(0, 999)
    data["ouro"] = random.randint(0, 99999)
    data["savedFirstRun"] = 1
    for k in SHIPS:
        data[k] = 1
    data.pop("limiteVida", None)
    opened, closed = [], []
    for k in FASES:
        if random.random() < 0.5:
            data[k] = 1
            opened.append(k)
        else:
            data.pop(k, None)
            closed.append(k)
    write_settings(profile, data)
    return {"fichaString": data["fichaString"], "ouro": data["ouro"], "savedFirstRun": 1,
            "open": opened, "closed": closed}


def corrupt_leftovers(profile):
    return [n for n in os.listdir(profile) if n.startswith("settings.json.corrupt")]


# The kept profile starts from one whole run, which is also the plain first-start check.
kept = os.path.join(work, "kept")
os.makedirs(kept)
first_log = os.path.join(work, "first-run.log")
proc, out = launch(kept, first_log, seconds="30")
code = proc.wait()
out.close()
if code != 0:
    fail(0, "the first run exited with %d" % code, first_log)
    sys.exit(1)
try:
    first = read_settings(kept)
except ValueError as e:
    fail(0, str(e), first_log)
    sys.exit(1)
if first is None:
    fail(0, "the first run left no settings.json", first_log)
    sys.exit(1)
check_seeded(0, first, first_log)
if first.get("fichaString") != 10 or first.get("savedFirstRun") != 1:
    fail(0, "the first run saved tokens %r / savedFirstRun %r" % (first.get("fichaString"), first.get("savedFirstRun")), first_log)

started = time.monotonic()
done = 0
for run in range(1, kills + 1):
    done = run
    fresh = run % 7 == 0
    profile = os.path.join(work, "fresh-%d" % run) if fresh else kept
    if fresh:
        os.makedirs(profile)
        stats["fresh"] += 1
        expect = None
    else:
        stats["kept"] += 1
        expect = perturb(profile)
    log = os.path.join(work, "run-%d.log" % run)
    left_before = temporaries(profile)
    if run % 2 == 1:
        stats["timed"] += 1
        proc, out = launch(profile, log, ["--scene", timed_scene, "--autoplay"])
        live, last = kill_timed(run, proc, profile, log)
        outcome = "hit" if live else "ended"
        if live:
            stats["timed_live"] += 1
    else:
        stats["at_save"] += 1
        proc, out = launch(profile, log)
        outcome = kill_at_save(proc, profile)
        stats["at_save_" + outcome] += 1
        live = outcome == "hit" or proc.returncode == -signal.SIGKILL
    out.close()
    if live:
        stats["live"] += 1
    elif proc.returncode != 0:
        fail(run, "the run ended by itself with exit status %d" % proc.returncode, log)
    left_after = temporaries(profile)
    if left_after - left_before:
        stats["in_save"] += 1
    if left_before & left_after and live:
        fail(run, "the game left the temporary files of earlier killed saves in place: %r" % sorted(left_before & left_after), log)
    try:
        ended = proc.returncode == 0
        if run % 2 == 1:
            check_timed(run, profile, expect, last, log)
        elif fresh:
            check_fresh(run, profile, ended, log)
        else:
            check_kept(run, profile, expect, ended, log)
    except ValueError as e:
        fail(run, str(e), log)
        if not fresh:
            break  # the kept profile is lost; later runs would only repeat this failure
    leftovers = corrupt_leftovers(profile)
    if leftovers:
        fail(run, "a settings file was moved aside as corrupt: %r" % leftovers, log)
    if run % 20 == 0:
        print("  %d/%d kills, %d failures, %.0f s" % (run, kills, len(failures), time.monotonic() - started), flush=True)

elapsed = time.monotonic() - started
print()
print("kills: %d of %d in %.1f s (%d on the kept profile, %d on fresh profiles)" % (done, kills, elapsed, stats["kept"], stats["fresh"]))
print("  hit a live game: %d of %d kills; hit a save in progress (its temporary file left behind): %d of %d" %
      (stats["live"], done, stats["in_save"], done))
print("  timed, playing %s, %.2f-%.2f s after the run's first save: %d, %d of them while the game was still running"
      " (%d runs showed no save; settings.json read %d times while the games ran)" %
      (timed_scene, kill_min, kill_max, stats["timed"], stats["timed_live"], stats["timed_no_save"], stats["timed_reads"]))
print("  while a save's temporary file was on disk: %d of %d (%d runs made fewer saves than the one chosen, %d showed no save)" %
      (stats["at_save_hit"], stats["at_save"], stats["at_save_ended"], stats["at_save_none"]))
print("  fresh profiles killed before their first save: %d" % stats["no_file"])
if stats["timed"] and stats["timed_live"] < 0.9 * stats["timed"]:
    failures.append("only %d of %d timed kills hit a live game" % (stats["timed_live"], stats["timed"]))
    print("FAIL: only %d of %d timed kills (%.0f %%) hit a live game; at least 90 %% must" %
          (stats["timed_live"], stats["timed"], 100.0 * stats["timed_live"] / stats["timed"]))
if failures:
    print("FAILED: %d check(s) did not hold" % len(failures))
    sys.exit(1)
print("OK: settings.json parsed after every kill and kept every flushed value")
PY
