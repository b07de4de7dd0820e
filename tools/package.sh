#!/usr/bin/env bash
# Makes the packages a parent downloads: self-contained Release builds (no .NET needed on the computer),
# precompiled to native code (ReadyToRun), not trimmed (the game finds operations and fields by name).
#   linux-x64            pips-kitchen-VERSION-linux-x64.tar.gz: the game, install.sh/uninstall.sh for the menu
#   win-x64              pips-kitchen-VERSION-win-x64.zip: starts from "Pip's Kitchen.exe"
#   osx-x64, osx-arm64   pips-kitchen-VERSION-osx-*.tar.gz: an unsigned "Pip's Kitchen.app"
# each with a READ-ME for parents and the font licence, and a .sha256 file beside each archive.
# Every archive is unpacked again and checked for its files; the Linux one also runs --version.
# Builds in a temporary folder, so it works from a clean checkout and leaves bin/ and obj/ alone.
# Usage: tools/package.sh VERSION [TARGET...]    (VERSION like 1.2.0 or 1.2.0-beta.1; all four targets by default)
# Output: out/packages/ (PACKAGE_OUT to change it)
set -euo pipefail
cd "$(dirname "$0")/.."
repo="$(pwd)"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

fail() { echo "package.sh: $*" >&2; exit 1; }
[ $# -ge 1 ] || fail "usage: tools/package.sh VERSION [linux-x64|win-x64|osx-x64|osx-arm64 ...]"
version="$1"; shift
[[ "$version" =~ ^([0-9]+\.[0-9]+\.[0-9]+)(-[0-9A-Za-z][0-9A-Za-z.]*)?$ ]] \
  || fail "'$version' is not a version like 1.2.0 or 1.2.0-beta.1"
short_version="${BASH_REMATCH[1]}"
targets=("$@")
[ ${#targets[@]} -gt 0 ] || targets=(linux-x64 win-x64 osx-x64 osx-arm64)
for rid in "${targets[@]}"; do
  case "$rid" in linux-x64|win-x64|osx-x64|osx-arm64) ;; *) fail "unknown target '$rid'" ;; esac
done

out="${PACKAGE_OUT:-$repo/out/packages}"
mkdir -p "$out"
out="$(cd "$out" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
kit="$repo/tools/Packager"
identifier="$(sed -n 's/^ *"packageIdentifier": *"\([^"]*\)".*/\1/p' assets/settings.json)"
[ -n "$identifier" ] || fail "no packageIdentifier in assets/settings.json"
# Archives carry the last commit's time, so the same commit packs the same way.
stamp="$(git log -1 --format=%ct 2>/dev/null || date +%s)"

echo "== the packaging tool and the icons"
dotnet build "$kit" -c Release -p:ReadyToRunOnBuild=false --artifacts-path "$work/tool" </dev/null >"$work/tool.log" \
  || { cat "$work/tool.log"; fail "the packaging tool did not build"; }
packager() { dotnet "$work/tool/bin/Packager/release/PipKitchen.Packager.dll" "$@"; }
packager icons assets/icon/Pips_Kitchen.svg "$work/icons"

publish() { # RID FOLDER
  local extra=()
  [[ "$1" == win-* ]] && extra+=("-p:WindowsIconFile=$work/icons/pips-kitchen.ico")
  dotnet publish src/Desktop -c Release -r "$1" --self-contained true \
    -p:PublishReadyToRun=true -p:PublishTrimmed=false -p:ReadyToRunOnBuild=false \
    -p:DisableTransitiveFrameworkReferenceDownloads=true -p:DebugType=none -p:Version="$version" \
    "${extra[@]}" --artifacts-path "$work/build" -o "$2" </dev/null >"$work/publish-$1.log" \
    || { cat "$work/publish-$1.log"; fail "the $1 build failed"; }
  # The native libraries' debug symbols (over 100 MB for Windows) are of no use to a player.
  find "$2" -name '*.pdb' -delete
}

readme() { # TEMPLATE DESTINATION [MAC_KIND]
  sed -e "s/@VERSION@/$version/g" -e "s/@MAC_KIND@/${3:-}/g" "$kit/$1" >"$2"
}

tar_gz() { # FOLDER_NAME ARCHIVE (run in the folder's parent)
  tar --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$stamp" -cf - "$1" | gzip -n -9 >"$2"
}

# Checks an unpacked package: each path must exist; "x:PATH" must be executable too.
need() { # ROOT ENTRY...
  local root="$1"; shift
  for entry in "$@"; do
    local path="$root/${entry#x:}"
    [ -e "$path" ] || fail "$(basename "$root"): missing ${entry#x:}"
    if [[ "$entry" == x:* ]]; then [ -x "$path" ] || fail "$(basename "$root"): ${entry#x:} is not executable"; fi
  done
}
magic() { od -An -tx1 -N"$2" "$1" | tr -d ' \n'; }

game_files=(PipKitchen.Desktop.dll PipKitchen.Game.dll PipKitchen.Engine.dll PipKitchen.Autoplay.dll
  assets/settings.json assets/fonts/Quicksand-Bold.ttf assets/fonts/OFL.txt assets/icon/Pips_Kitchen.svg
  assets/art/backdrops/Bg_Splash.svg)

for rid in "${targets[@]}"; do
  echo "== $rid"
  name="pips-kitchen-$version-$rid"
  stage="$work/stage/$rid"
  root="$stage/$name"
  mkdir -p "$root"
  case "$rid" in
    linux-*)
      publish "$rid" "$root/game"
      mv "$root/game/PipKitchen.Desktop" "$root/game/pips-kitchen"
      ln -s game/pips-kitchen "$root/pips-kitchen"
      install -m 755 "$kit/linux/install.sh" "$kit/linux/uninstall.sh" "$root/"
      cp "$work/icons/pips-kitchen.png" "$root/"
      readme READ-ME-linux.txt "$root/READ-ME.txt"
      ;;
    win-*)
      publish "$rid" "$root"
      mv "$root/PipKitchen.Desktop.exe" "$root/Pip's Kitchen.exe"
      readme READ-ME-windows.txt "$root/READ-ME.txt"
      ;;
    osx-*)
      app="$root/Pip's Kitchen.app/Contents"
      # Published beside the bundle and moved in: the build cannot take an output path with a quote in it.
      publish "$rid" "$stage/MacOS"
      mkdir -p "$app/Resources"
      mv "$stage/MacOS" "$app/MacOS"
      cp "$work/icons/pips-kitchen.icns" "$app/Resources/"
      sed -e "s/@VERSION@/$version/g" -e "s/@SHORT_VERSION@/$short_version/g" \
        -e "s/@EXECUTABLE@/PipKitchen.Desktop/g" -e "s/@IDENTIFIER@/$identifier/g" "$kit/macos/Info.plist" >"$app/Info.plist"
      printf 'APPL????' >"$app/PkgInfo"
      kind="Apple silicon"; [ "$rid" = osx-x64 ] && kind="Intel"
      readme READ-ME-macos.txt "$root/READ-ME.txt" "$kind"
      ;;
  esac
  cp assets/fonts/OFL.txt "$root/FONT-LICENCE.txt"

  if [[ "$rid" == win-* ]]; then archive="$name.zip"; packager zip "$root" "$out/$archive"
  else archive="$name.tar.gz"; (cd "$stage" && tar_gz "$name" "$out/$archive"); fi
  (cd "$out" && sha256sum "$archive" >"$archive.sha256")

  # Unpack what was written and look inside.
  check="$work/check/$rid"
  mkdir -p "$check"
  if [[ "$archive" == *.zip ]]; then packager unzip "$out/$archive" "$check"; else tar -xzf "$out/$archive" -C "$check"; fi
  got="$check/$name"
  need "$got" READ-ME.txt FONT-LICENCE.txt
  grep -q "$version" "$got/READ-ME.txt" || fail "$rid: the READ-ME does not name the version"
  case "$rid" in
    linux-*)
      need "$got" x:pips-kitchen x:game/pips-kitchen x:install.sh x:uninstall.sh pips-kitchen.png \
        game/libraylib.so game/libSkiaSharp.so game/libHarfBuzzSharp.so game/libhostfxr.so game/libcoreclr.so \
        "${game_files[@]/#/game/}"
      [ "$(magic "$got/game/pips-kitchen" 4)" = 7f454c46 ] || fail "$rid: the game is not a Linux program"
      said="$(env -i HOME="$work/home" "$got/pips-kitchen" --version)"
      [ "$said" = "Pip's Kitchen $version" ] || fail "$rid: --version said '$said'"
      bin="$got/game"
      ;;
    win-*)
      need "$got" "Pip's Kitchen.exe" raylib.dll libSkiaSharp.dll libHarfBuzzSharp.dll hostfxr.dll coreclr.dll "${game_files[@]}"
      [ "$(magic "$got/Pip's Kitchen.exe" 2)" = 4d5a ] || fail "$rid: the game is not a Windows program"
      LC_ALL=C grep -qa IHDR "$got/Pip's Kitchen.exe" || fail "$rid: the program carries no icon"
      bin="$got"
      ;;
    osx-*)
      contents="$got/Pip's Kitchen.app/Contents"
      need "$contents" Info.plist PkgInfo Resources/pips-kitchen.icns x:MacOS/PipKitchen.Desktop \
        MacOS/libraylib.dylib MacOS/libSkiaSharp.dylib MacOS/libHarfBuzzSharp.dylib MacOS/libhostfxr.dylib \
        MacOS/libcoreclr.dylib "${game_files[@]/#/MacOS/}"
      # A 64-bit Mach-O program, for the right processor (x86-64 07000001, arm64 0c000001, little-endian).
      cpu=0c000001; [ "$rid" = osx-x64 ] && cpu=07000001
      [ "$(magic "$contents/MacOS/PipKitchen.Desktop" 8)" = "cffaedfe$cpu" ] || fail "$rid: the game is not a Mac program for $rid"
      grep -q "<string>$short_version</string>" "$contents/Info.plist" || fail "$rid: Info.plist lacks the version"
      [ "$(magic "$contents/Resources/pips-kitchen.icns" 4)" = 69636e73 ] || fail "$rid: the bundle's icon is not an .icns file"
      bin="$contents/MacOS"
      ;;
  esac
  packager check "$bin" PipKitchen. | tail -1
  echo "$archive: $(du -k "$out/$archive" | cut -f1) KB packed, $(du -sk "$got" | cut -f1) KB unpacked"
done

echo "== done: $out"
(cd "$out" && for rid in "${targets[@]}"; do cat "pips-kitchen-$version-$rid".*.sha256; done)
