#!/usr/bin/env bash
# Synthesises the game's sounds into src/Somara.Game/assets/audio (they are not kept in git).
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
dotnet run --project "$root/tools/Somara.SoundMaker" -c Release -- "$root/src/Somara.Game/assets/audio"
