#!/usr/bin/env python3
"""Checks that a release archive holds what its system needs to start the game.

    check_archive.py ARCHIVE RID VERSION

Reads the archive without unpacking it: the one top folder named after the archive, the
runtime, the game, the native libraries the game loads by name (SDL2, OpenAL, SQLite), the
content, the icon, and per system the executable's format (ELF, PE with a window, Mach-O of the
right processor, signed on Apple silicon), the macOS bundle's Info.plist and the Linux desktop
entry. Prints what it checked; exits 1 naming every fault.
"""
import io
import plistlib
import stat
import struct
import sys
import tarfile
import zipfile

RUNTIME = {
    "linux": ["libcoreclr.so", "libhostfxr.so", "libhostpolicy.so", "libclrjit.so", "libSystem.Native.so"],
    "win": ["coreclr.dll", "hostfxr.dll", "hostpolicy.dll", "clrjit.dll"],
    "osx": ["libcoreclr.dylib", "libhostfxr.dylib", "libhostpolicy.dylib", "libclrjit.dylib", "libSystem.Native.dylib"],
}
NATIVE = {
    "linux": ["libSDL2-2.0.so.0", "libopenal.so", "libe_sqlite3.so"],
    "win": ["SDL2.dll", "openal.dll", "e_sqlite3.dll"],
    "osx": ["libSDL2-2.0.0.dylib", "libopenal.dylib", "libe_sqlite3.dylib"],
}
MANAGED = ["QuizMob.dll", "QuizMob.Engine.dll", "QuizMob.Game.dll", "QuizMob.Scenes.dll", "MonoGame.Framework.dll",
           "System.Private.CoreLib.dll", "Microsoft.Data.Sqlite.dll", "QuizMob.runtimeconfig.json", "QuizMob.deps.json"]
CONTENT = ["content/Tables/Questions.csv", "content/Tables/LevelUpgrade.csv", "content/Fonts/Quicksand-Bold.ttf"]
CONTENT_FOLDERS = ["content/Atlas/", "content/Audio/", "content/Pictures/"]

MACHO_CPU = {"osx-x64": 0x01000007, "osx-arm64": 0x0100000C}
LC_CODE_SIGNATURE = 0x1D


class Archive:
    """The archive's members by path: size, whether executable, and their bytes on demand."""

    def __init__(self, path):
        self.path = path
        self.members = {}
        if path.endswith(".zip"):
            self._zip = zipfile.ZipFile(path)
            for info in self._zip.infolist():
                self.members[info.filename.rstrip("/")] = info
            self.read = lambda name: self._zip.read(self.members[name])
            self.executable = lambda name: True
        else:
            self._tar = tarfile.open(path, "r:gz")
            for info in self._tar.getmembers():
                self.members[info.name] = info
            self.read = lambda name: self._tar.extractfile(self.members[name]).read()
            self.executable = lambda name: bool(self.members[name].mode & stat.S_IXUSR)

    def has(self, name):
        return name in self.members

    def has_folder_with_files(self, prefix):
        return any(name.startswith(prefix) and len(name) > len(prefix) for name in self.members)


def macho_slices(data):
    """(cpu type, load command ids) for each architecture of a thin or universal Mach-O file."""
    magic = struct.unpack(">I", data[:4])[0]
    if magic == 0xCAFEBABE:
        count = struct.unpack(">I", data[4:8])[0]
        slices = []
        for i in range(count):
            _, _, offset, size, _ = struct.unpack(">IIIII", data[8 + 20 * i:28 + 20 * i])
            slices.extend(macho_slices(data[offset:offset + size]))
        return slices
    if struct.unpack("<I", data[:4])[0] != 0xFEEDFACF:
        return []
    cpu, _, _, ncmds = struct.unpack("<IIII", data[4:20])
    commands, offset = [], 32
    for _ in range(ncmds):
        command, size = struct.unpack("<II", data[offset:offset + 8])
        commands.append(command)
        offset += size
    return [(cpu, commands)]


def pe_machine_and_subsystem(data):
    if data[:2] != b"MZ":
        return None, None
    pe = struct.unpack("<I", data[0x3C:0x40])[0]
    if data[pe:pe + 4] != b"PE\0\0":
        return None, None
    machine = struct.unpack("<H", data[pe + 4:pe + 6])[0]
    subsystem = struct.unpack("<H", data[pe + 24 + 68:pe + 24 + 70])[0]
    return machine, subsystem


