#!/usr/bin/env bash
# Builds the body model templates from the builder's descriptions into the game's assets folders.
# Also renders an icon per element into the models folder's icons/.
# Skips the work when every output is newer than every source of the builder.
set -eu
cd "$(dirname "$0")/.."
builder=tools/Somara.ModelBuilder
models=src/Somara.Game/assets/models
bundles=src/Somara.Game/assets/bundles
icons=$models/icons

newest_source=$(find "$builder" \( -name '*.cs' -o -name '*.csproj' \) -not -path '*/bin/*' -not -path '*/obj/*' -printf '%T@\n' | sort -n | tail -1)

# every template the manifests name must exist and be newer than the newest source
fresh=1
for manifest in "$models/manifest.json" "$bundles/manifest.json" "$icons/skin.png"; do
  [ -f "$manifest" ] || { fresh=0; break; }
done
if [ "$fresh" = 1 ]; then
  expected=$(grep -o '"[a-z]*_[0-9]*\.glb"' "$models/manifest.json" | tr -d '"' | sed "s|^|$models/|")
  expected="$expected $(grep -o '"[a-z]*_[0-9]*\.glb"' "$bundles/manifest.json" | tr -d '"' | sed -E "s|^([a-z]*)_|$bundles/\1/\1_|")"
  for file in $expected; do
    if [ ! -f "$file" ] || [ "$(stat -c %Y "$file")" -lt "${newest_source%.*}" ]; then
      fresh=0
      break
    fi
  done
fi
if [ "$fresh" = 1 ]; then
  echo "build-models: templates are up to date"
  exit 0
fi

dotnet build "$builder/Somara.ModelBuilder.csproj" -c Release -nologo -v q
dotnet "$builder/bin/Release/net10.0/Somara.ModelBuilder.dll" --models "$models" --bundles "$bundles" --icons "$icons"
