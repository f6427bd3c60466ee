#!/usr/bin/env bash
# Makes an installable Linux folder of the game:
#
#   tools/publish-linux.sh [OUT]        (default OUT: dist/wingfire-linux-x64)
#
#   OUT/wingfire            the launcher (starts the game from wherever the folder is)
#   OUT/wingfire.png        the icon, drawn from the game's own ship art
#   OUT/wingfire.desktop    a desktop menu entry for this folder
#   OUT/install.sh          puts the entry and the icon into the user's desktop menu
#   OUT/lib/                the program: self-contained (the .NET runtime included), ahead-of-time compiled
#
# Self-contained needs the linux-x64 runtime pack from the package registry; where it cannot be
# restored, the folder is made framework-dependent instead (it then needs the .NET 10 runtime) and
# the script says so.
set -euo pipefail
cd "$(dirname "$0")/.."

out="${1:-dist/wingfire-linux-x64}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
rm -rf "$out/lib"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
publish=(dotnet publish src/Wingfire.Desktop -c Release -r linux-x64 -o "$out/lib" -nologo -v quiet)
if "${publish[@]}" --self-contained -p:PublishReadyToRun=true; then
  kind="self-contained"
else
  echo "publish-linux: the self-contained publish failed (is the linux-x64 runtime pack reachable?);" >&2
  echo "publish-linux: making a framework-dependent folder instead: it needs the .NET 10 runtime installed" >&2
  rm -rf "$out/lib"
  "${publish[@]}" --no-self-contained
  kind="framework-dependent"
fi

cat > "$out/wingfire" <<'LAUNCHER'
#!/bin/sh
# Starts Wingfire; options are passed on (wingfire --help lists them).
here="$(dirname "$(readlink -f "$0")")"
exec "$here/lib/Wingfire.Desktop" "$@"
LAUNCHER
chmod +x "$out/wingfire"

"$out/wingfire" --write-icon "$out/wingfire.png" >/dev/null

cat > "$out/install.sh" <<'INSTALL'
#!/bin/sh
# Adds Wingfire to your desktop menu (for you only), pointing at this folder as it is now.
# Run it again after moving the folder. Remove ~/.local/share/applications/wingfire.desktop to undo.
set -eu
here="$(dirname "$(readlink -f "$0")")"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
"$here/write-desktop-entry.sh" "$here" > "$here/wingfire.desktop"
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/wingfire.png" "$data/icons/hicolor/256x256/apps/wingfire.png"
cp "$here/wingfire.desktop" "$data/applications/wingfire.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" || true
echo "Wingfire is in your desktop menu (Games)."
INSTALL
chmod +x "$out/install.sh"

cat > "$out/write-desktop-entry.sh" <<'ENTRY'
#!/bin/sh
# Prints the desktop menu entry for a Wingfire folder (the folder is the first argument).
set -eu
cat <<DESKTOP
[Desktop Entry]
Type=Application
Name=Wingfire
GenericName=Shoot-'em-up
Comment=A vertical-scrolling shoot-'em-up
Exec="$1/wingfire"
Icon=$1/wingfire.png
Terminal=false
Categories=Game;ArcadeGame;
Keywords=shooter;arcade;planes;
DESKTOP
ENTRY
chmod +x "$out/write-desktop-entry.sh"
"$out/write-desktop-entry.sh" "$out" > "$out/wingfire.desktop"

echo "publish-linux: a $kind folder in $out (start it with $out/wingfire, add it to the menu with $out/install.sh)"
