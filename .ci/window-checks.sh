# What only a real window can show. Pictures are left in $out.
source .ci/window.sh

first_tile=(190 270)
empty_corner=(5 995)
music_off='{ "2wiro29ru23r": 0 }'

refuses_without_a_display() {
  local said status=0
  said=$(env -u DISPLAY -u WAYLAND_DISPLAY -u XDG_RUNTIME_DIR timeout 60 "$parlour" --data-dir "$out/data" 2>&1) || status=$?
  echo "$said"
  ((status == 1 && $(wc -l <<<"$said") == 1))
}

# The native runtime opens its own files only once the app has begun, where a closed stream's number is still free.
says_nothing_on_output_with_error_closed() {
  local said status=0
  said=$("$parlour" --seed abc 2>&-) || status=$?
  echo "$said"
  ((status == 2)) && [[ -z $said ]]
}

# With its standard streams closed, the app must not take the runtime's own descriptors for them.
opens_with_its_streams_closed() {
  local run
  start_display
  for run in {1..8}; do
    "$parlour" --data-dir "$data" --seed "$run" </dev/null >&- 2>&- &
    app=$!
    eventually find_window
    eventually shoot_if_drawn "streams-closed-$run"
    stop_app
  done
}

refuses_an_unknown_id() {
  local said
  if said=$("$parlour" --open no-such-game 2>&1); then return 1; fi
  echo "$said"
  [[ $said == *tic-tac-toe* ]]
}

opens_a_game() {
  start_display
  start_app --draw "$1"
  eventually shoot_if_still "lobby-$1"
  point_at "${first_tile[@]}"
  xdotool click 1
  eventually grep -s 'GameStart$' "$data/events.log"
  eventually shoot_if_drawn "game-$1"
  ! same_picture "lobby-$1" "game-$1" || fail "The lobby is still on screen."
  stop_app
  grep -q '"RatingPanel_IsAnyGameOpened": 1' "$data/preferences.json" || fail "The preferences were not saved."
  [[ ! -s $scratch/output ]] || fail "A normal run printed: $(<"$scratch/output")"
}

# Native compilation leaves out code that seems unused, so a scene can fail here that passes every test.
opens_every_scene() {
  local id ids
  ids=$({ "$parlour" --open '?' 2>&1 || true; } | sed -n 's/.*The ids are: //p' | tr -d ,.)
  [[ -n $ids ]]
  start_display
  for id in $ids; do
    start_app --open "$id"
    eventually shoot_if_drawn "$id"
    echo "$id: $(peak_megabytes) MB"
    stop_app
  done
}

# counts_clicks MILLISECONDS_APART [COMMAND that prepares the display]
counts_clicks() {
  start_display
  "${@:2}"
  start_app --verbose
  eventually shoot_if_still clicks
  point_at "${empty_corner[@]}"
  xdotool click --repeat 20 --delay "$1" 1
  eventually presses_are 20
  stop_app
  presses_are 20
}

survives_resizing() {
  local size
  start_display
  start_app
  eventually shoot_if_still undisturbed
  stop_app

  rm -r "$data"
  start_app
  size=$(window_size)
  for _ in {1..8}; do
    xdotool windowsize "$window" 900 400 sleep 0.2 windowsize "$window" 300 1000 sleep 0.2
  done
  xdotool windowsize "$window" $size
  eventually shoot_if_still resized
  same_picture undisturbed resized || fail "The lobby came to rest differently."
  stop_app
}

rests_in_the_lobby() {
  local seconds=10 started before ticks megabytes
  start_display
  mkdir "$data"
  echo "$music_off" >"$data/preferences.json"
  started=$(date +%s%3N)
  SDL_AUDIO_DRIVER=dummy start_app
  echo "Window up after $(($(date +%s%3N) - started)) ms"
  eventually shoot_if_still idle
  before=$(cpu_ticks)
  sleep $seconds
  ticks=$(($(cpu_ticks) - before))
  megabytes=$(peak_megabytes)
  echo "$ticks hundredths of a second on the CPU in $seconds s; at most $megabytes MB"
  ((ticks < seconds && megabytes < 200))
  stop_app
}

