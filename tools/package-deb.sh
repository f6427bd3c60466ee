#!/usr/bin/env bash
# Makes the Debian package of the game from the self-contained Linux folder:
#
#   tools/package-deb.sh [OUTDIR]       (default OUTDIR: dist) -> OUTDIR/wingfire_<version>_amd64.deb
#
#   /opt/wingfire/                              the program (tools/publish-linux.sh's lib/: the .NET
#                                               runtime included, compiled ahead of time)
#   /usr/games/wingfire                         the command (options as in wingfire --help), where
#                                               Debian keeps games, and /usr/bin/wingfire linked to it,
#                                               for the PATHs without /usr/games (root's, for one)
#   /usr/share/applications/wingfire.desktop    the menu entry (Games)
#   /usr/share/icons/hicolor/<size>/apps/       the icon, each size drawn from the game's own art
#   /usr/share/man/man6/wingfire.6.gz           the man page, made from wingfire --help
#   /usr/share/doc/wingfire/copyright           the licences of the bundled libraries, and beside
#                                               it the notices of the libraries built into those
#
# The version is the project's (Directory.Build.props). The dependencies are what the natives
# load: raylib opens OpenGL, X11 and its extensions and ALSA at run time (dlopen, so no tool can
# find them in the files), the game asks fontconfig's fc-match and fc-list for its fonts, and the
# .NET runtime needs the C and C++ runtime libraries. A player's profile (~/.local/share/wingfire)
# is the player's: removing or purging the package never touches it.
#
# lintian (apt-get install lintian) checks the package: it reports no error, and what it still
# reports is explained below (the overrides are in /usr/share/lintian/overrides/wingfire).
set -euo pipefail
cd "$(dirname "$0")/.."

outdir="${1:-dist}"
mkdir -p "$outdir"
outdir="$(cd "$outdir" && pwd)"
fail() { echo "package-deb: $*" >&2; exit 1; }
command -v dpkg-deb >/dev/null 2>&1 || fail "dpkg-deb is missing (it comes with dpkg, on Debian and Ubuntu)"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version="$(dotnet msbuild src/Wingfire.Desktop -getProperty:Version -nologo)"
[ -n "$version" ] || fail "the project's version could not be read"

work="$(mktemp -d "${TMPDIR:-/tmp}/wingfire-deb-XXXXXX")"
trap 'rm -rf "$work"' EXIT
folder="$work/folder"
tools/publish-linux.sh "$folder" >/dev/null
[ -f "$folder/lib/libcoreclr.so" ] || fail "the Linux folder is not self-contained (the linux-x64 runtime pack could not be restored); a package must carry its runtime"

root="$work/root"
mkdir -p "$root/DEBIAN" "$root/opt" "$root/usr/bin" "$root/usr/games" "$root/usr/share/applications" "$root/usr/share/man/man6" \
  "$root/usr/share/doc/wingfire" "$root/usr/share/lintian/overrides"
cp -a "$folder/lib" "$root/opt/wingfire"
# The publish leaves no file that a player needs to write; everything is the system's to read.
find "$root/opt/wingfire" -type d -exec chmod 755 {} +
find "$root/opt/wingfire" -type f -exec chmod 644 {} +
chmod 755 "$root/opt/wingfire/Wingfire.Desktop"
# The runtime's crash-dump writer, where the runtime pack carries one.
[ ! -f "$root/opt/wingfire/createdump" ] || chmod 755 "$root/opt/wingfire/createdump"
# The debugging symbols of the game's own code are of no use to a player (its stacks still name the methods).
rm -f "$root/opt/wingfire/"*.pdb

cat > "$root/usr/games/wingfire" <<'LAUNCHER'
#!/bin/sh
# Starts Wingfire; options are passed on (wingfire --help lists them).
exec /opt/wingfire/Wingfire.Desktop "$@"
LAUNCHER
chmod 755 "$root/usr/games/wingfire"
ln -s ../games/wingfire "$root/usr/bin/wingfire"

cat > "$root/usr/share/applications/wingfire.desktop" <<'DESKTOP'
[Desktop Entry]
Type=Application
Name=Wingfire
GenericName=Shoot-'em-up
Comment=A vertical-scrolling shoot-'em-up
Exec=wingfire
Icon=wingfire
Terminal=false
Categories=Game;ArcadeGame;
Keywords=shooter;arcade;planes;
DESKTOP

program="$root/opt/wingfire/Wingfire.Desktop"
for size in 16 24 32 48 64 128 256 512; do
  mkdir -p "$root/usr/share/icons/hicolor/${size}x${size}/apps"
  "$program" --write-icon "$root/usr/share/icons/hicolor/${size}x${size}/apps/wingfire.png" --icon-size "$size" >/dev/null
done

