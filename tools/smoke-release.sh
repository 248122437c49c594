#!/usr/bin/env bash
# Starts the Windows release under Wine and the Linux one, each unpacked from its archive into a fresh folder, in a virtual
# screen, and takes a picture of each one's menu. Run it before a release, after tools/release.sh, and look at the pictures.
#
#   tools/smoke-release.sh [display number, 97 unless given]
#
# The pictures, the logs and the unpacked folders are left in artifacts/release/smoke/; Wine's own folder, whose drive Z: is the
# whole file system, is made outside the repository and removed at the end.
set -euo pipefail
cd "$(dirname "$0")/.."
source tools/prerequisites.sh

display=:${1:-97}
VERSION=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
OUT=artifacts/release
SMOKE=$PWD/$OUT/smoke
windows=$OUT/Ombrix-$VERSION-win-x64.zip
linux=$OUT/Ombrix-$VERSION-linux-x64.tar.gz
for archive in "$windows" "$linux"; do
  [ -f "$archive" ] || { echo "No $archive: run tools/release.sh win-x64 linux-x64 first." >&2; exit 1; }
done

install_missing "${GAME_PACKAGES[@]}" xvfb xauth xdotool imagemagick unzip wine
install_chinese_font

rm -rf "$SMOKE"
mkdir -p "$SMOKE"
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >"$SMOKE/xvfb.log" 2>&1 &
xvfb=$!
game=
stop_game() {
  if [ -n "$game" ]; then
    kill "$game" 2>/dev/null || true
    wait "$game" 2>/dev/null || true
  fi
  game=
}
wine_prefix=$(mktemp -d -t ombrix-wine-XXXXXX)
trap 'stop_game; kill $xvfb 2>/dev/null; rm -rf "$wine_prefix"' EXIT
export DISPLAY=$display
sleep 2

# Waits for the game's window, then for its menu to settle, and photographs the screen.
photograph_menu() {
  local picture=$1 waited=0
  until xdotool search --name '^Ombrix$' >/dev/null 2>&1; do
    kill -0 "$game" 2>/dev/null || { echo "The game ended before its window opened." >&2; return 1; }
    [ "$waited" -lt 120 ] || { echo "No window after two minutes." >&2; return 1; }
    sleep 1
    waited=$((waited + 1))
  done
  sleep 12
  kill -0 "$game" 2>/dev/null || { echo "The game ended after opening its window." >&2; return 1; }
  import -window root -display "$display" "$picture"
  echo "  $picture"
}

status=0

echo "Windows release, under Wine..."
mkdir -p "$SMOKE/windows"
unzip -q "$windows" -d "$SMOKE/windows"
export WINEPREFIX=$wine_prefix WINEDEBUG=-all
wineboot --init >"$SMOKE/wineboot.log" 2>&1 || true
# Wine does not survive the runtime's write-xor-execute memory mapping of dynamic methods; on Windows it stays on.
DOTNET_EnableWriteXorExecute=0 wine "$SMOKE/windows/Ombrix-$VERSION-win-x64/Ombrix.exe" >"$SMOKE/windows.out" 2>&1 &
game=$!
photograph_menu "$SMOKE/windows-menu.png" || status=1
stop_game
wineserver --kill || true
cp "$WINEPREFIX"/drive_c/users/*/AppData/Local/Ombrix/log.txt "$SMOKE/windows-log.txt" 2>/dev/null || true
unset WINEPREFIX WINEDEBUG

echo "Linux release, from its own folder..."
mkdir -p "$SMOKE/linux" "$SMOKE/linux-data"
tar -xzf "$linux" -C "$SMOKE/linux"
XDG_DATA_HOME=$SMOKE/linux-data "$SMOKE/linux/Ombrix-$VERSION-linux-x64/ombrix" >"$SMOKE/linux.out" 2>&1 &
game=$!
photograph_menu "$SMOKE/linux-menu.png" || status=1
stop_game

for log in "$SMOKE/windows-log.txt" "$SMOKE/linux-data/Ombrix/log.txt"; do
  [ -f "$log" ] || continue
  echo "Warnings and errors in ${log#"$PWD"/}:"
  grep -E -i 'warn|error|fault' "$log" | head -20 || echo "  none"
done
[ "$status" -eq 0 ] && echo "Both menus photographed: open the pictures and look at them."
exit "$status"
