#!/bin/sh
# Removes what install.sh put in place: the app, the command, the launcher and its icon. The settings (the
# sound choices) stay, so a later install starts as it was left; --settings removes them too.
set -eu

# The same folders the desktop and the app use: the XDG ones where they are set to whole paths.
data=${XDG_DATA_HOME:-}
case $data in /*) ;; *) data="$HOME/.local/share" ;; esac
config=${XDG_CONFIG_HOME:-}
case $config in /*) ;; *) config="$HOME/.config" ;; esac
app="$data/ayo-sholat"

rm -f "$HOME/.local/bin/ayo-sholat" \
      "$data/applications/ayo-sholat.desktop" \
      "$data/icons/hicolor/256x256/apps/ayo-sholat.png"
rm -rf "$app" "$app.new" "$app.old"
update-desktop-database "$data/applications" >/dev/null 2>&1 || true

if [ "${1:-}" = "--settings" ]; then
  rm -rf "$config/ayo-sholat"
  echo "Ayo Sholat and its settings are removed."
else
  echo "Ayo Sholat is removed. Its settings stay in $config/ayo-sholat (uninstall.sh --settings removes them)."
fi
