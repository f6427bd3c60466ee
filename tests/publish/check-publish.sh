#!/usr/bin/env bash
# Publishes the Linux folder with tools/publish-linux.sh and checks that a player could use it:
# the launcher starts the published program headless and it exits 0 with a report, the icon is a
# PNG, the menu entry names the launcher and the icon, and install.sh puts both into a menu.
set -euo pipefail
cd "$(dirname "$0")/../.."

work="$(mktemp -d "${TMPDIR:-/tmp}/wingfire-publish-XXXXXX")"
trap 'rm -rf "$work"' EXIT
out="$work/Wingfire Folder"   # a space in the path, as a player's folder may have

fail() { echo "check-publish: $*" >&2; exit 1; }

tools/publish-linux.sh "$out"

for f in wingfire wingfire.png wingfire.desktop install.sh lib/Wingfire.Desktop; do
  [ -e "$out/$f" ] || fail "the published folder lacks $f"
done
[ -x "$out/wingfire" ] || fail "the launcher is not executable"

# Started through the launcher from another folder, as a menu would.
(cd "$work" && "$out/wingfire" --headless --scene Hangar --frames 120 --profile "$work/profile" --report "$work/r.json") \
  || fail "the published program did not exit 0"
grep -q '"scene": "Hangar"' "$work/r.json" || fail "the published program's report does not show the Hangar run"
grep -q '"exceptions": 0' "$work/r.json" || fail "the published run logged exceptions"

[ "$(head -c 8 "$out/wingfire.png" | od -An -tx1 | tr -d ' \n')" = "89504e470d0a1a0a" ] || fail "wingfire.png is not a PNG"

entry="$out/wingfire.desktop"
grep -qx '\[Desktop Entry\]' "$entry" || fail "the menu entry has no [Desktop Entry] group"
grep -qx 'Type=Application' "$entry" || fail "the menu entry is not an application"
grep -qx "Exec=\"$out/wingfire\"" "$entry" || fail "the menu entry does not start the launcher"
grep -qx "Icon=$out/wingfire.png" "$entry" || fail "the menu entry does not show the icon"

XDG_DATA_HOME="$work/data" "$out/install.sh" >/dev/null
[ -f "$work/data/applications/wingfire.desktop" ] || fail "install.sh did not add the menu entry"
[ -f "$work/data/icons/hicolor/256x256/apps/wingfire.png" ] || fail "install.sh did not install the icon"

echo "check-publish: the published folder starts headless and exits 0; its menu entry and icon are in place"
