# What play.sh and test.sh need of the system. Sourced, not run.

GAME_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libfontconfig1 fontconfig)
TEST_PACKAGES=(xvfb xauth xdotool imagemagick)

require_dotnet() {
  dotnet --version >/dev/null 2>&1 && return
  echo "Ombrix needs the .NET 10 SDK. Install it, then run this again." >&2
  exit 1
}

# On Debian and Ubuntu, installs those of the packages that are missing, or says how to.
install_missing() {
  command -v apt-get >/dev/null || return 0

  local package missing=() as_root=()
  for package in "$@"; do
    [[ "$(dpkg-query -W -f='${Status}' "$package" 2>/dev/null)" == *"ok installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" -ne 0 ]; then
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. Install them, then run this again:" >&2
      echo "  sudo apt-get update && sudo apt-get install -y ${missing[*]}" >&2
      exit 1
    fi
    as_root=(sudo -n)
  fi

  echo "Installing ${missing[*]}..."
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

install_chinese_font() {
  [ -n "$(fc-list :lang=zh-cn 2>/dev/null)" ] || install_missing fonts-noto-cjk
}
