#!/bin/sh
# Installs Ayo Sholat for the current user, without root: the app in ~/.local/share/ayo-sholat, the
# command ~/.local/bin/ayo-sholat, and a launcher with its icon in the desktop's application menu.
# Run it from the unpacked folder:  ./install.sh     (installing again replaces the app, keeps the settings)
# To remove it again:               ~/.local/share/ayo-sholat/uninstall.sh
set -eu

here=$(cd "$(dirname "$0")" && pwd)
# The same folders the desktop and the app use: the XDG ones where they are set to whole paths.
data=${XDG_DATA_HOME:-}
case $data in /*) ;; *) data="$HOME/.local/share" ;; esac
app="$data/ayo-sholat"
bin="$HOME/.local/bin"

if [ ! -x "$here/AyoSholat" ] || [ ! -d "$here/content" ]; then
  echo "install.sh: run me from the Ayo Sholat folder (AyoSholat and content/ next to me)" >&2
  exit 1
fi
# The launcher names the app by its path; a path it cannot quote plainly is refused rather than mangled.
case "$app" in
  *[\"\`\$\\%]* | *"
"*) echo "install.sh: cannot install into \"$app\": its path holds a character a launcher cannot take" >&2; exit 1 ;;
esac

# The app: copied whole next to the old one, then swapped in, so a failed copy leaves the old one working.
if [ "$here" != "$app" ]; then
  mkdir -p "$data"
  rm -rf "$app.new"
  cp -R "$here" "$app.new"
  rm -rf "$app.old"
  if [ -e "$app" ]; then mv "$app" "$app.old"; fi
  mv "$app.new" "$app"
  rm -rf "$app.old"
fi
chmod +x "$app/AyoSholat" "$app/install.sh" "$app/uninstall.sh"

# The command.
mkdir -p "$bin"
cat > "$bin/ayo-sholat" <<WRAPPER
#!/bin/sh
exec "$app/AyoSholat" "\$@"
WRAPPER
chmod +x "$bin/ayo-sholat"

# The icon and the launcher.
icons="$data/icons/hicolor/256x256/apps"
mkdir -p "$icons" "$data/applications"
cp "$app/content/images/app/ayo-sholat.png" "$icons/ayo-sholat.png"
while IFS= read -r line; do
  case $line in
    Exec=@EXEC@) printf 'Exec="%s"\n' "$app/AyoSholat" ;;
    \#*) ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$app/ayo-sholat.desktop" > "$data/applications/ayo-sholat.desktop"
# Menus pick the launcher up by themselves; these only make it quicker where the tools are there.
update-desktop-database "$data/applications" >/dev/null 2>&1 || true
gtk-update-icon-cache -q -t "$data/icons/hicolor" >/dev/null 2>&1 || true

echo "Ayo Sholat is installed."
echo "  Start it from the application menu (Education), or with the command: ayo-sholat"
case ":${PATH:-}:" in
  *":$bin:"*) ;;
  *) echo "  ($bin is not on your PATH yet: start it with $bin/ayo-sholat, or log in again)" ;;
esac
echo "  Remove it with: $app/uninstall.sh"
