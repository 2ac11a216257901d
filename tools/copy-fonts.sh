#!/usr/bin/env bash
# Copies the game's two font faces from Debian's packages into assets/fonts (both Apache 2.0):
# Open Sans Semibold for Latin and Cyrillic, Droid Sans Fallback for Chinese and the rest.
set -euo pipefail
cd "$(dirname "$0")/.."
need=()
[ -f /usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf ] || need+=(fonts-droid-fallback)
[ -f /usr/share/fonts/truetype/open-sans/OpenSans-Semibold.ttf ] || need+=(fonts-open-sans)
if [ ${#need[@]} -gt 0 ]; then
  apt-get install -y -qq "${need[@]}"
fi
mkdir -p assets/fonts
cp /usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf assets/fonts/
cp /usr/share/fonts/truetype/open-sans/OpenSans-Semibold.ttf assets/fonts/
cp /usr/share/common-licenses/Apache-2.0 assets/fonts/LICENSE-Apache-2.0.txt
echo "fonts copied to assets/fonts"
