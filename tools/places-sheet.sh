#!/usr/bin/env bash
# places-sheet: shoots each battlefield from the turret's four sides and each driving road variant, by day and
# at night, and montages them into one contact sheet per place kind.
#
#   tools/places-sheet.sh [OUT_DIR] [SIZE]        (default /tmp/places-sheet, 1280x720)
#
# Run from the project's root; builds the desktop game and the bench (whose save tool writes the saves) first. Needs xvfb and imagemagick. Day shots use a save at
# mission 1 (a shooting mission) or mission 2 (a driving one), night shots mission 8 or 9, so the mode's own
# night look is what is shot; QUARRION_GUNNER_SIDE and QUARRION_ROAD_VARIANT pick the side and the road.
# Set ONLY="4 5" (scenes) or ONLY="road" to shoot a part of it.
set -euo pipefail
out=${1:-/tmp/places-sheet}
size=${2:-1280x720}
only=${ONLY:-"4 5 6 7 road"}
mkdir -p "$out"
dotnet build -c Release src/Desktop >/dev/null
dotnet build -c Release bench -v q -nologo >/dev/null
names=(urban forest desert snow)

save() { # a data folder whose save is at the given mission (0-based), written by the bench's save tool
  local dir; dir=$(mktemp -d)
  dotnet bench/bin/Release/net10.0/Bench.dll save "$dir" current_mission="$1" unlocked_mission="$1" >/dev/null
  echo "$dir"
}

shot() { # scene frames png mission [env...]
  local scene=$1 frames=$2 png=$3 mission=$4; shift 4
  local dir; dir=$(save "$mission")
  env "$@" timeout 180 xvfb-run -a -s "-screen 0 ${size}x24" dotnet run --no-build -c Release --project src/Desktop -- \
    --scene "$scene" --frames "$frames" --fixed-step --size "$size" --screenshot "$png" --data-dir "$dir" >"$png.log" 2>&1 || echo "places-sheet: $png failed, see $png.log"
  rm -rf "$dir"
}

for scene in 4 5 6 7; do
  [[ " $only " == *" $scene "* ]] || continue
  name=${names[$((scene - 4))]}
  for side in forward right back left; do
    shot "$scene" 300 "$out/$name-day-$side.png" 0 QUARRION_GUNNER_AUTOPLAY=1 QUARRION_GUNNER_SIDE=$side
    shot "$scene" 240 "$out/$name-night-$side.png" 7 QUARRION_GUNNER_AUTOPLAY=1 QUARRION_GUNNER_SIDE=$side
  done
  montage -label '%t' -pointsize 18 -geometry 640x360+4+4 -tile 4x2 \
    "$out/$name-day-"{forward,right,back,left}.png "$out/$name-night-"{forward,right,back,left}.png "$out/sheet-$name.png"
done

if [[ " $only " == *" road "* ]]; then
  for v in 0 1 2 3; do
    shot 3 300 "$out/road$v-day.png" 1 QUARRION_HIGHWAY_AUTOPLAY=1 QUARRION_ROAD_VARIANT=$v
    shot 3 300 "$out/road$v-night.png" 8 QUARRION_HIGHWAY_AUTOPLAY=1 QUARRION_ROAD_VARIANT=$v
  done
  montage -label '%t' -pointsize 18 -geometry 640x360+4+4 -tile 4x2 \
    "$out/road"{0,1,2,3}-day.png "$out/road"{0,1,2,3}-night.png "$out/sheet-roads.png"
fi
echo "places-sheet: sheets in $out"
