"""The game online from end to end: see end-to-end.sh."""
import json
import os
import random
import shutil
import signal
import socket
import subprocess
import sys
import tempfile
import time
import urllib.error
import urllib.request

ROOT, KILLS = sys.argv[1], int(sys.argv[2])
GAME = os.path.join(ROOT, "src/Wingfire.Desktop/bin/Release/net10.0/Wingfire.Desktop.dll")
SERVER = os.path.join(ROOT, "src/Wingfire.Server/bin/Release/net10.0/Wingfire.Server.dll")
WORK = tempfile.mkdtemp(prefix="wingfire-online-")
NAME = "Pilot"
started = time.monotonic()
failures = []


def say(line):
    print(f"[{time.monotonic() - started:5.1f} s] {line}", flush=True)


def check(ok, what):
    if ok:
        say("ok: " + what)
    else:
        say("FAILED: " + what)
        failures.append(what)
    return ok


def free_port():
    with socket.socket() as s:
        s.bind(("127.0.0.1", 0))
        return s.getsockname()[1]


PORT = free_port()
URL = f"http://127.0.0.1:{PORT}"
DATA = os.path.join(WORK, "server")


def get(path):
    """The server's JSON answer, or None when it does not answer."""
    try:
        with urllib.request.urlopen(URL + path, timeout=5) as r:
            return json.load(r)
    except urllib.error.HTTPError as e:
        return {"httpStatus": e.code}
    except (urllib.error.URLError, OSError, ValueError):
        return None


server = None


def start_server():
    global server
    log = open(os.path.join(WORK, "server.log"), "a")
    server = subprocess.Popen(
        ["dotnet", SERVER, "--urls", URL, "--data", DATA, "--workers", "2",
         "--uploads-per-hour", "100000", "--uploads-per-hour-per-address", "100000",
         "--requests-per-minute", "100000", "--players-per-hour", "1000"],
        stdout=log, stderr=subprocess.STDOUT)
    for _ in range(600):
        if get("/api/boards/1") is not None:
            return
        if server.poll() is not None:
            raise SystemExit("the server stopped at start; its log is in " + WORK)
        time.sleep(0.1)
    raise SystemExit("the server did not answer in 60 s")


def stop_server():
    server.send_signal(signal.SIGTERM)
    server.wait(timeout=30)


PROFILE = os.path.join(WORK, "profile")
os.makedirs(PROFILE)
with open(os.path.join(PROFILE, "settings.json"), "w") as f:
    json.dump({"savedFirstRun": 1, "Idioma": "English", "onlineEnabled": 1, "onlineServer": URL, "onlineName": NAME}, f)


def game(args, profile=PROFILE):
    return subprocess.Popen(["dotnet", GAME, "--headless", "--profile", profile] + args,
                            stdout=subprocess.DEVNULL, stderr=open(os.path.join(WORK, "game.log"), "a"))


def play_level(seed, profile=PROFILE):
    """The pilot flies from the splash through the menus into level 1; the run is saved when the program stops."""
    code = game(["--autoplay", "--seed", str(seed), "--frames", "2400"], profile).wait(timeout=300)
    check(code == 0, f"the pilot's game (seed {seed}) ended normally")


def waiting(profile=PROFILE):
    folder = os.path.join(profile, "outbox")
    return sorted(n for n in os.listdir(folder) if n.endswith(".wfreplay")) if os.path.isdir(folder) else []


def sent(profile=PROFILE):
    try:
        with open(os.path.join(profile, "uploads.json")) as f:
            return json.load(f)
    except FileNotFoundError:
        return []


def send_all(seconds=60, profile=PROFILE):
    """A game on the main menu until the outbox is empty (it sends in the background), then told to quit."""
    p = game(["--scene", "MainMenu", "--seconds", "100000000"], profile)
    until = time.monotonic() + seconds
    while waiting(profile) and time.monotonic() < until and p.poll() is None:
        time.sleep(0.1)
    p.send_signal(signal.SIGTERM)
    p.wait(timeout=30)
    return not waiting(profile)


def verdict(run_id, seconds=120):
    until = time.monotonic() + seconds
    while time.monotonic() < until:
        run = get(f"/api/runs/{run_id}")
        if run and run.get("status") not in (None, "pending"):
            return run
        time.sleep(0.2)
    return None


