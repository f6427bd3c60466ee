#!/usr/bin/env bash
# Makes the Debian package with tools/package-deb.sh and checks it:
# - its contents and fields: the program under /opt/wingfire, the command, the menu entry, the
#   icons, the man page, the copyright file with the bundled libraries' licences, the version of
#   the project and the dependencies on what the natives load;
# - lintian (when installed): no error, no warning but those tools/package-deb.sh explains, and no
#   override that matches nothing;
# - where the machine allows it (root, dpkg and apt-get): the package installs, `wingfire --headless
#   --frames 120 --report R` run by a user exits 0 with the report written and the profile in that
#   user's data folder, and purging the package leaves nothing of it but that profile.
# What cannot run here is reported as skipped, with the reason.
set -euo pipefail
cd "$(dirname "$0")/../.."

work="$(mktemp -d "${TMPDIR:-/tmp}/wingfire-deb-check-XXXXXX")"
installed_here=""
cleanup() {
  if [ -n "$installed_here" ]; then dpkg --purge wingfire >/dev/null 2>&1 || true; fi
  rm -rf "$work"
}
trap cleanup EXIT
fail() { echo "check-deb: $*" >&2; exit 1; }

version="$(dotnet msbuild src/Wingfire.Desktop -getProperty:Version -nologo)"
tools/package-deb.sh "$work" >/dev/null
deb="$work/wingfire_${version}_amd64.deb"
[ -f "$deb" ] || fail "package-deb made no wingfire_${version}_amd64.deb"

field() { dpkg-deb --field "$deb" "$1"; }
[ "$(field Package)" = wingfire ] || fail "the package is not named wingfire"
[ "$(field Version)" = "$version" ] || fail "the package's version $(field Version) is not the project's $version"
[ "$(field Architecture)" = amd64 ] || fail "the package is not for amd64"
depends="$(field Depends)"
for need in libgl1 libx11-6 libxi6 libxrandr2 libasound2 fontconfig libstdc++6; do
  [[ ", $depends," == *", $need"[\ ,\|]* ]] || fail "the package does not depend on $need: $depends"
done

dpkg-deb --contents "$deb" | awk '{print $6}' | sed 's|^\./|/|' > "$work/contents"
for path in /opt/wingfire/Wingfire.Desktop /opt/wingfire/libraylib.so /opt/wingfire/libSkiaSharp.so /opt/wingfire/libcoreclr.so \
    /opt/wingfire/lang/English.json /usr/games/wingfire /usr/bin/wingfire /usr/share/applications/wingfire.desktop \
    /usr/share/man/man6/wingfire.6.gz /usr/share/doc/wingfire/copyright /usr/share/doc/wingfire/changelog.gz \
    /usr/share/icons/hicolor/16x16/apps/wingfire.png /usr/share/icons/hicolor/48x48/apps/wingfire.png \
    /usr/share/icons/hicolor/256x256/apps/wingfire.png /usr/share/icons/hicolor/512x512/apps/wingfire.png; do
  grep -qx "$path" "$work/contents" || fail "the package lacks $path"
done

mkdir -p "$work/x"
dpkg-deb --extract "$deb" "$work/x"
for size in 16 48 256 512; do
  png="$work/x/usr/share/icons/hicolor/${size}x${size}/apps/wingfire.png"
  # A PNG's width and height are the two numbers after its IHDR chunk's name.
  [ "$(od -An -tu1 -j16 -N8 "$png" | awk '{print $3*256+$4 "x" $7*256+$8}')" = "${size}x${size}" ] \
    || fail "the ${size}x${size} icon is not ${size} pixels square"
done
entry="$work/x/usr/share/applications/wingfire.desktop"
grep -qx 'Exec=wingfire' "$entry" && grep -qx 'Icon=wingfire' "$entry" || fail "the menu entry does not start wingfire with its icon"
for name in .NET Raylib SkiaSharp; do
  grep -q "^$name" "$work/x/usr/share/doc/wingfire/copyright" || fail "the copyright file has no section for $name"
done
zcat "$work/x/usr/share/man/man6/wingfire.6.gz" > "$work/wingfire.6"
for option in headless frames report profile; do
  grep -q "^\\\\fB\\\\-\\\\-$option\\\\fR" "$work/wingfire.6" || fail "the man page does not list --$option"
