# Shared by the scripts that render the game in windows (gallery.sh, contrast.sh); sourced, not run.
# Sets $work (a temporary folder, removed on exit) and $dll (a private copy of the Release build).

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build src/Desktop -c Release -v q -nologo >/dev/null
# A copy, so that a build made while the pictures render does not change them half-way.
cp -r src/Desktop/bin/Release/net10.0 "$work/bin"
dll=$work/bin/Quorvale.dll

# A store in DIR holding the integer settings given as KEY=VALUE.
store_with() {
  local dir=$1 sql="CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL,
    int_value INTEGER, real_value REAL, text_value TEXT);"
  shift
  for pair in "$@"; do sql="$sql INSERT INTO settings VALUES ('${pair%%=*}', 1, ${pair#*=}, NULL, NULL);"; done
  sqlite3 "$dir/settings.db" "$sql"
}