try:
    start_server()
    say(f"server on {URL}")

    # 1. The pilot flies from the splash through the menus, which sign in and register the name
    #    (the token kept even though the game is over before the server answers), into level 1
    #    online; the run goes up and is verified.
    play_level(3)
    with open(os.path.join(PROFILE, "settings.json")) as f:
        token = json.load(f).get("onlineToken", "")
    check(len(token) > 20, "the game registered the player and keeps its token")
    check(send_all(), "the outbox is empty")
    ups = sent()
    check(len(ups) == 1 and ups[0]["runId"] > 0, "one upload noted with the server's run id")
    first = ups[0]["runId"] if ups else 0
    run = verdict(first)
    check(run is not None and run["status"] == "accepted" and run["player"] == NAME and run["level"] == "Fase1",
          f"the run is verified on the server: {run}")
    board = get("/api/boards/1") or {}
    check(any(r["runId"] == first and r["player"] == NAME for r in board.get("runs", [])), "the run is on the server's level 1 board")

    # The game's own online board (the leaderboard screen's Online view, through the game's code).
    env = dict(os.environ, WINGFIRE_E2E_SERVER=URL, WINGFIRE_E2E_PROFILE=PROFILE, WINGFIRE_E2E_RUN=str(first))
    view = subprocess.run(["dotnet", "test", os.path.join(ROOT, "tests/Wingfire.Desktop.Tests"), "-c", "Release", "--no-build", "-nologo",
                           "--filter", "FullyQualifiedName~OnlineEndToEndTests"], env=env, capture_output=True, text=True)
    check(view.returncode == 0 and "Passed!" in view.stdout and "Skipped:     0" in view.stdout,
          "the game's online board shows the run as the player's, verified" + ("" if view.returncode == 0 else ":\n" + view.stdout[-3000:]))

    # 2. The server stopped: the next run waits in the outbox, and the game sends it once the server is back.
    stop_server()
    play_level(7)
    check(len(waiting()) == 1, "with the server stopped the run waits in the outbox")
    p = game(["--scene", "MainMenu", "--seconds", "100000000"])
    time.sleep(3)
    check(len(waiting()) == 1 and p.poll() is None, "the game plays on while the server is down, the run still waiting")
    start_server()
    until = time.monotonic() + 60
    while waiting() and time.monotonic() < until:
        time.sleep(0.1)
    p.send_signal(signal.SIGTERM)
    p.wait(timeout=30)
    check(not waiting(), "the game sent the run on its own once the server was back")
    ups = sent()
    second = ups[-1]["runId"] if len(ups) == 2 else 0
    run = verdict(second) if second else None
    check(run is not None and run["status"] == "accepted", f"the run made while the server was down is verified: {run}")

    # 3. Kills during uploads: before each kill one more run (played offline in profiles of their
    #    own, as the game would hand it in) goes into the outbox, and the game is started and killed
    #    at a random moment while it sends.
    if KILLS > 0:
        made = []
        for batch in range(0, KILLS, 20):
            # A profile keeps its newest 20 runs: a batch of at most 20 each.
            spare = os.path.join(WORK, f"spare{batch}")
            os.makedirs(spare)
            with open(os.path.join(spare, "settings.json"), "w") as f:
                json.dump({"savedFirstRun": 1, "Idioma": "English"}, f)
            for seed in range(1000 + batch, 1000 + min(KILLS, batch + 20)):
                play_level(seed, spare)
            made += [os.path.join(spare, "replays", n) for n in sorted(os.listdir(os.path.join(spare, "replays")))]
        check(len(made) == KILLS, f"{len(made)} more runs to send")
        before = {u["file"] for u in sent()}
        hit = 0
        # How long a game takes from its start to a run sent, measured on the first: the kills come
        # at random moments around it, from well before to a little after.
        send_time = 1.0
        for i in range(KILLS):
            shutil.copy(made[i], os.path.join(PROFILE, "outbox", os.path.basename(made[i])))
            t0 = time.monotonic()
            p = game(["--scene", "MainMenu", "--seconds", "100000000"])
            if i == 0:
                while waiting() and time.monotonic() - t0 < 30:
                    time.sleep(0.005)
                send_time = time.monotonic() - t0
            else:
                time.sleep(max(0.0, t0 + random.uniform(0.6, 1.1) * send_time - time.monotonic()))
            if waiting():
                hit += 1
            p.send_signal(signal.SIGKILL)
            p.wait()
        say(f"{KILLS} SIGKILLs around {send_time:.2f} s after a game's start, {hit} of them with runs waiting to be sent; {len(waiting())} still waiting")
        check(send_all(), "after the kills a game sends what is left")
        ups = sent()
        files = [u["file"] for u in ups]
        ids = [u["runId"] for u in ups]
        check(sorted(set(files) - before) == sorted(os.path.basename(m) for m in made), "every run went up: none lost")
        check(len(files) == len(set(files)) and len(ids) == len(set(ids)) and all(i > 0 for i in ids), "each run was noted once, with its own run id")
        check(bool(ids) and (get(f"/api/runs/{max(ids) + 1}") or {}).get("httpStatus") == 404, "the server has no run beyond them: none sent twice")
        verdicts = [verdict(i) for i in ids]
        check(all(v and v["status"] == "accepted" for v in verdicts), "every run is verified, none a duplicate")
finally:
    if server and server.poll() is None:
        stop_server()
    if os.environ.get("KEEP_WORK") == "1":
        say("work folder kept: " + WORK)
    else:
        shutil.rmtree(WORK, ignore_errors=True)

say(f"{len(failures)} failed" if failures else "every check held")
sys.exit(1 if failures else 0)
