#!/usr/bin/env bash
# Makes self-contained packages of the game in dist/, one archive per platform, named by the version of the build
# properties (and, for a commit that is not the release tag "vVERSION", the commit: streetdash-1.1.0-g0123abc-...):
#   linux-x64   .tar.gz  streetdash, libraylib.so, the desktop entry, its icon and install-desktop-entry.sh
#   win-x64     .zip     streetdash.exe (windowed, with its icon, manifest and version fields; compressed, below),
#                        raylib.dll
#   osx-arm64   .zip     Streetdash.app (Info.plist, streetdash.icns, the executable and libraylib.dylib inside)
#   osx-x64     .zip     the same for Intel Macs
# each with README.txt, LICENSE.txt and THIRD-PARTY-NOTICES.txt (the .NET runtime's own notices included), plus
# SHA256SUMS of the archives and the Linux desktop entry and icon beside them.
# Usage: ./publish.sh [linux-x64] [win-x64] [osx-arm64] [osx-x64]   (no argument: all four)
set -u
cd "$(dirname "$0")"
project=src/Streetdash/Streetdash.csproj
out=dist
platforms=(linux-x64 win-x64 osx-arm64 osx-x64)
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=("${platforms[@]}")
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
    *) echo "publish: unknown platform \"$rid\" (linux-x64, win-x64, osx-arm64 or osx-x64)" >&2; exit 2 ;;
  esac
done
command -v dotnet >/dev/null || { echo "publish: the .NET 10 SDK (dotnet) is needed" >&2; exit 1; }

# One MSBuild property from the project, as the build sees it.
property() {
  dotnet msbuild "$project" -p:Configuration=Release -getProperty:"$1" 2>/dev/null | tr -d '[:space:]'
}
version=$(property Version)
[ -n "$version" ] || { echo "publish: the build properties give no Version" >&2; exit 1; }
runtime_version=$(property BundledNETCoreAppPackageVersion)
packages=$(property NuGetPackageRoot)
label=$version
if commit=$(git rev-parse --short=7 HEAD 2>/dev/null); then
  [ "$(git tag --points-at HEAD 2>/dev/null | grep -cx "v$version")" -gt 0 ] || label="$version-g$commit"
fi

mkdir -p "$out"
stage=$(mktemp -d "$out/.stage-XXXXXX")
trap 'rm -rf "$stage"' EXIT
cp packaging/streetdash.desktop packaging/streetdash.png "$out/"

# The oldest macOS a Mach-O file runs on, from its LC_BUILD_VERSION (or LC_VERSION_MIN_MACOSX) load command.
macos_minimum() {
  local words i n cmd
  read -r -a words <<< "$(od -An -tu4 -v -N 65536 "$1" | tr -s ' \n' ' ')"
  [ "${words[0]}" = 4277009103 ] || return 1 # 0xfeedfacf: a 64-bit Mach-O file
  i=8
  for ((n = 0; n < words[4]; n++)); do
    cmd=${words[i]}
    if [ "$cmd" = 50 ]; then v=${words[i + 3]}; elif [ "$cmd" = 36 ]; then v=${words[i + 2]}; else i=$((i + words[i + 1] / 4)); continue; fi
    echo "$((v >> 16)).$(((v >> 8) & 255))"
    return 0
  done
  return 1
}

# The later of two macOS versions.
later() { printf '%s\n%s\n' "$1" "$2" | sort -V | tail -n 1; }

# The README of a package: the template with the platform's own way to start the game and its needs.
readme() {
  local rid=$1 minimum=${2:-} run needs notes=""
  case "$rid" in
    linux-x64)
      run="  ./streetdash          (from this folder; ./install-desktop-entry.sh adds it to the application menu)"
      needs="64-bit Linux with glibc 2.35 or later (Ubuntu 22.04, Debian 12, Fedora 36 or later), an X11 session or
Wayland with XWayland, and OpenGL 3.3: libgl1 with Mesa or the graphics driver's, and libx11-6 (package names of
Debian and Ubuntu). Sound plays through PulseAudio or PipeWire (libpulse0) or ALSA (libasound2); without a sound
device the game runs silent."
      notes="Where things are kept: settings in ~/.config/streetdash (\$XDG_CONFIG_HOME), progress and replays in
