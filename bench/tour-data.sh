# Sourced by the bench scripts that play the whole-app tour: `tour_data DATA SCRIPT` fills the data
# folder DATA with the tour's seeded progress and an 800 × 480 window placement, and writes the tour
# (.ci/tour.script) without its screenshots to SCRIPT, since a screenshot makes every frame wait for
# its pictures.
tour_data() {
  python3 - "$1/prefs.db" <<'PY'
import sqlite3, sys
db = sqlite3.connect(sys.argv[1])
db.execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL CHECK (type IN (0, 1, 2)), "
           "int_value INTEGER, real_value REAL, text_value TEXT)")
for key, value in {"LastGamePlay": 1, "Stars": 9, "Level": 1, "Resume": 1, "Score": 700, "Diamond": 50}.items():
    db.execute("INSERT OR REPLACE INTO prefs (key, type, int_value) VALUES (?, 0, ?)", (key, value))
db.commit()
PY
  echo '{"x": 0, "y": 0, "width": 800, "height": 480, "fullscreen": false}' > "$1/window.json"
  grep -v '^shot ' .ci/tour.script > "$2"
}
