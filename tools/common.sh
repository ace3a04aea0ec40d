# What ./play, ./test and ./playtest share. They source this file after setting $root.

# System packages under their Debian names, each with a library or a command that shows it is there.
window_needs=(
    libgl1:libGL.so.1 libglx-mesa0:libGLX_ libx11-6:libX11.so.6 libxext6:libXext.so.6 libxcursor1:libXcursor.so.1
    libxi6:libXi.so.6 libxrandr2:libXrandr.so.2 libxfixes3:libXfixes.so.3
)
virtual_display_needs=(xvfb:Xvfb)

fail() {
    echo "${0##*/}: $*" >&2
    exit 1
}

# Installs the missing ones on Debian and Ubuntu, and names them elsewhere.
require() {
    command -v dotnet >/dev/null || fail "the .NET 10 SDK is needed: https://dot.net/download"
    [ "$(uname)" = Linux ] || return 0

    local need libraries missing=() as_root=()
    libraries=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p 2>/dev/null || true)
    for need in "$@"; do
        command -v "${need#*:}" >/dev/null || [[ $libraries == *"${need#*:}"* ]] || missing+=("${need%%:*}")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    if ! command -v apt-get >/dev/null; then
        echo "If this fails, install what Debian calls: ${missing[*]}" >&2
        return 0
    fi

    echo "Installing ${missing[*]}" >&2
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq >/dev/null 2>&1 || true

    # The package tools chatter on stderr too (debconf's "delaying package configuration"); only a failure is news.
    local said
    said=$("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends \
        "${missing[@]}" 2>&1 >/dev/null) || fail "could not install ${missing[*]}: $said"
}

# Has dotnet build or publish a project, unless nothing has changed since it last made that program.
bring_up_to_date() {
    local program=$1 verb=$2 project=$3 log
    local stamp=$program.made

    if [ ! -e "$stamp" ] || [ -n "$(find "$root"/{src,tools,content,Directory.*} -newer "$stamp" 2>/dev/null)" ]; then
        echo "Building..." >&2
        mkdir -p "${program%/*}"
        touch "$stamp.next"
        log=$(dotnet "$verb" "$root/$project" -c Release -v:q -nologo -clp:NoSummary 2>&1) || fail "$log"
        mv "$stamp.next" "$stamp"
    fi
}
