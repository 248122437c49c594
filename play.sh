#!/usr/bin/env bash
# Builds Ombrix and starts it. Arguments go to the game.
set -euo pipefail
cd "$(dirname "$0")"
source tools/prerequisites.sh

require_dotnet
install_missing "${GAME_PACKAGES[@]}"
install_chinese_font

echo "Building Ombrix (the first time takes a minute)..."
dotnet build src/Ombrix.Desktop --configuration Release --verbosity quiet --nologo --output artifacts/game
exec dotnet artifacts/game/Ombrix.Desktop.dll "$@"
