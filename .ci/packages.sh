# Debian packages the game and its tests need, and a way to get the missing ones. Sourced by ./run and ./test.

# The window, OpenGL (with Mesa's software renderer where there is no GPU), sound, and the game's fonts.
GAME_PACKAGES=(
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxkbcommon0
  libgl1 libegl1 libgl1-mesa-dri libegl-mesa0 libfontconfig1 libasound2
  fonts-unifont fonts-noto-cjk
)

# A virtual screen, and the tools that look at the program's window from outside.
TEST_PACKAGES=(xvfb xdotool x11-utils x11-apps)

# What the .NET runtime itself loads, which a bare Debian 12 lacks: the SDK's own needs, and the game's when published.
DOTNET_PACKAGES=(libc6 libgcc-s1 libstdc++6 zlib1g libssl3 libgssapi-krb5-2 libicu72 ca-certificates)

need_dotnet() {
  need_packages "${DOTNET_PACKAGES[@]}"
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "Lamplight needs the .NET 10 SDK (the dotnet command), which is not installed." >&2
    echo "Debian 12 has no package of it: Microsoft's own package dotnet-sdk-10.0, or its install script, gives it." >&2
    exit 1
  fi
}

# Installs whichever of the named packages are missing, saying so; without root or apt, says what is missing.
need_packages() {
  if ! command -v dpkg-query >/dev/null 2>&1; then
    echo "Cannot check system packages here; Lamplight expects the equivalents of: $*" >&2
    return 0
  fi
  local missing=() package
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "install ok installed" || missing+=("$package")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  if [ "$(id -u)" -ne 0 ] || ! command -v apt-get >/dev/null 2>&1; then
    echo "Lamplight needs these Debian packages, which are missing: ${missing[*]}" >&2
    echo "Install them with: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
  echo "Installing ${missing[*]} ..." >&2
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq >&2
  apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
