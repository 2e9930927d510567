#!/usr/bin/env bash
# Builds and starts the game in a window. Extra arguments go to the game (see README).
set -eu
cd "$(dirname "$0")"
./setup.sh
# generated content: the body templates (and the sounds) are made by our own tools, not stored
tools/build-bundles.sh
tools/build-sounds.sh
dotnet build src/Somara.Desktop/Somara.Desktop.csproj -c Release -nologo -v q
exec dotnet src/Somara.Desktop/bin/Release/net10.0/Somara.Desktop.dll "$@"
