#!/usr/bin/env bash
# Installs what is missing for running the application ("run"), with test robots ("arena"), or for its tests as well ("test").
set -euo pipefail
cd "$(dirname "$0")"

to_run=(
  fonts-comfortaa
  fonts-noto-cjk
  fonts-noto-core
  libfontconfig1
  libmp3lame0
  libx11-6
  libxcursor1
  libxext6
  libxfixes3
  libxi6
  libxrandr2
)
# Wayland's client libraries are a desktop's: a launch without a display is tried with them present.
to_test=(
  dbus-daemon
  fluxbox
  libwayland-cursor0
  libwayland-egl1
  openbox
  xdotool
  xterm
  xvfb
)

wanted=("${to_run[@]}")
[[ ${1:-run} != arena ]] || wanted+=(dbus-daemon)
if [[ ${1:-run} == test ]]; then
  wanted+=("${to_test[@]}")
  # Node is often installed by other means than the system's packages.
  command -v npm > /dev/null || wanted+=(nodejs npm)
fi

install_debian_packages() {
  local package missing=() as_root=()
  for package in "${wanted[@]}"; do
    [[ $(dpkg-query --show --showformat='${db:Status-Status}' "$package" 2> /dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends "${missing[@]}" > /dev/null ||
    echo "Could not install ${missing[*]}. Going on without them." >&2
}

if command -v apt-get > /dev/null; then
  install_debian_packages
else
  echo "This system has no apt. If something is missing, install its equivalents of: ${wanted[*]}"
fi

if [[ ${1:-run} == test ]] && ! cmp --silent package-lock.json node_modules/.installed-lock.json; then
  echo "Installing the Node packages that the tests use"
  npm ci --no-audit --no-fund --ignore-scripts --loglevel=error
  cp package-lock.json node_modules/.installed-lock.json
fi