# The man page: --help's options, scenes and exit codes, in man's own layout.
"$program" --help > "$work/help.txt"
{
  echo ".TH WINGFIRE 6 \"\" \"Wingfire $version\" \"Games\""
  echo ".SH NAME"
  echo "wingfire \\- a vertical-scrolling shoot-'em-up"
  echo ".SH SYNOPSIS"
  echo ".B wingfire"
  echo ".RI [ options ]"
  echo ".SH DESCRIPTION"
  echo "Pick one of three ships, drag it with the mouse (or fly it with the arrow keys, WASD or a game pad)"
  echo "while it fires by itself, and fight six levels of waves, mini-bosses and bosses."
  echo "Progress, settings and the log are kept in"
  echo ".IR \$XDG_DATA_HOME/wingfire ,"
  echo "or"
  echo ".I ~/.local/share/wingfire"
  echo "when XDG_DATA_HOME is not set, or the folder given with"
  echo ".BR \\-\\-profile ."
  python3 - "$work/help.txt" <<'PY'
import re, sys
lines = open(sys.argv[1]).read().splitlines()
def roff(text):
    text = text.replace("\\", "\\e").replace("-", "\\-")
    return "\\&" + text if text.startswith((".", "'")) else text
section = None
for line in lines:
    option = re.match(r"^  (--\S+)(?: (\S+))?\s{2,}(.*)$", line)
    if option:
        if section != "options":
            print(".SH OPTIONS")
            section = "options"
        name, value, text = option.groups()
        print(".TP")
        print(f"\\fB{roff(name)}\\fR" + (f" \\fI{roff(value)}\\fR" if value else ""))
        print(roff(text))
    elif line.startswith("scenes for --scene"):
        print(".SH SCENES")
        print(roff(line.rstrip(":") + ":"))
        section = "scenes"
    elif line.startswith("exit status"):
        print(".SH EXIT STATUS")
        section = "exit"
    elif section == "scenes" and line.strip():
        print(".PP")
        print(roff(line.strip()))
    elif section == "exit" and line.strip():
        code, text = line.strip().split(None, 1)
        print(".TP")
        print(f"\\fB{code}\\fR")
        print(roff(text))
PY
  echo ".SH FILES"
  echo ".TP"
  echo ".I /opt/wingfire"
  echo "the program, with the .NET runtime it runs on"
  echo ".TP"
  echo ".I ~/.local/share/wingfire"
  echo "settings.json, settings.last-good.json, leaderboard.json, wingfire.log, screenshots and replays"
} > "$work/wingfire.6"
grep -q '^\.SH OPTIONS' "$work/wingfire.6" || fail "the man page found no options in --help"
gzip -9n < "$work/wingfire.6" > "$root/usr/share/man/man6/wingfire.6.gz"

{
  echo "Wingfire $version"
  echo
  echo "Copyright: the Wingfire developers."
  echo
  tools/third-party-licenses.sh "$root/opt/wingfire" linux-x64 licences
  echo
  echo "The notices of the libraries built into the .NET runtime and into SkiaSharp (Skia's among"
  echo "them), with their licences, are in /usr/share/doc/wingfire/third-party-notices.txt.gz; the"
  echo "Apache License 2.0 that some of them are under is in /usr/share/common-licenses/Apache-2.0."
} > "$root/usr/share/doc/wingfire/copyright"
tools/third-party-licenses.sh "$root/opt/wingfire" linux-x64 notices | gzip -9n > "$root/usr/share/doc/wingfire/third-party-notices.txt.gz"

{
  echo "wingfire ($version) unstable; urgency=medium"
  echo
  echo "  * The game packaged for Debian and Ubuntu."
  echo
  echo " -- Wingfire developers <developers@wingfire.invalid>  $(date -u -R -d "@$(git log -1 --format=%ct 2>/dev/null || date +%s)")"
} | gzip -9n > "$root/usr/share/doc/wingfire/changelog.gz"

# What lintian reports of this package, and why each is right for it. The overridden tags:
# - dir-or-file-in-opt: the program is one self-contained folder (runtime, natives, game) under
#   /opt/wingfire, as the Linux folder is; only the command, the menu entry, the icons and the docs
#   go into /usr.
# - embedded-library, unstripped-binary-or-object, hardening-no-fortify-functions,
#   hardening-no-bindnow: the natives of the .NET runtime, raylib and Skia, shipped as their makers
#   built them (Skia builds in its own freetype, libpng and libjpeg; the runtime its own zlib).
# The warnings left (tests/publish/check-deb.sh fails on any other warning, on any error and on an
# override that matches nothing):
#   warning package-section-games-but-has-usr-bin: /usr/bin/wingfire is a link to /usr/games/wingfire,
#     so that `wingfire` works on a PATH without /usr/games, as root's and many a login's are.
cat > "$root/usr/share/lintian/overrides/wingfire" <<'OVERRIDES'
wingfire: dir-or-file-in-opt [opt/wingfire/*]
wingfire: embedded-library * [opt/wingfire/*]
wingfire: unstripped-binary-or-object [opt/wingfire/*]
wingfire: hardening-no-fortify-functions [opt/wingfire/*]
wingfire: hardening-no-bindnow [opt/wingfire/*]
OVERRIDES

installed_kb="$(du -sk --exclude=DEBIAN "$root" | cut -f1)"
cat > "$root/DEBIAN/control" <<CONTROL
Package: wingfire
Version: $version
Architecture: amd64
Maintainer: Wingfire developers <developers@wingfire.invalid>
Installed-Size: $installed_kb
Depends: libc6, libgcc-s1, libstdc++6, libgl1, libx11-6, libxcursor1, libxext6, libxi6, libxinerama1, libxrandr2, libxrender1, libasound2 | libasound2t64, fontconfig
Recommends: libgl1-mesa-dri, fonts-dejavu-core, fonts-droid-fallback
Section: games
Priority: optional
Description: vertical-scrolling shoot-'em-up
 Pick one of three ships (Ross, Sam or Michael, each with a special ability),
 drag the ship with the mouse or fly it with the keys or a game pad while it
 fires by itself, and fight six levels of scripted waves, mini-bosses and
 two-stage bosses. Tokens pay for games and continues, gold buys permanent
 upgrades, and progress is kept between runs.
 .
 Everything the game shows and plays is made by code at start-up. The program
 is self-contained: it carries the .NET runtime it runs on.
CONTROL

(cd "$root" && find . -path ./DEBIAN -prune -o -type f -printf '%P\0' | sort -z | xargs -0 md5sum) > "$root/DEBIAN/md5sums"
chmod 644 "$root/DEBIAN/control" "$root/DEBIAN/md5sums"

deb="$outdir/wingfire_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "package-deb: $deb (install it with: sudo apt install $deb)"
