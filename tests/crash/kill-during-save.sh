#!/usr/bin/env bash
# Kills the headless game with SIGKILL again and again, half of the time at a random moment and half
# of the time right while a settings save is under way (its temporary file is on disk), and checks
# after every kill that settings.json is whole and still holds every value flushed before the kill.
#
# usage: tests/crash/kill-during-save.sh [KILLS]        (default 200)
# environment:
#   RUN_SECONDS   game seconds each run is given (--seconds), default 30
#   KILL_MIN, KILL_MAX   range of the random kill moment in seconds after launch, default 0.3 and 3
#   KEEP_WORK=1   keep the work folder (profiles, logs) for a look afterwards
#   WINGFIRE_BIN  a folder holding an already built Wingfire.Desktop.dll: skip the build
#
# One profile is kept across the kills. Before each run the script changes some of its values the way
# a player's progress would have them (tokens, gold, open levels, a chosen ship, a missing key), so the
# game has something to save in that run, and it knows which values must survive exactly (the seeded
# shop keys, tokens, gold, open levels) and which may be either the old or the newly saved ones. Every
# seventh run starts from an empty profile instead, to kill the first-start seeding too.
# Exit status: 0 when every check held, 1 on any failure, 2 for bad usage.
set -euo pipefail

KILLS=${1:-200}
if ! [[ $KILLS =~ ^[1-9][0-9]*$ ]]; then
  echo "usage: $0 [KILLS]   (KILLS: a whole number above 0, got '$KILLS')" >&2
  exit 2
fi
RUN_SECONDS=${RUN_SECONDS:-30}
KILL_MIN=${KILL_MIN:-0.3}
KILL_MAX=${KILL_MAX:-3}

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

python3 - "$DLL" "$WORK" "$KILLS" "$RUN_SECONDS" "$KILL_MIN" "$KILL_MAX" <<'PY'
import json, os, random, signal, subprocess, sys, time

dll, work, kills, run_seconds = sys.argv[1], sys.argv[2], int(sys.argv[3]), sys.argv[4]
kill_min, kill_max = float(sys.argv[5]), float(sys.argv[6])

SEEDED = {"primeiraVezLoja": 1, "jogadorVidaMax": 5, "jogadorLvl": 1, "aumentaPontos": 1,
          "itemMagnet": 0, "explosaoHit": 0, "metadeTempoEspecial": 0}
FASES = ["estadoFase%d" % n for n in range(2, 7)]
SHIPS = ["estadoRoss", "estadoSam", "estadoMichael"]

failures = []
stats = {"timed": 0, "timed_live": 0, "at_save": 0, "at_save_hit": 0, "at_save_ended": 0, "at_save_none": 0,
         "fresh": 0, "kept": 0, "no_file": 0}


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


def launch(profile, log):
    out = open(log, "wb")
    proc = subprocess.Popen(["dotnet", dll, "--headless", "--profile", profile, "--seconds", run_seconds],
                            stdout=out, stderr=subprocess.STDOUT)
    return proc, out


def kill_timed(proc):
    """SIGKILL at a random moment; False when the run had already ended by itself."""
    deadline = time.monotonic() + random.uniform(kill_min, kill_max)
    while time.monotonic() < deadline:
        if proc.poll() is not None:
            return False
        time.sleep(0.005)
    if proc.poll() is not None:
        return False
    proc.send_signal(signal.SIGKILL)
    proc.wait()
    return True


def kill_at_save(proc, profile):
    """
    SIGKILL while a save's temporary file is on disk (plus up to 1 ms), at the first, second or third
    save seen. Returns "hit", "ended" (the run ended by itself before that save) or "none" (no save seen).
    """
    tmp = os.path.join(profile, "settings.json.tmp")
    exists = os.path.exists
    target = random.randint(1, 3)
    seen, was_there = 0, False
    give_up = time.monotonic() + 20
    n = 0
    while True:
        there = exists(tmp)
        if there and not was_there:
            seen += 1
            if seen >= target:
                extra = random.uniform(0, 0.001)
                end = time.perf_counter() + extra
                while time.perf_counter() < end:
                    pass
                proc.send_signal(signal.SIGKILL)
                proc.wait()
                return "hit"
        was_there = there
        n += 1
        if n % 256 == 0 and (proc.poll() is not None or time.monotonic() > give_up):
            if proc.poll() is None:
                proc.send_signal(signal.SIGKILL)
                proc.wait()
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
proc, out = launch(kept, first_log)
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
    proc, out = launch(profile, log)
    if run % 2 == 1:
        stats["timed"] += 1
        live = kill_timed(proc)
        if live:
            stats["timed_live"] += 1
        elif proc.returncode != 0:
            fail(run, "the run ended by itself with exit status %d" % proc.returncode, log)
    else:
        stats["at_save"] += 1
        outcome = kill_at_save(proc, profile)
        stats["at_save_" + outcome] += 1
        if outcome != "hit":
            if proc.returncode not in (0, -signal.SIGKILL):
                fail(run, "the run ended by itself with exit status %d" % proc.returncode, log)
    out.close()
    try:
        ended = proc.returncode == 0
        if fresh:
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
print("  at a random moment (%.1f-%.1f s): %d, %d of them while the game was still running" %
      (kill_min, kill_max, stats["timed"], stats["timed_live"]))
print("  while a save's temporary file was on disk: %d of %d (%d runs ended before the chosen save, %d showed no save)" %
      (stats["at_save_hit"], stats["at_save"], stats["at_save_ended"], stats["at_save_none"]))
print("  fresh profiles killed before their first save: %d" % stats["no_file"])
if failures:
    print("FAILED: %d check(s) did not hold" % len(failures))
    sys.exit(1)
print("OK: settings.json parsed after every kill and kept every flushed value")
PY
