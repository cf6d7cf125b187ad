# What the game and its tests need from the system, and a way to get what is missing. Sourced by the commands at
# the repository's root, each of which calls need_tools once with the Debian packages it needs.

# The window, OpenGL (with Mesa's software renderer where there is no GPU), sound, and the game's fonts. The
# README's line for the published folder is these and the runtime's libicu72 and libssl3 (the saves' digests and
# seals are the runtime's cryptography, which is OpenSSL's): keep it in step.
GAME_PACKAGES=(
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxkbcommon0
  libgl1 libegl1 libgl1-mesa-dri libegl-mesa0 libfontconfig1 libasound2
  fonts-unifont fonts-noto-cjk
)

# A virtual screen, and the tools that look at the program's window from outside.
TEST_PACKAGES=(xvfb xdotool x11-utils x11-apps)

# What the .NET runtime itself loads, which a bare Debian 12 lacks: the SDK's own needs, and the game's when published.
DOTNET_PACKAGES=(libc6 libgcc-s1 libstdc++6 zlib1g libssl3 libgssapi-krb5-2 libicu72 ca-certificates)

# The SDK that global.json asks for: any feature band of this version.
DOTNET_VERSION=10.0
DOTNET_HELP="https://learn.microsoft.com/dotnet/core/install/linux-debian"

# Makes sure of the .NET SDK and of the runtime's packages and the named ones. As root on Debian it installs the
# missing packages; otherwise it says in one go all that is missing and how to get it, and stops.
need_tools() {
  local problems=() missing=()
  if command -v dpkg-query >/dev/null 2>&1; then
    local package
    for package in "${DOTNET_PACKAGES[@]}" "$@"; do
      dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || missing+=("$package")
    done
  else
    echo "Cannot check system packages here; Lamplight expects the equivalents of these Debian packages:" \
      "${DOTNET_PACKAGES[*]} $*" >&2
  fi
  if [ ${#missing[@]} -gt 0 ]; then
    if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
      install_packages "${missing[@]}"
    else
      problems+=("These Debian packages are missing: ${missing[*]}"
        "  Install them as root (with sudo, where it is set up): apt-get install ${missing[*]}")
    fi
  fi

  if ! command -v dotnet >/dev/null 2>&1; then
    problems+=("The .NET $DOTNET_VERSION SDK is not installed: there is no dotnet command on PATH."
      "  Debian 12 has no package of it; Microsoft's package dotnet-sdk-$DOTNET_VERSION, from Microsoft's own apt"
      "  repository, or its script dotnet-install.sh gives it: $DOTNET_HELP")
    [ -x "$HOME/.dotnet/dotnet" ] &&
      problems+=("  There is one in ~/.dotnet, as the script installs it: add it to PATH with"
        "  export PATH=\"\$HOME/.dotnet:\$PATH\"")
  elif ! dotnet --list-sdks 2>/dev/null | grep -q "^${DOTNET_VERSION//./\\.}\."; then
    problems+=("The .NET $DOTNET_VERSION SDK is not installed; $(command -v dotnet) has only these:"
      "  $(dotnet --list-sdks 2>/dev/null | cut -d' ' -f1 | paste -sd' ')"
      "  Microsoft's package dotnet-sdk-$DOTNET_VERSION or its script dotnet-install.sh gives it: $DOTNET_HELP")
  fi

  [ ${#problems[@]} -eq 0 ] && return 0
  echo "Lamplight cannot be built here yet:" >&2
  printf '%s\n' "${problems[@]}" >&2
  exit 1
}

# Installs the named packages, saying which; apt's own output is shown only when it fails.
install_packages() {
  local log
  log="$(mktemp)"
  echo "Installing $* ..." >&2
  if ! DEBIAN_FRONTEND=noninteractive apt-get update -qq >"$log" 2>&1 ||
    ! DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$@" >>"$log" 2>&1; then
    cat "$log" >&2
    rm -f "$log"
    echo "Could not install the packages Lamplight needs: $*" >&2
    exit 1
  fi
  rm -f "$log"
}
