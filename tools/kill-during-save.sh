#!/usr/bin/env bash
# Kills a process that saves preferences over and over at random moments, then opens what it left
# as the game would at its next start. Not run in CI (it is slow). Usage:
#   tools/kill-during-save.sh [KILLS]        (default 1000)
# Prints, at the end: kills; progress lost (the level read went back below the last start's);
# empty main or backup files found; starts that took the finished new copy left between the two
# renames of a save; starts that fell back to the backup; starts that set a damaged file aside.
set -euo pipefail
cd "$(dirname "$0")/.."
kills=${1:-1000}
dotnet build -c Release -v quiet -nologo tools/SaveKill >/dev/null
tool=(dotnet tools/SaveKill/bin/Release/net10.0/SaveKill.dll)
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
prefs="$dir/preferences.json"

lost=0; empty=0; newcopy=0; backup=0; damaged=0; best=0
for ((i = 1; i <= kills; i++)); do
  "${tool[@]}" write "$prefs" &
  pid=$!
  # Between 0.15 and 0.6 s: past the runtime's start, into the save loop.
  sleep "0.$(printf '%02d' $((15 + RANDOM % 45)))"
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  out=$("${tool[@]}" check "$prefs" 2>"$dir/log")
  read -r level main bak <<<"$(tr '=' ' ' <<<"$out" | awk '{print $2, $6, $8}')"
  if ((level < best)); then lost=$((lost + 1)); fi
  if ((main == 0 || bak == 0)); then empty=$((empty + 1)); fi
  if grep -q "finished new copy" "$dir/log"; then newcopy=$((newcopy + 1)); fi
  if grep -q "using the copy in\|using the previous copy" "$dir/log"; then backup=$((backup + 1)); fi
  if grep -q "damaged" "$dir/log"; then damaged=$((damaged + 1)); fi
  best=$level
  rm -f "$prefs".damaged-*
done
echo "kills=$kills progress-lost=$lost empty-files=$empty took-new-copy=$newcopy fell-back-to-backup=$backup set-aside-damaged=$damaged last-level=$best"
