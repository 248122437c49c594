#!/usr/bin/env bash
# Makes the releases that players download, from this clone, on Linux: for each system a self-contained folder under
# artifacts/release/ that needs no .NET, and its archive beside it (a zip for Windows, a tar.gz for macOS and Linux). Each holds
# the seasons in its own system's folder, content/AssetBundles/<platform>/, and the native libraries of that system alone.
#
#   tools/release.sh                    all four: win-x64, linux-x64, osx-arm64, osx-x64
#   tools/release.sh linux-x64 ...      only those named
#   tools/release.sh --no-archives ...  the folders alone
#   tools/release.sh --check ...        only checks the folders already made
set -euo pipefail
cd "$(dirname "$0")/.."
source tools/prerequisites.sh

ALL_RUNTIMES=(win-x64 linux-x64 osx-arm64 osx-x64)
VERSION=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
OUT=artifacts/release
# Every season that levels/ holds, base campaign and packs alike, must reach each release.
mapfile -t SEASONS < <(find levels -mindepth 2 -maxdepth 2 -name season.yaml -printf '%h\n' | xargs -n1 basename | sort)

build=true archives=true runtimes=()
for argument in "$@"; do
  case "$argument" in
    --check) build=false ;;
    --no-archives) archives=false ;;
    win-x64 | linux-x64 | osx-arm64 | osx-x64) runtimes+=("$argument") ;;
    *) echo "Unknown argument \"$argument\"; runtimes are ${ALL_RUNTIMES[*]}" >&2; exit 2 ;;
  esac
done
[ ${#runtimes[@]} -gt 0 ] || runtimes=("${ALL_RUNTIMES[@]}")

name() { echo "Ombrix-$VERSION-$1"; }

platform_of() {
  case "$1" in
    win-*) echo Windows ;;
    osx-*) echo OSX ;;
    linux-*) echo Linux ;;
  esac
}

# The folder that holds the game's files: inside the app bundle on macOS.
game_folder() {
  case "$1" in
    osx-*) echo "$OUT/$(name "$1")/Ombrix.app/Contents/MacOS" ;;
    *) echo "$OUT/$(name "$1")" ;;
  esac
}

publish() {
  local runtime=$1 folder
  folder=$(game_folder "$runtime")
  rm -rf "${OUT:?}/$(name "$runtime")" "$OUT/$(name "$runtime")".{zip,tar.gz}
  echo "Publishing $runtime..."
  dotnet publish src/Ombrix.Desktop --configuration Release --runtime "$runtime" --self-contained --nologo --verbosity quiet \
    -p:DebugType=none --output "$folder"
  # The native libraries' symbols are a third of the folder and of no use to a player.
  find "$folder" -name '*.pdb' -delete

  case "$runtime" in
    win-*)
      # The program finds its code by the name written into it, so the player's exe may bear the game's own name.
      mv "$folder/Ombrix.Desktop.exe" "$folder/Ombrix.exe"
      ;;
    linux-*)
      install -m 755 tools/release/ombrix "$folder/ombrix"
      ;;
    osx-*)
      mkdir -p "$folder/../Resources"
      sed "s/@VERSION@/$VERSION/g" tools/release/Info.plist >"$folder/../Info.plist"
      ;;
  esac
  sed "s/@VERSION@/$VERSION/g" "tools/release/README-$(platform_of "$runtime").txt" >"$OUT/$(name "$runtime")/README.txt"
}

archive() {
  local runtime=$1
  echo "Packing $(name "$runtime")..."
  case "$runtime" in
    win-*) (cd "$OUT" && zip -qr -9 "$(name "$runtime").zip" "$(name "$runtime")") ;;
    *) tar -C "$OUT" -czf "$OUT/$(name "$runtime").tar.gz" "$(name "$runtime")" ;;
  esac
}

problems=0
problem() {
  echo "  $1" >&2
  problems=$((problems + 1))
}

