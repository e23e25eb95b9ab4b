#!/usr/bin/env bash
# Makes self-contained packages of the game in dist/: one archive per platform holding the executable (runtime
# included), the native library and a README — .tar.gz for linux-x64 and osx-arm64, .zip for win-x64 — plus the
# Linux desktop entry and icon (also inside the Linux archive, with a script that adds them to the menu).
# Usage: ./publish.sh [linux-x64] [win-x64] [osx-arm64]   (no argument: all three)
set -u
cd "$(dirname "$0")"
project=src/Streetdash/Streetdash.csproj
out=dist
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-arm64) ;;
    *) echo "publish: unknown platform \"$rid\" (linux-x64, win-x64 or osx-arm64)" >&2; exit 2 ;;
  esac
done
command -v dotnet >/dev/null || { echo "publish: the .NET 10 SDK (dotnet) is needed" >&2; exit 1; }
version=$(dotnet msbuild "$project" -getProperty:Version -p:Configuration=Release 2>/dev/null | tr -d '[:space:]')
[ -n "$version" ] || version=0.0.0
mkdir -p "$out"
stage=$(mktemp -d "$out/.stage-XXXXXX")
trap 'rm -rf "$stage"' EXIT
cp packaging/streetdash.desktop packaging/streetdash.png "$out/"

# The README of a package: the template with the platform's own way to start the game.
readme() {
  local rid=$1 run notes=""
  case "$rid" in
    linux-x64)
      run="  ./streetdash          (from this folder; ./install-desktop-entry.sh adds it to the application menu)"
      notes=$'\nLinux needs a desktop session with OpenGL 3.3 and these system libraries (package names of Debian and\nUbuntu): libgl1 (Mesa or the graphics driver\'s), libx11-6, libxext6, libxrandr2, libxi6, libxcursor1, libxinerama1,\nand for sound libpulse0 (PulseAudio or PipeWire) or libasound2 (ALSA); fontconfig and a sans-serif font\n(fonts-dejavu-core) for crisp text. Without a sound device the game runs silent.' ;;
    win-x64)
      run="  streetdash.exe        (double-click, or from a command prompt in this folder)" ;;
    osx-arm64)
      run="  ./streetdash          (from Terminal in this folder, on Apple silicon)"
      notes=$'\nThe build is not signed: if macOS refuses to open it, run  xattr -dr com.apple.quarantine .  in this folder.' ;;
  esac
  sed -e "s|@VERSION@|$version|" -e "s|@PLATFORM@|$rid|" -e "s|@RUN@|$run|" packaging/README.txt |
    awk -v notes="$notes" '{ if ($0 == "@NOTES@") { if (notes != "") print notes } else print }'
}

failed=0
for rid in "${rids[@]}"; do
  name="streetdash-$version-$rid"
  dir="$stage/$name"
  echo "publish: $name"
  # A build folder of its own, so publishing never disturbs the working build and tests.
  if ! dotnet publish "$project" -c Release -r "$rid" --self-contained -nologo -v quiet \
      --artifacts-path "$stage/build" -o "$dir" \
      -p:PublishSingleFile=true -p:EnableCompressionInSingleFile=true -p:DebugType=none \
      -p:PublishDocumentationFile=false -p:PublishReferencesDocumentationFiles=false; then
    echo "publish: $rid failed (its runtime pack comes from NuGet: is nuget.org reachable?)" >&2
    failed=$((failed + 1))
    continue
  fi
  case "$rid" in
    linux-x64) exe=streetdash native=libraylib.so ;;
    win-x64) exe=streetdash.exe native=raylib.dll ;;
    osx-arm64) exe=streetdash native=libraylib.dylib ;;
  esac
  for f in "$exe" "$native"; do
    if [ ! -f "$dir/$f" ]; then
      echo "publish: $rid has no $f" >&2
      failed=$((failed + 1))
      continue 2
    fi
  done
  readme "$rid" > "$dir/README.txt"
  if [ "$rid" = linux-x64 ]; then
    cp packaging/streetdash.desktop packaging/streetdash.png packaging/install-desktop-entry.sh "$dir/"
  fi
  if [ "$rid" = win-x64 ]; then
    rm -f "$out/$name.zip"
    if command -v zip >/dev/null; then
      (cd "$stage" && zip -qr -9 "$OLDPWD/$out/$name.zip" "$name")
    else
      (cd "$stage" && python3 -m zipfile -c "$OLDPWD/$out/$name.zip" "$name")
    fi || { echo "publish: could not write $name.zip (install zip)" >&2; failed=$((failed + 1)); continue; }
    echo "publish: wrote $out/$name.zip"
  else
    tar -czf "$out/$name.tar.gz" -C "$stage" "$name"
    echo "publish: wrote $out/$name.tar.gz"
  fi
done
echo "publish: desktop entry and icon in $out/ (streetdash.desktop, streetdash.png)"
[ "$failed" -eq 0 ]
