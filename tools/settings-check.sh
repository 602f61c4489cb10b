#!/usr/bin/env bash
# Checks in a real window (under Xvfb) that what a player sets survives a restart: the first run mutes with
# M, resizes and moves the window, sets the music volume and reduced motion in the settings panel and
# quits through the menu; the second run starts with no flags and must have all of it back.
#   xvfb-run -a -s "-screen 0 1920x1080x24" tools/settings-check.sh [DATA_DIR]
# Then, with the menu open and with another window holding the focus, two pictures a second apart must be
# the same and the game clock must stand. Needs xdotool, xwininfo, xmessage and ImageMagick's import.
set -uo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
data="${1:-/tmp/chillorama-settings-check}"
rm -rf "$data"
dotnet build src/Chillorama -c Release -v q -nologo >/dev/null || exit 1
game=(dotnet src/Chillorama/bin/Release/net10.0/Chillorama.dll --data-dir "$data" --scene 1)
export LP_NUM_THREADS="${LP_NUM_THREADS:-2}"

window() { for _ in $(seq 1 300); do wid=$(xdotool search --name '^Chillorama$' 2>/dev/null | head -1); [[ -n "$wid" ]] && return; sleep 0.1; done; echo "no window" >&2; exit 1; }
click() { xdotool mousemove --window "$wid" "$1" "$2" click 1; sleep 0.4; }
# The menu and panel in a 600x900 window: the canvas scale is 900/1920 and the card is centred.
at() { python3 -c "s=900/1920; print(int(450 - 750*s + $1*s))"; }

"${game[@]}" > "$data.run1.log" 2>&1 &
pid=$!; window; sleep 3
xdotool windowfocus "$wid"; sleep 0.3
xdotool key --window "$wid" m; sleep 0.5
xdotool windowsize "$wid" 600 900; sleep 0.5
xdotool windowmove "$wid" 300 40; sleep 1.5
xdotool key --window "$wid" Escape; sleep 0.6
click 300 "$(at 1155)"                    # Settings
click $((159 + 281 * 2 / 5)) "$(at 488)"  # the music volume at 40 %
click 300 "$(at 816)"                     # Reduced motion
click 300 "$(at 1376)"                    # Back
click 300 "$(at 1320)"                    # Quit
wait "$pid"

"${game[@]}" > "$data.run2.log" 2>&1 &
pid=$!; window; sleep 3
geometry=$(xwininfo -id "$wid" | awk '/Absolute upper-left X/{x=$NF} /Absolute upper-left Y/{y=$NF} /Width/{w=$NF} /Height/{h=$NF} END{print x","y","w"x"h}')
xdotool key --window "$wid" Escape; sleep 0.6
click 300 "$(at 1155)"
command -v import >/dev/null && import -window "$wid" "$data.settings.png"
click 300 "$(at 1376)"; click 300 "$(at 1320)"
wait "$pid"

# A third run: paused by the menu, then by another window taking the focus.
"${game[@]}" > "$data.run3.log" 2>&1 &
pid=$!; window; sleep 3
xdotool windowfocus "$wid"; xdotool key --window "$wid" Escape; sleep 0.5
import -window "$wid" "$data.menu1.png"; sleep 1; import -window "$wid" "$data.menu2.png"
xdotool key --window "$wid" Escape; sleep 0.5
xmessage -geometry 200x80+1500+900 "elsewhere" & other=$!
sleep 1; xdotool windowfocus "$(xdotool search --class Xmessage | head -1)"; sleep 0.5
import -window "$wid" "$data.away1.png"; sleep 1; import -window "$wid" "$data.away2.png"
xdotool windowfocus "$wid"; sleep 0.5
kill "$other"
xdotool key --window "$wid" Escape; sleep 0.5
click 300 "$(at 1320)"                    # Quit
wait "$pid"

settings=$(cat "$data/settings.json")
echo "settings.json: $settings"
echo "window at start of run 2: $geometry"
fail=0
for want in '"Mute":1' '"MusicVolume":40' '"ReducedMotion":1' '"WindowWidth":600' '"WindowHeight":900' '"WindowX":300' '"WindowY":40'; do
    [[ "$settings" == *"$want"* ]] || { echo "missing $want"; fail=1; }
done
[[ "$geometry" == "300,40,600x900" ]] || { echo "the window opened at $geometry"; fail=1; }
cmp -s "$data.menu1.png" "$data.menu2.png" || { echo "the picture changed under the open menu"; fail=1; }
cmp -s "$data.away1.png" "$data.away2.png" || { echo "the picture changed while the window was away"; fail=1; }
grep -h "paused\|playing on\|level menu" "$data.run3.log"
grep -q "paused: the window is in the background" "$data.run3.log" || { echo "no pause while away"; fail=1; }
[[ $fail == 0 ]] && echo "settings check: passed" || echo "settings check: FAILED"
exit $fail
