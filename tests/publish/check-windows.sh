#!/usr/bin/env bash
# Makes the Windows build with tools/publish-windows.sh and checks the zip a player downloads:
# - its contents: Wingfire.exe is a 64-bit PE with the game's icon embedded, raylib.dll and
#   libSkiaSharp.dll are there, every DLL a file of the folder imports is in the folder or part of
#   Windows, and the language files, the fonts and the licences are there;
# - under Wine (Debian's wine64), when it is installed: the program runs headless for 120 frames
#   (exit 0, a report, the settings, their last-good copy (a hard link) and the log in the Wine
#   user's %APPDATA%\wingfire, no fault at the end), a long autoplay run saving often loses no save,
#   a second game on that profile is refused while the first holds it and the profile is free again
#   once the first is killed, and a window under Xvfb shows the splash for 120 frames with the
#   labels in the zip's fonts (a screenshot is saved).
# Without Wine the runs are reported as skipped, with the reason; the contents are checked anyway.
set -euo pipefail
cd "$(dirname "$0")/../.."
here="$(pwd)"

work="$(mktemp -d "${TMPDIR:-/tmp}/wingfire-windows-check-XXXXXX")"
fail() { echo "check-windows: $*" >&2; exit 1; }

tools/publish-windows.sh "$work/build" >/dev/null
version="$(dotnet msbuild src/Wingfire.Desktop -getProperty:Version -nologo)"
zip="$work/build-$version.zip"
[ -f "$zip" ] || fail "publish-windows made no zip named for the version ($zip)"
python3 -m zipfile -e "$zip" "$work/unzipped"
app="$work/unzipped/Wingfire-$version"
[ -d "$app" ] || fail "the zip does not hold the one folder Wingfire-$version"

for f in Wingfire.exe raylib.dll libSkiaSharp.dll Wingfire.Desktop.dll lang/English.json lang/Portugues.json lang/Chines.json \
    fonts/DejaVuSans.ttf fonts/DroidSansFallbackFull.ttf fonts/DejaVuSans.LICENSE.txt fonts/DroidSansFallbackFull.LICENSE.txt \
    LICENSES.txt README.txt; do
  [ -f "$app/$f" ] || fail "the zip lacks $f"
done
[ "$(python3 tests/publish/pe.py machine "$app/Wingfire.exe")" = x64 ] || fail "Wingfire.exe is not a 64-bit x86 program: $(python3 tests/publish/pe.py machine "$app/Wingfire.exe")"
for f in raylib.dll libSkiaSharp.dll; do
  [ "$(python3 tests/publish/pe.py machine "$app/$f")" = x64 ] || fail "$f is not a 64-bit x86 library"
done
missing="$(python3 tests/publish/pe.py unresolved "$app")"
[ -z "$missing" ] || fail "DLLs imported but neither in the folder nor part of Windows: $missing"
dotnet src/Wingfire.Desktop/bin/Release/net10.0/Wingfire.Desktop.dll --write-icon "$work/wingfire.ico" >/dev/null
python3 tests/publish/pe.py has-icon "$app/Wingfire.exe" "$work/wingfire.ico" || fail "Wingfire.exe does not carry the game's icon"
for name in .NET Raylib SkiaSharp; do
  grep -q "^$name" "$app/LICENSES.txt" || fail "LICENSES.txt has no section for $name"
done
echo "check-windows: the zip holds a 64-bit Wingfire.exe with its icon, every DLL it loads, the fonts and the licences"

if ! command -v wine >/dev/null 2>&1 || ! { [ -x /usr/lib/wine/wine64 ] || command -v wine64 >/dev/null 2>&1; }; then
  echo "check-windows: skipped: the Windows program's runs under Wine (wine64 is not installed: apt-get install wine64)"
  rm -rf "$work"
  exit 0
fi

# Wine's errors stay on (a fault must show), its many notes of what it has not built do not.
export WINEPREFIX="$work/wine" WINEDEBUG=fixme-all
# Wine 8 cannot map the runtime's code pages both writable and executable as .NET 10 asks by
# default ("Internal CLR error (0x80131506)" at once); a Wine limit, which Windows does not have.
export DOTNET_EnableWriteXorExecute=0
# Each run ends with Wine's own processes, so the next one (the window's above all) starts afresh.
cleanup() {
  WINEPREFIX="$work/wine" wineserver -k >/dev/null 2>&1 || true
  rm -rf "$work"
}
trap cleanup EXIT
# A new prefix, without the offer to install Wine's Mono and Gecko (the game needs neither).
WINEDLLOVERRIDES="mscoree,mshtml=" wineboot -i >/dev/null 2>&1 || true
wineserver -w
winuser="$(ls "$WINEPREFIX/drive_c/users" | grep -vx Public | head -n 1)"
appdata="$WINEPREFIX/drive_c/users/$winuser/AppData/Roaming"

run() { (cd "$app" && wine ./Wingfire.exe "$@"); local code=$?; wineserver -w; return $code; }

run --headless --frames 120 --report 'C:\report.json' >"$work/headless.out" 2>&1 \
  || fail "the Windows program did not exit 0 headless under Wine: $(tail -n 20 "$work/headless.out")"