done
if command -v man >/dev/null 2>&1; then
  MANWIDTH=100 man -l "$work/wingfire.6" 2>"$work/man.err" | grep -q "exit 0\|run ended normally" || fail "man cannot show the man page: $(cat "$work/man.err")"
fi
echo "check-deb: wingfire_${version}_amd64.deb holds the program, its command, menu entry, icons, man page and licences"

if command -v lintian >/dev/null 2>&1; then
  lintian -I -E --show-overrides "$deb" > "$work/lintian.out" 2>&1 || true
  explained="$(sed -n 's/^#   warning \([a-z0-9-]*\):.*/\1/p' tools/package-deb.sh)"
  problems="$(grep -E '^(E|W): ' "$work/lintian.out" | while read -r kind _ tag _; do
    [ "$kind" = "W:" ] && grep -qx "$tag" <<<"$explained" && continue
    echo "$kind $tag"
  done)"
  unused="$(grep -E 'unused-override|mismatched-override' "$work/lintian.out" || true)"
  [ -z "$problems" ] || fail "lintian reports what tools/package-deb.sh does not explain: $problems"
  [ -z "$unused" ] || fail "an override in tools/package-deb.sh matches nothing: $unused"
  echo "check-deb: lintian reports no error and only the warnings package-deb.sh explains ($(echo $explained))"
else
  echo "check-deb: skipped: lintian's check (lintian is not installed: apt-get install lintian)"
fi

if [ "$(id -u)" -ne 0 ] || ! command -v dpkg >/dev/null 2>&1 || ! command -v apt-get >/dev/null 2>&1; then
  echo "check-deb: skipped: the install test (it needs root, dpkg and apt-get; this is user $(id -un))"
  exit 0
fi
if dpkg -s wingfire >/dev/null 2>&1; then
  echo "check-deb: skipped: the install test (a wingfire package is installed on this machine already, and the test does not replace it)"
  exit 0
fi

# Before: what the package's own folders are, so that only those are looked for afterwards.
installed_here=yes
DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$deb" >"$work/install.out" 2>&1 \
  || fail "the package did not install: $(tail -n 5 "$work/install.out")"
dpkg -L wingfire > "$work/installed"
[ "$(command -v wingfire)" = /usr/bin/wingfire ] || [ "$(command -v wingfire)" = /usr/games/wingfire ] || fail "wingfire is not on the PATH after the install"

# A player of our own: a home folder, no XDG_DATA_HOME, from another working folder.
home="$work/home"
mkdir -p "$home"
(cd "$work" && env -u XDG_DATA_HOME HOME="$home" wingfire --headless --frames 120 --report "$work/R") >"$work/run.out" 2>&1 \
  || fail "the installed wingfire did not exit 0: $(tail -n 10 "$work/run.out")"
grep -q '"frames": 120' "$work/R" || fail "the installed wingfire's report does not show 120 frames"
grep -q '"exceptions": 0' "$work/R" || fail "the installed wingfire logged exceptions"
for f in settings.json wingfire.log; do
  [ -f "$home/.local/share/wingfire/$f" ] || fail "the profile in the user's data folder lacks $f"
done

dpkg --purge wingfire >"$work/purge.out" 2>&1 || fail "the package did not purge: $(tail -n 5 "$work/purge.out")"
installed_here=""
left="$(while read -r path; do
  # The folders the package shares with others (/usr, /usr/share/man/man6 ...) stay.
  if [ -d "$path" ] && [ ! -L "$path" ]; then
    case "$path" in /opt/wingfire*|/usr/share/doc/wingfire*) echo "$path" ;; esac
  elif [ -e "$path" ] || [ -L "$path" ]; then
    echo "$path"
  fi
done < "$work/installed")"
[ -z "$left" ] || fail "purging the package left: $left"
! dpkg -s wingfire >/dev/null 2>&1 || fail "dpkg still knows the package after the purge"
[ -f "$home/.local/share/wingfire/settings.json" ] || fail "purging the package took the player's profile"
echo "check-deb: installed, ran headless for a user (its profile in ~/.local/share/wingfire), purged with nothing left but the profile"
