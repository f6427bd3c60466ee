#!/usr/bin/env python3
"""Mutation scores by folder from a mutation-report.json, and the mutants left standing.

    tools/mutation-summary.py REPORT [--depth N] [--left [FOLDER]]

    REPORT   out/mutation/<target>/<time>/reports/mutation-report.json
    --depth  how many folder levels under the project make a row (default 1: Flow, Player, Physics...)
    --left   also list every survivor and uncovered mutant, of FOLDER only when given

The score of a row is detected / (detected + survived + no coverage), where detected is killed plus
timed out (a mutant that hangs the game is one the tests noticed). Ignored mutants (marked
equivalent in the code, or left out by the config) and mutants that do not compile count nowhere.
"""
import collections
import json
import sys

PROJECTS = ("Wingfire.Game", "Wingfire.Engine")


def relative(path):
    parts = path.replace("\\", "/").split("/")
    for project in PROJECTS:
        if project in parts:
            return parts[parts.index(project) + 1:]
    return parts


def main(argv):
    if not argv or argv[0].startswith("-"):
        print(__doc__.strip(), file=sys.stderr)
        return 2
    report = json.load(open(argv[0], encoding="utf-8"))
    depth = 1
    left, left_folder = False, None
    args = argv[1:]
    while args:
        a = args.pop(0)
        if a == "--depth":
            depth = int(args.pop(0))
        elif a == "--left":
            left = True
            if args and not args[0].startswith("-"):
                left_folder = args.pop(0)
        else:
            print("unknown option " + a, file=sys.stderr)
            return 2

    rows = collections.defaultdict(collections.Counter)
    standing = []
    for path, entry in report["files"].items():
        parts = relative(path)
        folder = "/".join(parts[:depth]) if len(parts) > depth else "(top)"
        try:
            lines = open(path, encoding="utf-8").read().split("\n")
        except OSError:
            lines = []
        for m in entry["mutants"]:
            status = m["status"]
            rows[folder][status] += 1
            rows["all"][status] += 1
            if status in ("Survived", "NoCoverage"):
                line = m["location"]["start"]["line"]
                code = lines[line - 1].strip() if 0 < line <= len(lines) else ""
                standing.append(("/".join(parts), line, status, m["mutatorName"], m.get("replacement", ""), code))

    print(f"{'folder':24} {'killed':>7} {'timeout':>8} {'survived':>9} {'no cover':>9} {'ignored':>8} {'score':>7}")
    for folder in sorted(rows, key=lambda f: (f == "all", f)):
        c = rows[folder]
        detected = c["Killed"] + c["Timeout"]
        counted = detected + c["Survived"] + c["NoCoverage"]
        score = f"{100.0 * detected / counted:.1f}" if counted else "-"
        print(f"{folder:24} {c['Killed']:7} {c['Timeout']:8} {c['Survived']:9} {c['NoCoverage']:9} {c['Ignored']:8} {score:>7}")

    if left:
        print()
        for path, line, status, mutator, replacement, code in sorted(standing):
            if left_folder and not path.startswith(left_folder):
                continue
            print(f"{path}:{line} {status} {mutator} -> {replacement[:70]!r} | {code[:100]}")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
