#!/usr/bin/env python3
"""Reads a Windows executable's PE header and resources: its subsystem, its version strings and its icon.

Usage: check-windows-exe.py FILE [KEY=VALUE ...]
Prints what it found; exits 1 unless the subsystem is the windowed one (GUI), the icon is there and
every KEY=VALUE names a version string with that value (a VALUE ending in '*' is a prefix).
"""
import struct
import sys

GUI_SUBSYSTEM = 2
RT_ICON, RT_GROUP_ICON, RT_VERSION = 3, 14, 16


def read_pe(data):
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        raise ValueError("not a PE file")
    sections, optional_size = struct.unpack_from("<H12xH", data, pe + 6)
    optional = pe + 24
    magic = struct.unpack_from("<H", data, optional)[0]
    subsystem = struct.unpack_from("<H", data, optional + 68)[0]
    directories = optional + (96 if magic == 0x10B else 112)
    resource_rva = struct.unpack_from("<I", data, directories + 2 * 8)[0]
    table = optional + optional_size
    layout = []
    for i in range(sections):
        _, vsize, vaddr, rawsize, rawptr = struct.unpack_from("<8sIIII", data, table + 40 * i)
        layout.append((vaddr, max(vsize, rawsize), rawptr))

    def offset(rva):
        for vaddr, size, rawptr in layout:
            if vaddr <= rva < vaddr + size:
                return rva - vaddr + rawptr
        raise ValueError(f"RVA {rva:#x} is in no section")

    return subsystem, resource_rva, offset


def resources(data, resource_rva, offset):
    """{type id: [data bytes of every entry of that type]}; named types are left out."""
    base = offset(resource_rva)
    found = {}

    def leaves(directory):
        named, numbered = struct.unpack_from("<12xHH", data, base + directory)
        for i in range(named + numbered):
            ident, target = struct.unpack_from("<II", data, base + directory + 16 + 8 * i)
            if target & 0x80000000:
                yield from ((ident, leaf) for _, leaf in leaves(target & 0x7FFFFFFF))
            else:
                rva, size = struct.unpack_from("<II", data, base + target)
                yield ident, data[offset(rva):offset(rva) + size]

    named, numbered = struct.unpack_from("<12xHH", data, base)
    for i in range(named + numbered):
        ident, target = struct.unpack_from("<II", data, base + 16 + 8 * i)
        if ident & 0x80000000 or not target & 0x80000000:
            continue
        found[ident] = [leaf for _, leaf in leaves(target & 0x7FFFFFFF)]
    return found


def version_strings(block):
    """The StringFileInfo pairs of a VS_VERSIONINFO block."""
    text = block.decode("utf-16-le", errors="replace")
    pairs = {}
    for key in ("CompanyName", "FileDescription", "FileVersion", "InternalName", "LegalCopyright",
                "OriginalFilename", "ProductName", "ProductVersion"):
        at = text.find(key + "\0")
        if at < 0:
            continue
        value = text[at + len(key) + 1:].lstrip("\0")
        pairs[key] = value[:value.find("\0")]
    return pairs


def main(argv):
    if len(argv) < 2:
        print(__doc__)
        return 2
    data = open(argv[1], "rb").read()
    subsystem, resource_rva, offset = read_pe(data)
    found = resources(data, resource_rva, offset) if resource_rva else {}
    strings = version_strings(found[RT_VERSION][0]) if RT_VERSION in found else {}
    print(f"subsystem: {'GUI' if subsystem == GUI_SUBSYSTEM else 'console' if subsystem == 3 else subsystem}")
    print(f"icons: {len(found.get(RT_ICON, []))} images in {len(found.get(RT_GROUP_ICON, []))} group(s)")
    for key, value in strings.items():
        print(f"{key}: {value}")
    failures = []
    if subsystem != GUI_SUBSYSTEM:
        failures.append("the subsystem is not GUI")
    if not found.get(RT_GROUP_ICON):
        failures.append("no icon")
    for expected in argv[2:]:
        key, _, value = expected.partition("=")
        actual = strings.get(key)
        matches = actual is not None and (actual.startswith(value[:-1]) if value.endswith("*") else actual == value)
        if not matches:
            failures.append(f"{key} is {actual!r}, not {value!r}")
    for failure in failures:
        print("check failed: " + failure)
    return 1 if failures else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