# The table between the header and the footer, where a move shows and no clock ticks.
same_table() {
  local width height
  read -r width height < <(identify -format '%w %h' "$out/$1.png")
  compare -metric AE -extract "${width}x$((height * 60 / 100))+0+$((height * 18 / 100))" "$out/$1.png" "$out/$2.png" null: 2>/dev/null
}

# centre_changed_from NAME: shoots NAME-struck once many pixels in the middle of the board differ from NAME's.
centre_changed_from() {
  local width height moved
  shoot "$1-struck"
  read -r width height < <(identify -format '%w %h' "$out/$1.png")
  moved=$(compare -metric AE -fuzz 10% -extract "$((width * 3 / 10))x$((height / 5))+$((width * 35 / 100))+$((height * 43 / 100))" \
    "$out/$1.png" "$out/$1-struck.png" null: 2>&1 || true)
  ((${moved%%.*} > 4000))
}

# table_changed_from NAME: shoots NAME_after once the table differs from NAME's.
table_changed_from() {
  shoot "$1-after" && ! same_table "$1" "$1-after"
}

# A move in each kind of game, by the pointer, with no warning or error logged.
plays_solitaire() {
  start_display
  start_app --open solitaire
  eventually shoot_if_drawn solitaire && sleep 1.5 && shoot solitaire
  point_at 926 161 # The stock turns a card onto the waste.
  xdotool click 1
  eventually table_changed_from solitaire
  stop_app
}

# yellow_at NAME X Y: in thousandths of the window, as point_at.
yellow_at() {
  local width height
  read -r width height < <(identify -format '%w %h' "$out/$1.png")
  (($(convert "$out/$1.png" -format "%[fx:p{$((width * $2 / 1000)),$((height * $3 / 1000))}.b < 0.5]" info:) == 1))
}

# The yellow "Your Turn" under the player's seat, and no longer the mark of the player's own last move.
computer_has_answered() {
  shoot "$1" && yellow_at "$1" 247 228 && ! yellow_at "$1" 505 720
}

plays_chess() {
  start_display
  start_app --open chess
  eventually shoot_if_still chess-mode
  point_at 500 781 # Play, against the computer at its easiest.
  xdotool click 1
  eventually grep -s 'PlayerVsComputerGameModeStart$' "$data/events.log"
  eventually computer_has_answered chess-opening # The computer has white with this seed, and moves first.
  point_at 556 720
  xdotool click 1
  point_at 556 598 # Two squares ahead.
  xdotool click 1
  eventually table_changed_from chess-opening
  eventually computer_has_answered chess-answered
  stop_app
}

plays_carrom() {
  start_display
  start_app --open carrom
  eventually shoot_if_drawn carrom-mode && sleep 1.5
  point_at 500 724 # Play, against the computer.
  xdotool click 1
  eventually grep -s 'PlayerVsComputerGameModeStart$' "$data/events.log"
  sleep 2
  shoot carrom
  point_at 500 744 # The striker, pulled back and let go.
  xdotool mousedown 1
  for y in 758 773 788 803 818; do
    point_at 500 $y
    sleep 0.05
  done
  xdotool mouseup 1
  eventually centre_changed_from carrom # The pieces scatter.
  stop_app
}

# Where each lobby tile's name is, in thousandths of the window: the first seven lines with the grid scrolled by whole notches,
# the last four with it scrolled to the end.
tile_columns=(181 499 817)
tiles_at_the_end=(333 523 713 902)
notch=94

games_started_are() {
  (($(cat "$data/events.log" 2>/dev/null | grep -c 'GameStart$') == $1))
}

