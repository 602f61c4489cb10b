#!/usr/bin/env bash
# Installs the published game for the current user where the desktop finds it (XDG):
#   the program    ~/.local/lib/chillorama/          (the files of artifacts/linux-x64/)
#   a command      ~/.local/bin/chillorama
#   the menu entry $XDG_DATA_HOME/applications/chillorama.desktop
#   the icon       $XDG_DATA_HOME/icons/hicolor/256x256/apps/chillorama.png (painted by the game itself)
#
#   tools/install.sh [PUBLISHED_FOLDER]   install (default: artifacts/linux-x64, made by
#                                         dotnet publish src/Chillorama -p:PublishProfile=linux-x64)
#   tools/install.sh --uninstall          remove all of the above; saved games and settings stay
set -euo pipefail

data_home="${XDG_DATA_HOME:-$HOME/.local/share}"
program_dir="$HOME/.local/lib/chillorama"
command_link="$HOME/.local/bin/chillorama"
desktop_file="$data_home/applications/chillorama.desktop"
icon_file="$data_home/icons/hicolor/256x256/apps/chillorama.png"

refresh_caches() {
    # Menus pick the change up by themselves on most desktops; these make it immediate where they exist.
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data_home/icons/hicolor" || true
}

if [[ "${1:-}" == "--uninstall" ]]; then
    rm -rf "$program_dir"
    rm -f "$command_link" "$desktop_file" "$icon_file"
    refresh_caches
    echo "chillorama: uninstalled; saved games and settings stay in $data_home/chillorama"
    exit 0
fi
if [[ "${1:-}" == -* ]]; then
    echo "usage: tools/install.sh [PUBLISHED_FOLDER] | --uninstall" >&2
    exit 2
fi

here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
published="${1:-$here/artifacts/linux-x64}"
if [[ ! -x "$published/Chillorama" ]]; then
    echo "chillorama: no published game in $published; first run: dotnet publish src/Chillorama -p:PublishProfile=linux-x64" >&2
    exit 1
fi

mkdir -p "$program_dir" "$(dirname "$command_link")" "$(dirname "$desktop_file")" "$(dirname "$icon_file")"
# A fresh copy: files of an older version must not linger beside the new ones.
rm -rf "$program_dir"
cp -r "$published" "$program_dir"
ln -sf "$program_dir/Chillorama" "$command_link"
"$program_dir/Chillorama" --export-icon "$icon_file" >/dev/null

cat > "$desktop_file" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Chillorama
Comment=Stock the fridge behind the locker: a casual 3D puzzle game
Exec="$program_dir/Chillorama"
Icon=chillorama
Terminal=false
Categories=Game;PuzzleGame;
StartupWMClass=Chillorama
DESKTOP

refresh_caches
echo "chillorama: installed in $program_dir; start it from the desktop's menu or with $command_link"
