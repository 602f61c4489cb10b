#!/usr/bin/env bash
# Takes the screenshots of a played level 1 under a virtual display: the bot plays with a fixed seed in
# fixed 1/60 s steps, so each moment below is the same game state on every run.
# Usage: tools/screenshots.sh [OUT_DIR]   (default: ./screenshots)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-screenshots}
mkdir -p "$out"
dotnet build src/Chillorama -c Release -v q -nologo >/dev/null

# name:game-seconds[:more flags] for seed 1 (the bot's timeline of level 1)
moments=(
  "1-locked-fridge:5.0"
  "2-open-locker:7.0"
  "3-drawer-out-tray-up:11.0"
  "3a-level-menu:11.6:--escape-at 11.2"
  "4-undo-mode:24.1"
  "5-half-filled-box:146.0"
  "6-level-complete:157.5"
  "6a-coin-flight:158.9"
  "6b-count-up:159.5"
)
for m in "${moments[@]}"; do
  IFS=: read -r name at extra <<<"$m"
  data=$(mktemp -d)
  # shellcheck disable=SC2086 # the extra flags are words on purpose
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --no-build --project src/Chillorama -c Release -- \
    --data-dir "$data" --seed 1 --autoplay --mute --quit-after "$at" --screenshot "$out/$name.png" ${extra:-} >/dev/null 2>&1 &
done
wait
ls -1 "$out"/*.png
