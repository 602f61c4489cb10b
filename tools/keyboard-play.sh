#!/usr/bin/env bash
# Plays the game in a real window under a virtual display with X11 key events only: Return, held where the
# focus asks for a hold (the game's log says so in its "focus:" lines, as the hint on screen does), tapped
# everywhere else. Starts from a fresh data folder (so level 1 runs its tutorial) or with --scene NAME, and
# stops once the log shows the scene named by UNTIL (default Chillorama2, level 2); with UNTIL "-" it plays
# until the game quits by itself (give it --quit-after SECONDS, and --screenshot FILE for a picture then).
# Usage: tools/keyboard-play.sh [OUT_DIR] [UNTIL] [game flags...]
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-/tmp/chillo-keys}
until_scene=${2:-Chillorama2}
shift $(( $# > 2 ? 2 : $# ))
command -v xdotool >/dev/null || { echo "keyboard-play: xdotool is missing (apt-get install -y xdotool)" >&2; exit 2; }
rm -rf "$out" && mkdir -p "$out/data"
dotnet build src/Chillorama -c Release -v q -nologo >/dev/null
export LP_NUM_THREADS=${LP_NUM_THREADS:-2}
display=:$(( 90 + RANDOM % 400 ))
Xvfb "$display" -screen 0 1280x1024x24 >/dev/null 2>&1 &
xvfb=$!
trap 'kill $game 2>/dev/null || true; kill $xvfb 2>/dev/null || true' EXIT
sleep 1
export DISPLAY=$display
log=$out/data/chillorama.log
[[ " $* " == *" --screenshot "* ]] || set -- --screenshot "$out/last.png" "$@"
dotnet run --project src/Chillorama -c Release --no-build -- --data-dir "$out/data" --seed 7 "$@" >"$out/stdout.txt" 2>&1 &
game=$!
for _ in $(seq 60); do xdotool search --name Chillorama >/dev/null 2>&1 && break; sleep 1; done
window=$(xdotool search --name Chillorama | head -1)
presses=0
start=$(date +%s)
while [[ $until_scene == - ]] || ! grep -q "scene: $until_scene " "$log" 2>/dev/null; do
  if ! kill -0 $game 2>/dev/null; then
    [[ $until_scene == - ]] && { echo "keyboard-play: the game quit after $presses presses of Return"; exit 0; }
    echo "keyboard-play: the game ended early" >&2; exit 1
  fi
  (( $(date +%s) - start < 900 )) || { echo "keyboard-play: not there after 15 minutes" >&2; exit 1; }
  last=$(grep "focus: " "$log" 2>/dev/null | tail -1 || true)
  xdotool windowfocus --sync "$window" 2>/dev/null || true
  if [[ -z $last || $last == *"(hold)" ]]; then
    xdotool keydown Return; sleep 1.4; xdotool keyup Return; sleep 0.8
  else
    xdotool key Return; sleep 0.45
  fi
  presses=$((presses + 1))
done
sleep 2
echo "keyboard-play: reached $until_scene after $presses presses of Return in $(( $(date +%s) - start )) s"
grep -c "focus: " "$log" | sed 's/^/keyboard-play: focus lines in the log: /'
kill $game; wait $game 2>/dev/null || true
