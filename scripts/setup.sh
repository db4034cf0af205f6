# Shared by ./run, ./dev and ./test: installs what is missing and builds what is out of date. They source it after setting $root.
# All that it prints goes to standard error, so that a command's own output stays clean.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages="libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxext6 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6"
virtual_screen_packages="xvfb xauth xdotool"

fail() {
    echo "$1" >&2
    exit 1
}

command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, and there is no dotnet on the PATH."

# The game's own launcher looks for .NET only in the system's folders, unless it is told where it is.
export DOTNET_ROOT="${DOTNET_ROOT:-$(dirname "$(readlink -f "$(command -v dotnet)")")}"

# install_missing PACKAGE...: does nothing on a system without Debian's package tools.
install_missing() {
    command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0
    installed=$(dpkg-query -W -f '${db:Status-Status}:${Package} ' "$@" 2>/dev/null || true)
    missing=
    for package; do
        case " $installed" in
            *" installed:$package "*) ;;
            *) missing="$missing $package" ;;
        esac
    done
    [ -n "$missing" ] || return 0

    echo "Installing missing packages:$missing" >&2
    sudo=
    [ "$(id -u)" = 0 ] || sudo=sudo

    # One unreachable source fails the update, though the others may well have the packages.
    $sudo apt-get update -qq >&2 || true
    $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends -o DPkg::Lock::Timeout=120 $missing >&2 ||
        fail "Could not install them. As root, run: apt-get install$missing"
}

# publish PROJECT [OPTION...]: compiled ahead of time the game starts much sooner. Where that compiler can't be had, it still runs.
publish() {
    dotnet publish "$@" -v q -p:PublishReadyToRun=true >/dev/null || dotnet publish "$@" -v q
}

# when_stale NAME OUTPUT COMMAND...: runs COMMAND in the project's folder, unless OUTPUT exists and no source has changed since the
# last time. Folders count as sources, because that is where a deleted file shows. Asking dotnet would take seconds.
when_stale() (
    cd "$root"
    stamp="artifacts/$1.stamp"
    output=$2
    shift 2
    if [ -f "$stamp" ] && [ -e "$output" ] && [ -z "$(find src tools content ./*.props -newer "$stamp" | head -n 1)" ]; then
        return 0
    fi

    echo "Building..." >&2
    mkdir -p artifacts
    started=$(mktemp "$stamp.XXXXXX")
    if log=$("$@" 2>&1); then
        mv "$started" "$stamp"
    else
        rm -f "$started"
        fail "$log"
    fi
)
