#!/usr/bin/env bash
# Builds the game's release archives into artifacts/: self-contained (no .NET needed to play),
# one per system, named with the game's version.
#   tools/package.sh                 all four: linux-x64 win-x64 osx-x64 osx-arm64
#   tools/package.sh linux-x64 ...   only those
set -euo pipefail
cd "$(dirname "$0")/.."

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-x64 | osx-arm64) ;;
    *) echo "unknown system '$rid': linux-x64, win-x64, osx-x64 or osx-arm64" >&2; exit 2 ;;
  esac
done

version="$(dotnet msbuild src/Desktop -getProperty:Version)"
out="$PWD/artifacts"
stage="$out/stage"
icons=content/Icon
mkdir -p "$out"

for rid in "${rids[@]}"; do
  name="QuizMob-$version-$rid"
  echo "== $name"
  rm -rf "${stage:?}/$rid"
  root="$stage/$rid/$name"
  case "$rid" in
    osx-*) app="$root/QuizMob.app/Contents"; game="$app/MacOS" ;;
    *) game="$root" ;;
  esac
  dotnet publish src/Desktop -r "$rid" -p:PublishProfile=Archive -o "$game" -v quiet -nologo

  case "$rid" in
    linux-*)
      cp "$icons/QuizMob.png" tools/package/QuizMob.desktop "$root/"
      install -m 755 tools/package/install-desktop-entry.sh "$root/"
      archive="$out/$name.tar.gz"
      ;;
    win-*)
      archive="$out/$name.zip"
      ;;
    osx-*)
      mkdir -p "$app/Resources"
      cp "$icons/QuizMob.icns" "$app/Resources/"
      sed "s/@VERSION@/$version/g" tools/package/Info.plist > "$app/Info.plist"
      printf 'APPL????' > "$app/PkgInfo"
      archive="$out/$name.tar.gz"
      ;;
  esac

  rm -f "$archive"
  case "$archive" in
    *.zip) (cd "$stage/$rid" && python3 -m zipfile -c "$archive" "$name") ;;
    # Tar keeps the executable bits that Linux and macOS need to start the game.
    *) tar -C "$stage/$rid" --owner=0 --group=0 --mode='u+rwX,go+rX,go-w' -czf "$archive" "$name" ;;
  esac
  python3 tools/package/check_archive.py "$archive" "$rid" "$version"
  echo "$archive ($(du -h "$archive" | cut -f1))"
done