def check(archive_path, rid, version):
    faults, checked = [], []
    system = rid.split("-")[0]
    archive = Archive(archive_path)
    top = f"QuizMob-{version}-{rid}"

    def need(name, what):
        if archive.has(name):
            checked.append(what)
            return True
        faults.append(f"{what}: {name} is missing")
        return False

    if {name.split("/")[0] for name in archive.members} != {top}:
        faults.append(f"everything should sit in one folder {top}/")
    game = f"{top}/QuizMob.app/Contents/MacOS" if system == "osx" else top
    executable = f"{game}/QuizMob.exe" if system == "win" else f"{game}/QuizMob"

    for name in RUNTIME[system] + NATIVE[system] + MANAGED + CONTENT:
        need(f"{game}/{name}", name)
    for folder in CONTENT_FOLDERS:
        if archive.has_folder_with_files(f"{game}/{folder}"):
            checked.append(folder)
        else:
            faults.append(f"{folder} is missing or empty")

    if need(executable, "the executable"):
        data = archive.read(executable)
        if system != "win" and not archive.executable(executable):
            faults.append(f"{executable} is not marked executable")
        checked.append(f"the executable's format for {rid}")
        if system == "linux" and not (data[:4] == b"\x7fELF" and struct.unpack("<H", data[18:20])[0] == 0x3E):
            faults.append(f"{executable} is not an x86-64 ELF program")
        if system == "win":
            machine, subsystem = pe_machine_and_subsystem(data)
            if machine != 0x8664 or subsystem != 2:
                faults.append(f"{executable} is not an x64 Windows program with a window (machine {machine}, subsystem {subsystem})")
        if system == "osx":
            check_macho(executable, data, rid, faults)

    if system == "osx":
        for name in NATIVE[system] + RUNTIME[system]:
            path = f"{game}/{name}"
            if archive.has(path):
                check_macho(path, archive.read(path), rid, faults)
        checked.append(f"{rid} code{', signed,' if rid == 'osx-arm64' else ''} in the executable and native libraries")
        check_bundle(archive, top, version, faults, checked)
    if system == "linux":
        check_desktop_entry(archive, top, faults, checked)
        need(f"{top}/QuizMob.png", "the icon")
        if need(f"{top}/install-desktop-entry.sh", "the menu installer") and not archive.executable(f"{top}/install-desktop-entry.sh"):
            faults.append("install-desktop-entry.sh is not marked executable")

    return faults, checked


def check_macho(path, data, rid, faults):
    cpu = MACHO_CPU[rid]
    slices = [commands for slice_cpu, commands in macho_slices(data) if slice_cpu == cpu]
    if not slices:
        faults.append(f"{path} has no {rid} code")
    elif rid == "osx-arm64" and LC_CODE_SIGNATURE not in slices[0]:
        # Apple silicon refuses to start unsigned code; an ad-hoc signature is enough.
        faults.append(f"{path} is not signed for Apple silicon")


def check_bundle(archive, top, version, faults, checked):
    contents = f"{top}/QuizMob.app/Contents"
    if not archive.has(f"{contents}/Info.plist"):
        faults.append("the bundle has no Info.plist")
        return
    info = plistlib.load(io.BytesIO(archive.read(f"{contents}/Info.plist")))
    executable = info.get("CFBundleExecutable", "")
    if not archive.has(f"{contents}/MacOS/{executable}"):
        faults.append(f"Info.plist names the executable '{executable}', which the bundle lacks")
    icon = info.get("CFBundleIconFile", "")
    if not archive.has(f"{contents}/Resources/{icon}") or archive.read(f"{contents}/Resources/{icon}")[:4] != b"icns":
        faults.append(f"Info.plist names the icon '{icon}', which is not an icns file in Resources")
    if info.get("CFBundleShortVersionString") != version:
        faults.append(f"Info.plist gives version {info.get('CFBundleShortVersionString')}, not {version}")
    if info.get("CFBundlePackageType") != "APPL":
        faults.append("Info.plist does not say the bundle is an application")
    checked.append("Info.plist (executable, icon, version)")


def check_desktop_entry(archive, top, faults, checked):
    path = f"{top}/QuizMob.desktop"
    if not archive.has(path):
        faults.append("the desktop entry is missing")
        return
    lines = archive.read(path).decode("utf-8").splitlines()
    keys = dict(line.split("=", 1) for line in lines[1:] if "=" in line)
    if lines[:1] != ["[Desktop Entry]"] or keys.get("Type") != "Application" or not keys.get("Exec") or not keys.get("Icon"):
        faults.append("the desktop entry lacks its group, Type=Application, Exec or Icon")
    checked.append("the desktop entry")


def main():
    if len(sys.argv) != 4:
        print(__doc__, file=sys.stderr)
        return 2
    archive, rid, version = sys.argv[1:]
    faults, checked = check(archive, rid, version)
    print(f"{archive}: {len(checked)} checks passed: {', '.join(checked)}")
    for fault in faults:
        print(f"  fault: {fault}", file=sys.stderr)
    return 1 if faults else 0


if __name__ == "__main__":
    sys.exit(main())
