#!/usr/bin/env bash
# Prints the licences of the libraries a published folder carries (the .NET runtime, Raylib and
# Raylib-cs, SkiaSharp and Skia), for the Debian package's copyright file and the Windows zip:
#
#   tools/third-party-licenses.sh FOLDER RID [PART]   (RID: linux-x64 or win-x64)
#
# PART is "all" (the default), "licences" (each library's own licence) or "notices" (the notices of
# the libraries built into the .NET runtime and into SkiaSharp, with their licences).
#
# The texts come from the packages themselves, as restored from NuGet for that publish: the runtime
# pack's LICENSE.TXT and THIRD-PARTY-NOTICES.TXT and SkiaSharp's native package's; Raylib's and
# Raylib-cs's zlib licence, which their package does not carry as a file, is written out here.
set -euo pipefail
cd "$(dirname "$0")/.."

folder="$1"
rid="$2"
part="${3:-all}"
case "$part" in all|licences|notices) ;; *) echo "third-party-licenses: PART is all, licences or notices, not '$part'" >&2; exit 2 ;; esac
fail() { echo "third-party-licenses: $*" >&2; exit 1; }

deps="$(ls "$folder"/*.deps.json 2>/dev/null | head -n 1)"
[ -n "$deps" ] || fail "no .deps.json in '$folder': is it a published folder?"
packages="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: *//')"
packages="${packages%/}"

# The versions this folder was published with, as its deps.json records them.
version_of() { grep -o "\"$1/[0-9][^\"]*\"" "$deps" | head -n 1 | sed 's/.*\///; s/"//'; }
runtime="$(version_of "runtimepack.Microsoft.NETCore.App.Runtime.$rid")"
[ -n "$runtime" ] || fail "'$deps' names no .NET runtime pack for $rid: the folder is not self-contained"
raylib="$(version_of Raylib-cs)"
skia="$(version_of SkiaSharp)"
case "$rid" in
  win-*) skia_native="skiasharp.nativeassets.win32" ;;
  *) skia_native="skiasharp.nativeassets.linux.nodependencies" ;;
esac

runtime_dir="$packages/microsoft.netcore.app.runtime.$rid/$runtime"
skia_dir="$packages/$skia_native/$skia"
for f in "$runtime_dir/LICENSE.TXT" "$runtime_dir/THIRD-PARTY-NOTICES.TXT" "$skia_dir/LICENSE.txt" "$skia_dir/THIRD-PARTY-NOTICES.txt"; do
  [ -f "$f" ] || fail "'$f' is missing: restore the publish's packages first"
done

# The packages' texts, with their Windows line ends made plain.
show() { sed 's/\r$//' "$1"; }
section() { printf '\n%s\n%s\n\n' "$1" "$(printf '%*s' "${#1}" '' | tr ' ' '=')"; }

if [ "$part" != notices ]; then
cat <<EOF
The libraries that come with Wingfire and their licences.

The game's own code (Wingfire.*.dll) is the Wingfire developers' work. The other files of the
program's folder are the .NET runtime ${runtime}, Raylib with its C# binding Raylib-cs ${raylib},
and SkiaSharp ${skia} with the Skia library it wraps, each under the licence below.
EOF

section ".NET runtime ${runtime} (the runtime's own files: coreclr, System.*, Microsoft.*, the host)"
show "$runtime_dir/LICENSE.TXT"

section "Raylib and Raylib-cs ${raylib} (raylib native library, Raylib-cs.dll)"
cat <<'EOF'
Copyright (c) Ramon Santamaria (@raysan5) and the raylib contributors (raylib);
Copyright (c) the Raylib-cs contributors (Raylib-cs).

This software is provided "as-is", without any express or implied warranty. In no event will the
authors be held liable for any damages arising from the use of this software.

Permission is granted to anyone to use this software for any purpose, including commercial
applications, and to alter it and redistribute it freely, subject to the following restrictions:

  1. The origin of this software must not be misrepresented; you must not claim that you wrote the
     original software. If you use this software in a product, an acknowledgment in the product
     documentation would be appreciated but is not required.

  2. Altered source versions must be plainly marked as such, and must not be misrepresented as
     being the original software.

  3. This notice may not be removed or altered from any source distribution.
EOF

section "SkiaSharp ${skia} (SkiaSharp.dll and the libSkiaSharp native library)"
show "$skia_dir/LICENSE.txt"
fi

if [ "$part" != licences ]; then
section ".NET runtime ${runtime}: third-party notices (the libraries built into the runtime)"
show "$runtime_dir/THIRD-PARTY-NOTICES.TXT"
section "SkiaSharp ${skia}: third-party notices (Skia and the libraries it builds in)"
show "$skia_dir/THIRD-PARTY-NOTICES.txt"
fi