# What a release must hold, and that it holds nothing of another system.
check() {
  local runtime=$1 platform folder root want_arch foreign
  platform=$(platform_of "$runtime")
  folder=$(game_folder "$runtime")
  root=$OUT/$(name "$runtime")
  echo "Checking $(name "$runtime")..."
  [ -d "$folder" ] || { problem "$folder is missing"; return; }

  [ -f "$root/README.txt" ] || problem "no README.txt"
  local season
  for season in "${SEASONS[@]}"; do
    [ -s "$folder/content/AssetBundles/$platform/$season/info" ] && [ -s "$folder/content/AssetBundles/$platform/$season/levels" ] ||
      problem "no season $season in content/AssetBundles/$platform"
  done
  local other
  for other in "$folder"/content/AssetBundles/*; do
    [ "$(basename "$other")" = "$platform" ] || problem "a foreign season folder: ${other#"$folder"/}"
  done
  grep -q '"includedFrameworks"' "$folder/Ombrix.Desktop.runtimeconfig.json" || problem "not self-contained: it would need .NET installed"

  case "$runtime" in
    win-x64)
      want_arch='x86-64'
      file -b "$folder/Ombrix.exe" | grep -q '(GUI)' || problem "Ombrix.exe is no windowed program"
      for native in SDL3.dll libSkiaSharp.dll libHarfBuzzSharp.dll coreclr.dll; do
        [ -f "$folder/$native" ] || problem "no $native"
      done
      ;;
    linux-x64)
      want_arch='x86-64'
      [ -x "$folder/ombrix" ] || problem "no starter script"
      for native in libSDL3.so libSkiaSharp.so libHarfBuzzSharp.so libcoreclr.so; do
        [ -f "$folder/$native" ] || problem "no $native"
      done
      ;;
    osx-*)
      [ "$runtime" = osx-arm64 ] && want_arch='arm64' || want_arch='x86_64'
      [ -f "$folder/../Info.plist" ] || problem "no Info.plist in the app bundle"
      [ -x "$folder/Ombrix.Desktop" ] || problem "no program in the app bundle"
      for native in libSDL3.dylib libSkiaSharp.dylib libHarfBuzzSharp.dylib libcoreclr.dylib; do
        [ -f "$folder/$native" ] || problem "no $native"
      done
      ;;
  esac

  # Every native file must be of this system and processor; managed assemblies run anywhere.
  local kind
  while IFS= read -r line; do
    kind=${line#*: }
    case "$kind" in
      *Mono/.Net\ assembly* | *text* | *JSON* | *XML* | *data* | *Zip* | *empty*) continue ;;
    esac
    case "$platform:$kind" in
      Windows:PE32*) ;;
      Linux:ELF*) ;;
      OSX:Mach-O*) ;;
      *) problem "foreign: ${line%%: *} ($kind)"; continue ;;
    esac
    # A universal macOS library holds both processors, which is fine.
    case "$kind" in
      *universal* | *"$want_arch"*) ;;
      *) problem "for another processor: ${line%%: *} ($kind)" ;;
    esac
  done < <(find "$folder" -type f -exec file --no-pad {} + | sed "s|^$folder/||")

  if $archives && [ -e "$OUT/$(name "$runtime").zip" -o -e "$OUT/$(name "$runtime").tar.gz" ]; then
    local listing
    case "$runtime" in
      win-*) listing=$(unzip -Z1 "$OUT/$(name "$runtime").zip") ;;
      *) listing=$(tar -tzf "$OUT/$(name "$runtime").tar.gz") ;;
    esac
    grep -q "content/AssetBundles/$platform/s1/levels$" <<<"$listing" || problem "the archive lacks the seasons"
    grep -q "/README.txt$" <<<"$listing" || problem "the archive lacks README.txt"
  elif $archives && $build; then
    problem "no archive"
  fi
}

# What the packing and the checks call beyond the base system, installed at once and before the minute of publishing.
packages=(file unzip)
$build && $archives && packages+=(zip)
install_missing "${packages[@]}"
if $build; then
  require_dotnet
  for runtime in "${runtimes[@]}"; do
    publish "$runtime"
    $archives && archive "$runtime"
  done
fi

for runtime in "${runtimes[@]}"; do
  check "$runtime"
done
if [ "$problems" -gt 0 ]; then
  echo "$problems problems in the releases" >&2
  exit 1
fi
echo "Releases in $OUT: ${runtimes[*]}"
