# Sourced by ./play and ./test: brings in what this machine lacks, where it may.
# Debian and Ubuntu are handled; elsewhere it says what to install and goes on.

_missing_packages() {
    local want=("$@") missing=()
    for pkg in "${want[@]}"; do
        dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed" || missing+=("$pkg")
    done
    # Nothing at all when nothing is missing: an empty line would read as one package to install.
    [ "${#missing[@]}" -eq 0 ] || printf '%s\n' "${missing[@]}"
}

ensure_tools() {
    local purpose=$1
    if ! command -v dotnet >/dev/null 2>&1; then
        echo "Glow Trail needs the .NET SDK 10 (https://dot.net); it is not on PATH." >&2
        return 1
    fi
    command -v dpkg-query >/dev/null 2>&1 || return 0
    # Fonts for all six languages, the GL drivers for the window; the checks need a virtual display
    # with a window manager, which turns Alt+F4 into the close request a player sends.
    local pkgs=(fonts-noto-cjk libgl1 libegl1 libgl1-mesa-dri)
    if [ "$purpose" = test ]; then
        pkgs+=(xvfb xdotool x11-utils imagemagick openbox)
    fi
    mapfile -t missing < <(_missing_packages "${pkgs[@]}")
    [ "${#missing[@]}" -eq 0 ] && return 0
    local sudo=()
    if [ "$(id -u)" -ne 0 ]; then
        if command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
            sudo=(sudo -n)
        else
            echo "Glow Trail would like these packages: ${missing[*]} (apt-get install them to get every font and check)." >&2
            return 1
        fi
    fi
    echo "Installing ${missing[*]} ..." >&2
    if ! { "${sudo[@]}" apt-get update -qq && DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >/tmp/glowtrail-apt.log 2>&1; then
        echo "Could not install ${missing[*]}; see /tmp/glowtrail-apt.log." >&2
        return 1
    fi
}
