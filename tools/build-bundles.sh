#!/usr/bin/env bash
# Packs the downloadable models' templates (written by tools/build-models.sh) into bundles under
# src/Somara.Game/assets/bundles and rewrites their description, the default "ASSET_BUNDLE_FOR_MODELS" text.
# Packing is deterministic, so the committed description stays valid until the templates change.
set -eu
cd "$(dirname "$0")/.."
tools/build-models.sh
packer=tools/Somara.BundlePacker
dotnet build "$packer/Somara.BundlePacker.csproj" -c Release -nologo -v q
dotnet "$packer/bin/Release/net10.0/Somara.BundlePacker.dll" \
  --bundles src/Somara.Game/assets/bundles \
  --description src/Somara.Game/assets/config/ASSET_BUNDLE_FOR_MODELS.json "$@"
