#!/usr/bin/env bash
# Takes the screenshots of a played level 1 and of the two bonus fridges under a virtual display: the bot
# plays with a fixed seed in fixed 1/60 s steps, so each moment below is the same game state on every run.
# At most two game windows run at a time, each with two raster threads unless LP_NUM_THREADS says otherwise.
# Usage: tools/screenshots.sh [OUT_DIR]   (default: ./screenshots)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-screenshots}
mkdir -p "$out"
dotnet build src/Chillorama -c Release -v q -nologo >/dev/null
export LP_NUM_THREADS=${LP_NUM_THREADS:-2}

# name:game-seconds:seed[:scene[:more flags]] (level 1 from a fresh start with seed 1; the bonus fridges
# opened directly with seed 7)
moments=(
  "1-locked-fridge:5.0:1"
  "2-open-locker:7.0:1"
  "3-drawer-out-tray-up:11.0:1"
  "3a-level-menu:11.6:1::--escape-at 11.2"
  "4-undo-mode:22.5:1"
  "5-half-filled-box:146.0:1"
  "6-level-complete:167.0:1"
  "6a-coin-flight:169.3:1"
  "6b-count-up:170.0:1"
  "7-retro-choosing:0.25:7:ChilloramaRetro"
  "8-retro-filling:13.0:7:ChilloramaRetro"
  "9-retro-end-fade-next:26.0:7:ChilloramaRetro"
  "10-bear-top-door-order:3.5:7:ChilloramaBear"
  "11-bear-end-fade-next:34.5:7:ChilloramaBear"
)
running=0
for m in "${moments[@]}"; do
  IFS=: read -r name at seed scene extra <<<"$m"
  data=$(mktemp -d)
  # shellcheck disable=SC2086 # the extra flags are words on purpose
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/Chillorama -c Release -- \
    --data-dir "$data" --seed "$seed" ${scene:+--scene "$scene"} --autoplay --mute --quit-after "$at" --screenshot "$out/$name.png" ${extra:-} >/dev/null 2>&1 &
  running=$((running + 1))
  if [ "$running" -ge 2 ]; then wait -n; running=$((running - 1)); fi
done
wait
ls -1 "$out"/*.png
