#!/usr/bin/env bash
# contact-sheet.sh: writes every screen and scene of the game at 800x480 and 1280x720 into OUT (default
# contact-sheet/) as one PNG each, and one labelled sheet per size (sheet-800x480.png, sheet-1280x720.png).
#
#   tools/contact-sheet.sh [OUT] [JOBS]
#
# Run it from the project's root; it builds the desktop project and the bench (whose save tool writes the save) in
# Release first. Every shot starts from a save of its own in which the tutorial is done, so the screens show as a
# returning player meets them. Needs xvfb-run and imagemagick (montage).
set -euo pipefail
out=${1:-contact-sheet}
jobs=${2:-4}
root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"
for t in xvfb-run montage; do command -v $t >/dev/null || { echo "contact-sheet: $t is missing (apt-get install -y xvfb imagemagick)"; exit 2; }; done
dotnet build -c Release src/Desktop -v q -nologo >/dev/null
dotnet build -c Release bench -v q -nologo >/dev/null
dll=src/Desktop/bin/Release/net10.0/Quarrion.dll
mkdir -p "$out"

# A returning player's save (every lesson done, coins, two spins, the first chapter open), written once by the game's
# own save table through the bench's save tool and copied into each shot's data folder.
returning=$(mktemp -d)
trap 'rm -rf "$returning"' EXIT
dotnet bench/bin/Release/net10.0/Bench.dll save "$returning" returning >/dev/null
seed_save() {
  mkdir -p "$1"
  cp "$returning/PlayerPrefs1.txt" "$1/"
}

# name | environment | game options | frames
shots=(
  "main-menu||--scene 0|240"
  "chapter|QUARRION_MENU_SCREEN=UIChapter|--scene 0|300"
  "endless-choice|QUARRION_MENU_SCREEN=UIGameMode|--scene 0|300"
  "settings|QUARRION_MENU_SCREEN=UISetting|--scene 0|300"
  "store|QUARRION_MENU_SCREEN=UIStore|--scene 0|300"
  "daily-bonus|QUARRION_MENU_SCREEN=UIDailyBonus|--scene 0|300"
  "offer|QUARRION_MENU_SCREEN=UILimitedTimeOfferDialog|--scene 0|300"
  "exit-dialog|QUARRION_MENU_SCREEN=UIExitGameDialog|--scene 0|300"
  "rate-dialog|QUARRION_MENU_SCREEN=UIRateDialog|--scene 0|300"
  "lottery|QUARRION_MENU_SCREEN=UILottery|--scene 0|300"
  "garage||--scene 1|300"
  "loading||--scene 2|8"
  "driving-briefing||--scene 3|300"
  "driving|QUARRION_HIGHWAY_AUTOPLAY=1|--scene 3|420"
  "shooting-briefing||--scene 4|420"
  "shooting|QUARRION_GUNNER_AUTOPLAY=1|--scene 4|600"
  "hud|QUARRION_SCREEN=UIPlaying|--showcase-only Screens|120"
  "briefing|QUARRION_SCREEN=UIPrepare|--showcase-only Screens|120"
  "pause|QUARRION_SCREEN=UIPause|--showcase-only Screens|120"
  "item-shop|QUARRION_SCREEN=UIItemStoreDialog|--showcase-only Screens|160"
  "mission-complete|QUARRION_SCREEN=UIGameComplete|--showcase-only Screens|400"
  "mission-failed|QUARRION_SCREEN=UIGameFailed|--showcase-only Screens|400"
)

shoot() {
  local size=$1 entry=$2 name env opts frames data
  IFS='|' read -r name env opts frames <<<"$entry"
  data=$(mktemp -d)
  seed_save "$data"
  # shellcheck disable=SC2086
  env ${env:+$env} xvfb-run -a dotnet "$dll" $opts --size "$size" --frames "$frames" --fixed-step --seed 7 \
    --screenshot "$out/$size-$name.png" --data-dir "$data" >"$out/$size-$name.log" 2>&1 || echo "contact-sheet: $name at $size failed (see $out/$size-$name.log)"
  rm -rf "$data"
}

for size in 800x480 1280x720; do
  running=0
  for entry in "${shots[@]}"; do
    shoot "$size" "$entry" &
    running=$((running + 1))
    if [ "$running" -ge "$jobs" ]; then wait -n || true; running=$((running - 1)); fi
  done
  wait
  files=()
  for entry in "${shots[@]}"; do
    name=${entry%%|*}
    [ -f "$out/$size-$name.png" ] && files+=("-label" "$name" "$out/$size-$name.png")
  done
  montage "${files[@]}" -tile 4x -geometry 400x240+6+6 -pointsize 14 -background '#1E2328' -fill '#F4F1EA' "$out/sheet-$size.png"
  echo "$out/sheet-$size.png"
done
