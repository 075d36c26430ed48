# Drives $parlour in a real window. Each check has its own X server and data folder, which are gone when it ends.

fail() {
  echo "$*"
  return 1
}

# eventually COMMAND...: retries for up to a minute, so that a slow machine only makes a check slower.
eventually() {
  local deadline=$((SECONDS + 60))
  until "$@"; do
    ((SECONDS < deadline)) || fail "Gave up waiting for: $*"
    sleep 0.01
  done
}

start_display() {
  scratch=$(mktemp -d)
  trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$scratch"' EXIT
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -noreset 3>"$scratch/display" 2>/dev/null &
  eventually test -s "$scratch/display"
  export DISPLAY=:$(<"$scratch/display")
  unset WAYLAND_DISPLAY
  xdotool mousemove 0 0 # Off the window, where it lights no button.
  data=$scratch/data
}

start_window_manager() {
  openbox --startup "touch $scratch/managed" &>/dev/null &
  eventually test -e "$scratch/managed"
}

find_window() {
  window=$(xdotool search --onlyvisible --name '^Parlour$' 2>/dev/null)
}

start_app() {
  "$parlour" --data-dir "$data" --seed 1 "$@" &>"$scratch/output" &
  app=$!
  eventually find_window
}

# The app must leave in good order when it is told to, having logged no warning or error.
stop_app() {
  kill -TERM "$app"
  wait "$app" || fail "The app exited with status $?: $(<"$scratch/output")"
  [[ ! -s $data/parlour.log ]] || fail "$(<"$data/parlour.log")"
}

window_size() {
  xdotool getwindowgeometry "$window" | awk -F '[ x]+' '/Geometry/ { print $3, $4 }'
}

# point_at X Y: in thousandths of the window, from its top left.
point_at() {
  local width height
  read -r width height < <(window_size)
  xdotool mousemove --window "$window" $((width * $1 / 1000)) $((height * $2 / 1000))
}

shoot() {
  import -silent -window "$window" "$out/$1.png"
}

# The lobby and the games have far more colours than a blank or broken screen, and bright buttons along the top,
# which the splash and the overlay between scenes lack.
shoot_if_drawn() {
  shoot "$1" &&
    (($(identify -format %k "$out/$1.png") > 1000)) &&
    (($(convert "$out/$1.png" -crop 100%x15%+0+0 -format '%[fx:maxima.r > 0.8]' info:) == 1))
}

same_picture() {
  compare -metric AE "$out/$1.png" "$out/$2.png" null: 2>/dev/null
}

shoot_if_still() {
  shoot_if_drawn earlier && sleep 1.5 && shoot "$1" && same_picture earlier "$1"
}

presses_are() {
  (($(grep -c 'Press at' "$scratch/output") == $1))
}

cpu_ticks() {
  awk '{ print $14 + $15 }' "/proc/$app/stat"
}

peak_megabytes() {
  awk '/VmHWM/ { print int($2 / 1024) }' "/proc/$app/status"
}
