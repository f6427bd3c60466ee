#!/usr/bin/env python3
"""Reads what the Windows build's checks need from a PE file (an .exe or a .dll), without Windows:

    pe.py machine FILE        prints "x64" for a 64-bit x86 image (PE32+, machine 0x8664), else what it is
    pe.py imports FILE        prints the DLLs the file imports, one a line, in lower case
    pe.py has-icon EXE ICO    exits 0 when every image of the icon file is embedded in the exe
    pe.py unresolved FOLDER   prints "FILE: DLL" for each DLL that a PE file of the folder imports and
                              that is neither in the folder nor a part of Windows itself
"""
import os
import struct
import sys

# The DLLs every Windows 10 and 11 has in System32 (the API sets api-ms-win-* are Windows's too).
WINDOWS = {
    "advapi32.dll", "bcrypt.dll", "crypt32.dll", "d3d12.dll", "d3dcompiler_47.dll", "dbghelp.dll",
    "fontsub.dll", "gdi32.dll", "iphlpapi.dll", "kernel32.dll", "mscoree.dll", "ncrypt.dll",
    "ntdll.dll", "ole32.dll", "oleaut32.dll", "opengl32.dll", "secur32.dll", "shell32.dll",
    "sspicli.dll", "ucrtbase.dll", "user32.dll", "version.dll", "winmm.dll", "ws2_32.dll",
}


def headers(data):
    if data[:2] != b"MZ":
        raise ValueError("not a PE file (no MZ header)")
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        raise ValueError("not a PE file (no PE signature)")
    machine, sections, _, _, _, optional_size, _ = struct.unpack_from("<HHIIIHH", data, pe + 4)
    optional = pe + 24
    magic = struct.unpack_from("<H", data, optional)[0]
    return machine, sections, optional, optional_size, magic


def machine(data):
    kind, _, _, _, magic = headers(data)
    if kind == 0x8664 and magic == 0x20B:
        return "x64"
    return f"machine 0x{kind:04x}, optional header 0x{magic:03x}"


def imports(data):
    _, sections, optional, optional_size, magic = headers(data)
    directories = optional + (112 if magic == 0x20B else 96)
    import_rva, import_size = struct.unpack_from("<II", data, directories + 8)
    table = optional + optional_size
    spans = []
    for i in range(sections):
        _, vsize, vaddr, rsize, raw = struct.unpack_from("<8sIIII", data, table + 40 * i)
        spans.append((vaddr, max(vsize, rsize), raw))

    def offset(rva):
        for vaddr, size, raw in spans:
            if vaddr <= rva < vaddr + size:
                return rva - vaddr + raw
        raise ValueError(f"address 0x{rva:x} lies in no section")

    names = []
    if import_rva == 0:
        return names
    entry = offset(import_rva)
    while True:
        fields = struct.unpack_from("<IIIII", data, entry)
        if fields == (0, 0, 0, 0, 0):
            break
        start = offset(fields[3])
        names.append(data[start:data.index(b"\0", start)].decode("ascii").lower())
        entry += 20
    return names


def has_icon(exe, ico):
    count = struct.unpack_from("<H", ico, 4)[0]
    for i in range(count):
        length, start = struct.unpack_from("<II", ico, 6 + 16 * i + 8)
        if ico[start:start + length] not in exe:
            return False
    return count > 0


def unresolved(folder):
    present = {name.lower() for name in os.listdir(folder)}
    found = []
    for name in sorted(os.listdir(folder)):
        if not name.lower().endswith((".dll", ".exe")):
            continue
        with open(os.path.join(folder, name), "rb") as f:
            data = f.read()
        for dll in imports(data):
            if dll not in present and dll not in WINDOWS and not dll.startswith(("api-ms-win-", "ext-ms-win-")):
                found.append(f"{name}: {dll}")
    return found


def main(argv):
    if argv[1] == "unresolved":
        missing = unresolved(argv[2])
        if missing:
            print("\n".join(missing))
        return 0
    with open(argv[2], "rb") as f:
        data = f.read()
    if argv[1] == "machine":
        print(machine(data))
    elif argv[1] == "imports":
        print("\n".join(imports(data)))
    elif argv[1] == "has-icon":
        with open(argv[3], "rb") as f:
            return 0 if has_icon(data, f.read()) else 1
    else:
        raise SystemExit(__doc__)
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