~/.local/share/streetdash (\$XDG_DATA_HOME), logs and crash reports in ~/.local/state/streetdash (\$XDG_STATE_HOME)." ;;
    win-x64)
      run="  streetdash.exe        (double-click; run from a command prompt, its tools print there)"
      needs="64-bit Windows 10 or 11 with OpenGL 3.3 (any graphics driver of the last ten years)."
      notes="Where things are kept: settings in %APPDATA%\\Streetdash, progress and replays in %LOCALAPPDATA%\\Streetdash,
logs and crash reports in %LOCALAPPDATA%\\Streetdash\\Logs.

Windows may say it protected your PC from an unrecognised app: the build is not signed. Choose \"More info\",
then \"Run anyway\"." ;;
    osx-*)
      local mac
      [ "$rid" = osx-arm64 ] && mac="Apple silicon (M1 or later)" || mac="an Intel processor"
      run="  open Streetdash.app   (or double-click it; move it to Applications first if you like)"
      needs="macOS $minimum or later on a Mac with $mac."
      notes="Where things are kept: settings, progress and replays in ~/Library/Application Support/Streetdash, logs and
crash reports in ~/Library/Logs/Streetdash.

The build is not signed by Apple: macOS says Streetdash \"is damaged\" or \"cannot be opened\". Run this once in
Terminal, in the folder that holds Streetdash.app, then open it again:

  xattr -dr com.apple.quarantine Streetdash.app" ;;
  esac
  # Through the environment, since awk -v would read the backslashes of Windows paths as escapes.
  VERSION="$version ($label)" PLATFORM="$rid" RUN="$run" NEEDS="$needs" NOTES="$notes" awk '
    { gsub(/@VERSION@/, ENVIRON["VERSION"]); gsub(/@PLATFORM@/, ENVIRON["PLATFORM"]) }
    $0 == "@RUN@" { print ENVIRON["RUN"]; next }
    $0 == "@NEEDS@" { print ENVIRON["NEEDS"]; next }
    $0 == "@NOTES@" { print ENVIRON["NOTES"]; next }
    { print }' packaging/README.txt
}

rule=$(printf '%.0s-' {1..115})

# Every component a package carries and its licence, then the .NET runtime's own licence and notices.
notices() {
  local rid=$1 pack="$packages/microsoft.netcore.app.runtime.$1/$runtime_version"
  for f in LICENSE.TXT THIRD-PARTY-NOTICES.TXT; do
    [ -f "$pack/$f" ] || { echo "publish: the runtime pack of $rid has no $f ($pack)" >&2; return 1; }
  done
  cat packaging/THIRD-PARTY-NOTICES.txt
  printf '\n%s\nDejaVu fonts\n%s\n\n' "$rule" "$rule"
  cat src/Streetdash.Desktop/Fonts/DejaVu-LICENSE.txt
  printf '\n%s\n.NET runtime %s: its licence (LICENSE.TXT of its runtime pack)\n%s\n\n' "$rule" "$runtime_version" "$rule"
  cat "$pack/LICENSE.TXT"
  printf '\n%s\n.NET runtime %s: its third-party notices (THIRD-PARTY-NOTICES.TXT of its runtime pack)\n%s\n\n' "$rule" "$runtime_version" "$rule"
  cat "$pack/THIRD-PARTY-NOTICES.TXT"
}

# A zip of one folder of the stage, Unix file modes kept (the macOS executable must stay executable).
zip_folder() {
  local name=$1 archive=$2
  rm -f "$archive"
  if command -v zip >/dev/null; then
    (cd "$stage" && zip -qr -9 -y "$archive" "$name")
  else
    (cd "$stage" && python3 -m zipfile -c "$archive" "$name")
  fi
}

