#!/usr/bin/env bash
# Makes the Windows build of the game on this (Linux) machine:
#
#   tools/publish-windows.sh [OUT]      (default OUT: dist/wingfire-win-x64)
#
#   OUT/Wingfire.exe        the program, with the game's icon embedded (start it with a double click)
#   OUT/*.dll               self-contained: the .NET runtime, raylib.dll and libSkiaSharp.dll for Windows
#   OUT/lang/               the language files
#   OUT/fonts/              DejaVu Sans and Droid Sans Fallback, the faces the game uses on Linux,
#                           with their licences (Windows has no fontconfig; see FontLocator)
#   OUT/LICENSES.txt        the licences of the bundled libraries
#   OUT/README.txt          how to start it and where the progress is kept
#   OUT-<version>.zip       the folder in a zip, as a player downloads it (the version is the
#                           project's, from Directory.Build.props)
#
# Cross-publishing needs only the win-x64 runtime pack and app host from NuGet (restored like any
# package); the fonts come from Debian's fonts-dejavu-core and fonts-droid-fallback.
set -euo pipefail
cd "$(dirname "$0")/.."

out="${1:-dist/wingfire-win-x64}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
fail() { echo "publish-windows: $*" >&2; exit 1; }
# The folder is emptied before the publish, so no stale file rides along into the zip; a folder that
# holds anything else is not this script's to empty.
if [ -n "$(ls -A "$out")" ] && [ ! -f "$out/Wingfire.exe" ]; then
  fail "'$out' is not empty and holds no earlier Windows build: give a new or empty folder"
fi

latin=/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf
chinese=/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf
[ -f "$latin" ] || fail "$latin is missing: apt-get install fonts-dejavu-core"
[ -f "$chinese" ] || fail "$chinese is missing: apt-get install fonts-droid-fallback"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version="$(dotnet msbuild src/Wingfire.Desktop -getProperty:Version -nologo)"
[ -n "$version" ] || fail "the project's version could not be read"

work="$(mktemp -d "${TMPDIR:-/tmp}/wingfire-windows-XXXXXX")"
trap 'rm -rf "$work"' EXIT

# The icon is drawn by the game itself, so the program for this machine writes it first.
dotnet build src/Wingfire.Desktop -c Release -nologo -v quiet
dotnet src/Wingfire.Desktop/bin/Release/net10.0/Wingfire.Desktop.dll --write-icon "$work/wingfire.ico" >/dev/null

find "$out" -mindepth 1 -delete
if ! dotnet publish src/Wingfire.Desktop -c Release -r win-x64 --self-contained -p:PublishReadyToRun=true \
    -p:WingfireIcon="$work/wingfire.ico" -o "$out" -nologo -v quiet; then
  fail "the win-x64 publish failed: cross-publishing needs the win-x64 runtime pack (Microsoft.NETCore.App.Runtime.win-x64) from NuGet"
fi
# The app host finds its program by the name built into it, so it can carry the game's name.
mv "$out/Wingfire.Desktop.exe" "$out/Wingfire.exe"

mkdir -p "$out/fonts"
cp "$latin" "$chinese" "$out/fonts/"
sed 's/\r$//' /usr/share/doc/fonts-dejavu-core/copyright > "$out/fonts/DejaVuSans.LICENSE.txt"
sed 's/\r$//' /usr/share/doc/fonts-droid-fallback/copyright > "$out/fonts/DroidSansFallbackFull.LICENSE.txt"

tools/third-party-licenses.sh "$out" win-x64 > "$out/LICENSES.txt"

cat > "$out/README.txt" <<README
Wingfire $version for Windows (64-bit)

Start Wingfire.exe; nothing needs installing. Wingfire.exe --help lists the options.

Your progress, settings and the log are kept in %APPDATA%\\wingfire (the same files as on Linux:
settings.json, settings.last-good.json, leaderboard.json, wingfire.log, screenshots, replays).
The folder can be moved anywhere; deleting it removes the game, and your progress stays.

The fonts in fonts\\ and the libraries in this folder come with their licences: fonts\\*.LICENSE.txt
and LICENSES.txt.
README
sed -i 's/$/\r/' "$out/README.txt" "$out/LICENSES.txt"

zip="$out-$version.zip"
rm -f "$zip"
# The zip holds one folder, so unpacking it never scatters files.
python3 - "$out" "$zip" "Wingfire-$version" <<'PY'
import os, sys, zipfile
folder, target, top = sys.argv[1:]
with zipfile.ZipFile(target, "w", zipfile.ZIP_DEFLATED) as z:
    for root, dirs, files in os.walk(folder):
        dirs.sort()
        for name in sorted(files):
            path = os.path.join(root, name)
            z.write(path, os.path.join(top, os.path.relpath(path, folder)))
PY

echo "publish-windows: the Windows build in $out and $zip (start Wingfire.exe)"
