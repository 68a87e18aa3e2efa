#!/usr/bin/env bash
# Kills a process that saves preferences over and over at random moments, then opens what it left
# as the game would at its next start. Not run in CI (it is slow). Usage:
#   tools/kill-during-save.sh [KILLS]        (default 1000)
# Prints, at the end: kills, progress lost (level went back to 0 after a good save), empty main or
# backup files found, and starts that had to fall back to a copy.
set -euo pipefail
cd "$(dirname "$0")/.."
kills=${1:-1000}
dotnet build -c Release -v quiet -nologo tools/SaveKill >/dev/null
tool=(dotnet tools/SaveKill/bin/Release/net10.0/SaveKill.dll)
dir=$(mktemp -d)
trap 'rm -rf "$dir"' EXIT
prefs="$dir/preferences.json"

lost=0; empty=0; fallbacks=0; best=0
for ((i = 1; i <= kills; i++)); do
  "${tool[@]}" write "$prefs" &
  pid=$!
  # Between 0.15 and 0.6 s: past the runtime's start, into the save loop.
  sleep "0.$(printf '%02d' $((15 + RANDOM % 45)))"
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true
  read -r level warnings main bak <<<"$("${tool[@]}" check "$prefs" | tr '=' ' ' | awk '{print $2, $4, $6, $8}')"
  if ((level < best)); then lost=$((lost + 1)); fi
  if ((main == 0 || bak == 0)); then empty=$((empty + 1)); fi
  if ((warnings > 0)); then fallbacks=$((fallbacks + 1)); fi
  best=$level
  # Damaged files set aside are counted above; clear them so the folder stays small.
  rm -f "$prefs".damaged-*
done
echo "kills=$kills progress-lost=$lost empty-files=$empty fell-back-to-a-copy=$fallbacks last-level=$best"
