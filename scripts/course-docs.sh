#!/usr/bin/env bash
# Regenerates what the docs show of the twelve courses: with --record, each course's author's run first (into the
# course files' folder); then docs/courses.md's table of numbers and the preview strips in docs/images/courses/.
set -eu
cd "$(dirname "$0")/.."
dotnet build src/Streetdash/Streetdash.csproj -c Release -nologo -v quiet
game="dotnet src/Streetdash/bin/Release/net10.0/streetdash.dll"
if [ "${1:-}" = "--record" ]; then
  $game courses record --out src/Streetdash.Content/Courses/Files
  # The runs are built into the game: build again so the check replays the new ones.
  dotnet build src/Streetdash/Streetdash.csproj -c Release -nologo -v quiet
fi
mkdir -p docs/images/courses
for code in 11 12 13 21 22 23 31 32 33 41 42 43; do
  $game courses preview "$code" --out "docs/images/courses/$code.png" > /dev/null
done
table=$($game courses check --markdown || true)
{
  sed -n '1,/^<!-- numbers -->$/p' docs/courses.md
  echo "$table"
  echo
  sed -n '/^<!-- strips -->$/,$p' docs/courses.md
} > docs/courses.md.new
mv docs/courses.md.new docs/courses.md