! grep -qi "page fault\|unhandled exception" "$work/headless.out" || fail "the headless run ended in a fault: $(grep -i "fault\|exception" "$work/headless.out" | head -n 5)"
report="$WINEPREFIX/drive_c/report.json"
[ -f "$report" ] || fail "the headless run wrote no report"
grep -q '"frames": 120' "$report" || fail "the report does not show 120 frames"
grep -q '"exceptions": 0' "$report" || fail "the headless run logged exceptions"
for f in settings.json settings.last-good.json wingfire.log wingfire.lock; do
  [ -f "$appdata/wingfire/$f" ] || fail "the profile in %APPDATA%\\wingfire lacks $f"
done
# The last-good copy is the settings' second name (CreateHardLink), made after the run's last save.
[ "$(stat -c %i "$appdata/wingfire/settings.json")" = "$(stat -c %i "$appdata/wingfire/settings.last-good.json")" ] \
  || fail "settings.last-good.json is not a hard link of settings.json: the saves' Windows link was not used"

# Saves in play, while the disk syncer flushes the file on its own thread: Windows refuses to replace
# a file that a handle holds open, and each such refusal was a failed save (the pilot's long flight
# met a few). A run that saves at every coin and every menu must lose none.
run --headless --autoplay --seed 3 --frames 20000 --profile 'C:\busy' >"$work/busy.out" 2>&1 \
  || fail "a long run that saves often did not exit 0 under Wine: $(grep -m 3 "error" "$work/busy.out")"
! grep -q "could not save" "$work/busy.out" || fail "saves failed under Wine: $(grep -m 3 "could not save" "$work/busy.out")"

# The lock: a game holding the profile keeps a second one out; killing it frees the profile.
# The holder writes its process id into the lock file once it holds it; no game runs now, so the
# old file can go, and the new one's number says the holder is there.
rm -f "$appdata/wingfire/wingfire.lock"
(cd "$app" && exec wine ./Wingfire.exe --headless --frames 100000000 >"$work/holder.out" 2>&1) &
holder=$!
for _ in $(seq 1 150); do
  [ -s "$appdata/wingfire/wingfire.lock" ] && break
  sleep 0.2
done
[ -s "$appdata/wingfire/wingfire.lock" ] || fail "the first game did not take the profile's lock within 30 s: $(tail -n 5 "$work/holder.out")"
set +e
(cd "$app" && wine ./Wingfire.exe --headless --frames 60) >"$work/second.out" 2>&1
second=$?
set -e
kill "$holder" 2>/dev/null || true
wait "$holder" 2>/dev/null || true
wineserver -k >/dev/null 2>&1 || true
wineserver -w
[ "$second" -eq 1 ] || fail "a second game on a profile in use exited $second, not 1: $(tail -n 5 "$work/second.out")"
grep -q "is in use by another running game" "$work/second.out" || fail "the second game did not say the profile is in use: $(tail -n 5 "$work/second.out")"
run --headless --frames 60 >"$work/after.out" 2>&1 || fail "the profile stayed locked after its game was killed: $(tail -n 5 "$work/after.out")"

if command -v xvfb-run >/dev/null 2>&1; then
  # Wine's own processes (its desktop, its services) hold connections to the X server of their own
  # and outlive the program by a few seconds; they end before the X server does, or each of them
  # breaks off with "X connection ... broken" (and can fault) after the program has exited.
  run_window() { xvfb-run -a -s "-screen 0 1280x1024x24" sh -c 'wine ./Wingfire.exe "$@"; code=$?; wineserver -w; exit $code' wingfire "$@"; }
  (cd "$app" && run_window --frames 120 --mute --screenshot 'C:\splash.png' --report 'C:\window.json') >"$work/window.out" 2>&1 \
    || fail "the Windows program did not exit 0 in a window under Wine: $(tail -n 20 "$work/window.out")"
  wineserver -w
  ! grep -qi "page fault\|unhandled exception\|connection to .* broken" "$work/window.out" || fail "the windowed run ended in a fault: $(grep -i "fault\|exception\|broken" "$work/window.out" | head -n 5)"
  ! grep -q "built-in font" "$work/window.out" || fail "the labels fell back to the built-in font: $(grep "font" "$work/window.out")"
  shot="$WINEPREFIX/drive_c/splash.png"
  [ "$(head -c 8 "$shot" | od -An -tx1 | tr -d ' \n')" = "89504e470d0a1a0a" ] || fail "the window's screenshot is not a PNG"
  grep -q '"scene": "Splash"' "$WINEPREFIX/drive_c/window.json" || fail "the window's run did not show the splash"
  mkdir -p "${WINGFIRE_WINDOWS_SHOTS:-$work}"
  cp "$shot" "${WINGFIRE_WINDOWS_SHOTS:-$work}/wine-splash.png"
  echo "check-windows: under Wine the zip's program runs headless and in a window (the splash in the zip's fonts), keeps its profile in %APPDATA%\\wingfire and holds its lock"
else
  echo "check-windows: under Wine the zip's program runs headless, keeps its profile in %APPDATA%\\wingfire and holds its lock"
  echo "check-windows: skipped: the window run under Wine (xvfb-run is not installed)"
fi
cd "$here"
