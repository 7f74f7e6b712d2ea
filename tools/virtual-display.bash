# Sourced by the real-window checks in tools/test.d: a virtual display with a window manager, the
# bounded waits, and closing a window as a player does. Set `check` to the check's name first.
# Provides: $work (a scratch folder, removed at exit), pids (killed at exit), fail, within, xdo,
# start_display, find_window and close_window.

work=$(mktemp -d)
pids=()
_cleanup() {
    for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null || true; done
    for pid in "${pids[@]}"; do wait "$pid" 2>/dev/null || true; done
    rm -rf "$work"
}
trap _cleanup EXIT

fail() {
    echo "$check: $*" >&2
    for f in "$work"/*.err "$work"/data/glowtrail.log; do
        [ -s "$f" ] && { echo "--- $f" >&2; tail -n 20 "$f" >&2; }
    done
    exit 1
}

# Polls a command up to $1 tenths of a second; true as soon as it succeeds.
within() {
    local tenths=$1
    shift
    for _ in $(seq "$tenths"); do
        "$@" >/dev/null 2>&1 && return 0
        sleep 0.1
    done
    return 1
}

# xdotool chatters about properties that the window manager sets a moment later.
xdo() { xdotool "$@" 2>> "$work/xdotool.err"; }

# A free display (Xvfb picks the number and writes it to the descriptor it is given) with openbox,
# which turns Alt+F4 into the close request that a player's window manager sends.
start_display() {
    exec 3> "$work/display"
    Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp > "$work/xvfb.err" 2>&1 &
    pids+=($!)
    exec 3>&-
    within 100 test -s "$work/display" || fail "the virtual display did not start"
    export DISPLAY=":$(head -n1 "$work/display")"
    within 50 xdpyinfo || fail "the virtual display $DISPLAY does not answer"
    openbox > "$work/openbox.err" 2>&1 &
    pids+=($!)
    within 50 sh -c 'xprop -root _NET_SUPPORTING_WM_CHECK | grep -q "window id"' || fail "the window manager did not start"
}

find_window() { xdotool search --onlyvisible --name '^Glow Trail$' | head -n1; }

# Presses Alt+F4 on window $1 until process $2 has ended, for 20 s at most. On a loaded machine a
# key sent the moment the window is activated can miss the window manager's grab; a player presses
# again, and so does this.
close_window() {
    local window=$1 pid=$2
    for _ in 1 2 3 4; do
        xdo windowactivate --sync "$window" key --clearmodifiers alt+F4 || true
        for _ in $(seq 50); do
            kill -0 "$pid" 2>/dev/null || return 0
            sleep 0.1
        done
    done
    fail "the window did not close within 20 s of Alt+F4"
}
