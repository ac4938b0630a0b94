#!/bin/sh
# Adds QuizMob to the desktop's application menu, started from this folder, with its icon.
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
case "$data" in /*) ;; *) data="$HOME/.local/share" ;; esac

mkdir -p "$data/applications" "$data/icons/hicolor/512x512/apps"
cp "$here/QuizMob.png" "$data/icons/hicolor/512x512/apps/quizmob.png"

# Exec quotes the full path; inside the quotes a desktop entry escapes " ` $ and \ with a
# backslash, and that backslash is itself written twice.
quoted="$(printf '%s/QuizMob' "$here" | sed 's/[\\"`$]/\\\\&/g')"
entry="$data/applications/quizmob.desktop"
grep -v '^Exec=' "$here/QuizMob.desktop" > "$entry"
printf 'Exec="%s"\n' "$quoted" >> "$entry"
echo "QuizMob is in the application menu: $entry"
