#!/bin/sh
# Builds a content folder for running the player test rooms in the program: the real content,
# linked, with the rooms of tests/Gloam.Game.Tests/Player/Scenes added to its scenes. Run from the
# repository root:  sh tools/player_demo_content.sh OUTDIR
# then:  dotnet run --project src/Gloam.Desktop -- --content OUTDIR --scene PlayerDemo ...
set -e
out="${1:?usage: sh tools/player_demo_content.sh OUTDIR}"
here="$(pwd)"
rm -rf "$out"
mkdir -p "$out/scenes"
for entry in content/*; do
  name="$(basename "$entry")"
  [ "$name" = scenes ] || ln -s "$here/$entry" "$out/$name"
done
for scene in content/scenes/*.json tests/Gloam.Game.Tests/Player/Scenes/*.json; do
  ln -s "$here/$scene" "$out/scenes/$(basename "$scene")"
done
echo "$out"