failed=0
written=()
for rid in "${rids[@]}"; do
  name="streetdash-$label-$rid"
  dir="$stage/$name"
  build="$stage/build-$rid"
  echo "publish: $name"
  # One file holding the runtime and the game, not compressed: compression makes the first title frame later
  # and the archive no smaller (the archive compresses it anyway). Windows is the exception: Wine (which players
  # of the Windows build on Linux and the Steam Deck use) cannot map the runtime out of an uncompressed bundle and
  # stops at "Failed to load System.Private.CoreLib.dll"; a compressed one it runs. A build folder of its own, so
  # publishing never disturbs the working build and tests. The code comes precompiled (ready to run): the first
  # title frame came 0.50-0.53 s after the process started without it, 0.31-0.35 s with it (linux-x64, a quiet
  # machine), for an archive 4.7 MB larger.
  compress=false
  [ "$rid" = win-x64 ] && compress=true
  if ! dotnet publish "$project" -c Release -r "$rid" --self-contained -nologo -v quiet \
      --artifacts-path "$stage/build" -o "$build" \
      -p:PublishSingleFile=true -p:EnableCompressionInSingleFile=$compress -p:DebugType=none -p:PublishReadyToRun=true \
      -p:PublishDocumentationFile=false -p:PublishReferencesDocumentationFiles=false; then
    echo "publish: $rid failed (its runtime pack comes from NuGet: is nuget.org reachable?)" >&2
    failed=$((failed + 1))
    continue
  fi
  case "$rid" in
    linux-x64) exe=streetdash native=libraylib.so ;;
    win-x64) exe=streetdash.exe native=raylib.dll ;;
    osx-*) exe=streetdash native=libraylib.dylib ;;
  esac
  for f in "$exe" "$native"; do
    if [ ! -f "$build/$f" ]; then
      echo "publish: $rid has no $f" >&2
      failed=$((failed + 1))
      continue 2
    fi
  done
  mkdir -p "$dir"
  minimum=""
  case "$rid" in
    osx-*)
      # The bundle asks for the newest macOS that the executable or the library needs.
      if ! exe_min=$(macos_minimum "$build/$exe") || ! lib_min=$(macos_minimum "$build/$native"); then
        echo "publish: $rid: cannot read the minimum macOS of $exe or $native" >&2
        failed=$((failed + 1))
        continue
      fi
      minimum=$(later "$exe_min" "$lib_min")
      app="$dir/Streetdash.app/Contents"
      mkdir -p "$app/MacOS" "$app/Resources"
      cp "$build/$exe" "$build/$native" "$app/MacOS/"
      cp packaging/streetdash.icns "$app/Resources/"
      sed -e "s|@VERSION@|$version|g" -e "s|@MINIMUM_MACOS@|$minimum|g" packaging/Info.plist > "$app/Info.plist"
      printf 'APPL????' > "$app/PkgInfo" ;;
    *)
      cp "$build/$exe" "$build/$native" "$dir/" ;;
  esac
  readme "$rid" "$minimum" > "$dir/README.txt"
  cp LICENSE "$dir/LICENSE.txt"
  notices "$rid" > "$dir/THIRD-PARTY-NOTICES.txt" || { failed=$((failed + 1)); continue; }
  if [ "$rid" = linux-x64 ]; then
    cp packaging/streetdash.desktop packaging/streetdash.png packaging/install-desktop-entry.sh "$dir/"
  fi
  case "$rid" in
    linux-x64)
      archive="$name.tar.gz"
      tar -czf "$out/$archive" -C "$stage" "$name" ;;
    *)
      archive="$name.zip"
      zip_folder "$name" "$PWD/$out/$archive" || { echo "publish: could not write $archive (install zip)" >&2; failed=$((failed + 1)); continue; } ;;
  esac
  rm -rf "$build"
  written+=("$archive")
  echo "publish: wrote $out/$archive ($(du -h "$out/$archive" | cut -f1))"
done
# The checksums of every archive of this build in dist/, those of earlier runs for other platforms included.
(cd "$out" && ls streetdash-"$label"-*.tar.gz streetdash-"$label"-*.zip 2>/dev/null | sort | xargs -r sha256sum > SHA256SUMS)
echo "publish: SHA256SUMS, the desktop entry and icon in $out/"
[ "$failed" -eq 0 ]
