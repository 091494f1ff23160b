# Shared by ./play and ./test: the system packages that they need, by their Debian names.

PLAY_PACKAGES=(fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0
  libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6)
# ICU, whose tables of scripts and look-alike letters decide which names players may take; Debian names it after its version.
icu_package() {
  dpkg-query -W -f='${Package} ${Status}\n' 'libicu[0-9]*' 2>/dev/null | awk '$1 ~ /^libicu[0-9]+$/ && / installed/ { print $1; exit }' |
    grep . || apt-cache search --names-only '^libicu[0-9]+$' 2>/dev/null | cut -d' ' -f1 | sort -V | tail -1
}
PLAY_PACKAGES+=($(icu_package))
# xauth, for xvfb-run; openbox, a window manager, without which no window can go to full screen.
TEST_PACKAGES=(xvfb xauth xdotool openbox postgresql)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Installs those of the given packages that are missing. Where it cannot, it names them and carries on.
need_packages() {
  command -v dotnet >/dev/null || { echo "Orvane needs the .NET 10 SDK." >&2; exit 1; }
  if ! command -v dpkg-query >/dev/null; then
    [ "$(uname)" != Linux ] || echo "If something is missing, install your system's equivalents of: $*" >&2
    return
  fi
  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  if [ "$(id -u)" != 0 ]; then
    command -v sudo >/dev/null ||
      { echo "Missing: ${missing[*]}. Run this once as root to install them, or install them yourself." >&2; return 0; }
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "Could not install: ${missing[*]}" >&2
}
