#!/usr/bin/env bash
# Plays the damaged-save question in the real window on a virtual display: a save that loaded
# twice (so a copy of it was kept) is overwritten with garbage, and each answer is clicked as a
# player clicks it: "Go back" puts the copy back, "Other choices" then "New game" starts anew, and
# "Other choices" then "Quit" ends the game with the damaged file where it was. Each answer that
# goes on keeps the damaged file under another name. A file that cannot be read is asked about on
# the title, before the ads question and the tap. A save.db deleted beside the copy is asked about
# too, and going back brings the game back. Screenshots go to artifacts/save-question/.
set -euo pipefail
cd "$(dirname "$0")/../.."

build=artifacts/bin/GlowTrail.Desktop/release
out=artifacts/save-question
[ -f "$build/GlowTrail.dll" ] || { echo "save-question: no Release build in $build" >&2; exit 1; }
mkdir -p "$out"
rm -f "$out"/*.png

check=save-question
source tools/virtual-display.bash
start_display

# The confirm popup's buttons and the first start's tutorial button, in interface units from the
# screen's centre (y up), on a screen 1136 units high.
readonly screen_units=1136 button_x=125 button_y=-136 tutorial_y=-306

data="$work/data"
mkdir -m 700 "$data"
export GLOWTRAIL_DATA="$data"
log="$data/glowtrail.log"

# Starts the game and waits for its window; sets $game_pid and $window.
start_game() {
    timeout 120 dotnet "$build/GlowTrail.dll" > /dev/null 2> "$work/game.err" &
    game_pid=$!
    pids+=("$game_pid")
    within 300 find_window || fail "no window within 30 s"
    window=$(find_window)
}

# Waits for the game to end by itself and checks that it ended well.
ended() {
    local status=0
    wait "$game_pid" || status=$?
    [ "$status" -eq 0 ] || fail "the game exited with $status"
}

# Closes the game as a player does.
close_game() {
    close_window "$window" "$game_pid"
    ended
}

# Clicks at interface units ($1, $2) once the popup there has opened.
click_at() {
    eval "$(xdotool getwindowgeometry --shell "$window")"
    local x=$((WIDTH / 2 + $1 * HEIGHT / screen_units))
    local y=$((HEIGHT / 2 - $2 * HEIGHT / screen_units))
    sleep 1
    xdo mousemove --window "$window" "$x" "$y" click 1
}

# The title takes a tap anywhere once its start-up is done; the save is read after it.
pass_title() {
    # A new game after a damaged file has lost the ads answer too, so the question may come again;
    # a click where its first answer lies answers it, or is the title's tap when it is not asked.
    sleep 2
    click_at 0 "$consent_y"
    logged "The title takes a tap."
    click_at 0 0
}

# A first run asks about ads before the title takes its tap; this is the dialog's first answer.
consent_y=-172

# Clicks the question's yes (1) or no (-1) button.
click_answer() { click_at $(($1 * button_x)) "$button_y"; }

# Waits for this run's log (each run starts its own) to hold a line.
logged() { within 100 grep -q "$1" "$log" || fail "the log does not say: $1"; }

damage() {
    printf 'this is not a database, but long enough for SQLite to read its header\n' > "$data/save.db"
    rm -f "$data/save.db-wal" "$data/save.db-shm"
    cp "$data/save.db" "$work/damaged.copy"
}

kept() { ls "$data"/save.damaged-*.db 2> /dev/null | wc -l; }

# Two ordinary runs: the first makes the save (once its tutorial is closed the game has started,
# and closing saves it), the second loads it and keeps its copy.
play_twice() {
    start_game
    pass_title
    sleep 2
    click_at 0 "$tutorial_y"
    sleep 2
    close_game
    start_game
    pass_title
    sleep 2
    close_game
}

play_twice
[ -s "$data/save.lastgood.db" ] || fail "no copy of the last good save was kept"

# Go back. The question comes on the title, before the ads question and the tap.
damage
start_game
logged "asked what to do with the damaged save"
grep -q "onConsentCompleted" "$log" && fail "the ads question came before the save question"
sleep 1
import -window root "$out/question.png"
click_answer 1
logged "The save was put back"
# The copy brought the ads answer back: the title takes its tap, and the building comes in
# behind the fade cover.
pass_title
grep -q "Consent given" "$log" && fail "the ads question was asked again after going back"
sleep 3
import -window root "$out/went-back.png"
close_game
[ "$(kept)" -eq 1 ] || fail "the damaged save was not kept aside"
cmp -s "$(ls "$data"/save.damaged-*.db)" "$work/damaged.copy" || fail "the damaged save was changed"
head -c 15 "$data/save.db" | grep -q "SQLite format 3" || fail "the save is not a database after going back"
echo "save-question: going back put the copy in place and kept the damaged file"

# Other choices, then quit: nothing moves.
damage
start_game
logged "asked what to do with the damaged save"
click_answer -1
logged "SaveDamaged_NewDesc"
sleep 1
import -window root "$out/other-choices.png"
click_answer -1
logged "The player quit"
ended
cmp -s "$data/save.db" "$work/damaged.copy" || fail "quitting changed the damaged save"
[ "$(kept)" -eq 1 ] || fail "quitting set the damaged save aside"
echo "save-question: quitting left the damaged save where it was"

# The next start asks again; other choices, then a new game, which asks the ads question anew.
start_game
logged "asked what to do with the damaged save"
click_answer -1
logged "SaveDamaged_NewDesc"
click_answer 1
logged "A new save was started."
pass_title
sleep 3
import -window root "$out/new-game.png"
close_game
[ "$(kept)" -eq 2 ] || fail "the damaged save of the new game was not kept aside"
head -c 15 "$data/save.db" | grep -q "SQLite format 3" || fail "the new game has no save"
echo "save-question: a new game started beside the damaged save"

# The new game's tutorial closes and a second run keeps a copy of it; then its save.db goes.
play_twice
rm -f "$data/save.db" "$data/save.db-wal" "$data/save.db-shm"
start_game
logged "asked what to do with the damaged save (SaveDamaged_LostDesc)"
sleep 1
import -window root "$out/lost.png"
click_answer 1
logged "The save was put back"
pass_title
sleep 3
close_game
head -c 15 "$data/save.db" | grep -q "SQLite format 3" || fail "going back did not bring the save back"
echo "save-question: a save.db gone beside its copy was asked about and brought back; screenshots in $out/"