# visit_tile INDEX: from the lobby at rest into the game and back, by the back key and, where it asks, the panel's Yes.
visit_tile() {
  local line=$(($1 / 3)) notches=0 y
  if ((line < 7)); then
    y=$((291 + 190 * line))
    ((y <= 850)) || notches=$(((y - 850 + notch - 1) / notch))
    y=$((y - notches * notch))
  else
    notches=40
    y=${tiles_at_the_end[line - 7]}
  fi
  point_at 500 500
  ((notches == 0)) || xdotool click --repeat $notches --delay 10 5 sleep 0.8
  point_at "${tile_columns[$1 % 3]}" $y
  xdotool click 1
  eventually games_started_are $(($1 + 1))
  eventually shoot_if_drawn "visit-$1"
  xdotool sleep 0.5 key Escape sleep 1
  shoot "leaving-$1"
  if yellow_at "leaving-$1" "$(yes_x)" "$(yes_y)"; then
    point_at "$(yes_x)" "$(yes_y)"
    xdotool click 1
  fi
  eventually shoot_if_still lobby
}

is_landscape() {
  local width height
  read -r width height < <(window_size)
  ((width > height))
}

yes_x() { if is_landscape; then echo 597; else echo 675; fi; }
yes_y() { if is_landscape; then echo 737; else echo 636; fi; }

visits_every_game() {
  local index count megabytes
  start_display
  mkdir "$data"
  echo '{ "2wiro29ru23r": 0, "RatingPanel_IsRatingGiven": 1 }' >"$data/preferences.json"
  SDL_AUDIO_DRIVER=dummy start_app
  # Every id but the card kit's demo has a tile.
  count=$({ "$parlour" --open '?' 2>&1 || true; } | sed -n 's/.*The ids are: //p' | tr -d ,. | tr ' ' '\n' | grep -cv -- -demo$)
  eventually shoot_if_still lobby
  for ((index = 0; index < count; index++)); do
    visit_tile $index
  done
  megabytes=$(peak_megabytes)
  echo "$(sed -n 's/GameStart$//p' "$data/events.log" | sort -u | wc -l) scenes visited; at most $megabytes MB"
  stop_app
  ((megabytes < 200))
}

window_is() {
  [[ $(window_size) == "$1 $2" ]]
}

# The size that the player gives the window in each orientation comes back at the next run.
keeps_window_sizes() {
  start_display
  mkdir "$data"
  echo '{ "RatingPanel_IsRatingGiven": 1 }' >"$data/preferences.json"
  start_app
  eventually shoot_if_still lobby
  xdotool windowsize "$window" 450 800 sleep 1
  stop_app
  start_app --open call-break
  eventually is_landscape
  eventually shoot_if_drawn table
  xdotool windowsize "$window" 1000 562 sleep 1
  stop_app
  start_app
  eventually shoot_if_still lobby
  window_is 450 800 || fail "The lobby came back at $(window_size)."
  stop_app
  start_app --open call-break
  eventually shoot_if_drawn table
  eventually window_is 1000 562
  stop_app
  grep -q '"WindowSizePortrait": "450x800"' "$data/preferences.json"
}

window_checks() {
  check "With no display: one line, and exit 1" refuses_without_a_display
  check "An unknown id is refused, and the right ones named" refuses_an_unknown_id
  check "With standard error closed, its messages do not come out on standard output" says_nothing_on_output_with_error_closed
  check "With its standard streams closed, the window opens every time" opens_with_its_streams_closed
  check "A click opens a game, drawn on the CPU" opens_a_game cpu
  check "A click opens a game, drawn with OpenGL" opens_a_game gl
  check "Every scene opens and draws" opens_every_scene
  check "A card game takes a move by the pointer" plays_solitaire
  check "A board game takes a move and answers it" plays_chess
  check "Carrom takes a stroke" plays_carrom
  check "Twenty instantaneous clicks count as twenty" counts_clicks 0
  check "Under a window manager, no click counts twice" counts_clicks 150 start_window_manager
  check "Resizing in mid-animation changes nothing but the size" survives_resizing
  check "The window's size in each orientation is kept from one run to the next" keeps_window_sizes
  check "The lobby rests on under 1 % of a core" rests_in_the_lobby
  check "A visit to every game leaves the app under 200 MB" visits_every_game
}
