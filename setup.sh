#!/usr/bin/env bash
# Installs what playing and testing need on a fresh Debian machine: the .NET SDK is expected on PATH;
# Xvfb and Mesa (software OpenGL) for the window, and the libraries raylib's GLFW build loads.
set -eu
need=()
command -v xvfb-run >/dev/null 2>&1 || need+=(xvfb xauth)
ls /usr/lib/*/dri/swrast_dri.so >/dev/null 2>&1 && ls /usr/lib/*/libGL.so.1 >/dev/null 2>&1 || need+=(libgl1 libgl1-mesa-dri libglx-mesa0)
ldconfig -p 2>/dev/null | grep -q libXrandr.so.2 || need+=(libxrandr2 libxinerama1 libxcursor1 libxi6)
ldconfig -p 2>/dev/null | grep -q libasound.so.2 || need+=(libasound2)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "setup: installing ${need[*]}"
    apt-get update -qq >/dev/null
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
  else
    echo "setup: missing ${need[*]} (install them with your package manager); window tests will be skipped" >&2
  fi
fi
if ! command -v dotnet >/dev/null 2>&1; then
  echo "setup: the .NET 10 SDK (dotnet) is needed on PATH" >&2
  exit 1
fi
