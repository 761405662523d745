#!/usr/bin/env bash
# A play-through as a new player makes it: a real window under Xvfb, real xdotool input (clicks
# whose press and release come together and clicks held for a while, keys), a fresh data folder,
# from the first launch through every menu popup and rewards panel (each opened and closed with
# Escape), a refused and a paid purchase, a skip, runs with deaths, a continue, a restart and
# DOUBLE COINS. Every step waits for its events in the game's trace and the walk stops at the
# first step whose events do not come, naming it (and leaving a screenshot). Needs xvfb, xdotool, imagemagick and a Release build.
#
#   tools/walk.sh            # output in out/walk/ (trace.jsonl, stderr.txt, screenshots)
#   WALK_LIMIT=120 tools/walk.sh   # the longest wait for any one event, in seconds (default 90)
set -euo pipefail
cd "$(dirname "$0")/.."

W=1280
H=720
out=${WALK_OUT:-out/walk}
limit=${WALK_LIMIT:-90}
mkdir -p "$out"
rm -f "$out"/*.png
trace=$out/trace.jsonl
data=$(mktemp -d)
current="start"
mark=0
xvfb=""
game=""

cleanup() {
  [ -n "$game" ] && kill "$game" 2>/dev/null || true
  [ -n "$xvfb" ] && kill "$xvfb" 2>/dev/null || true
  rm -rf "$data"
}
trap cleanup EXIT

fail() {
  echo "walk: FAILED at step '$current': $*" >&2
  import -window root "$out/failed.png" 2>/dev/null && echo "walk: screen at the failure: $out/failed.png" >&2
  exit 1
}

# A step starts: later expectations look only at trace lines written from now on.
step() {
  current=$1
  mark=$(wc -l < "$trace")
  echo "walk: $current"
}

# Waits until the trace lines of this step hold every one of the given texts.
expect() {
  local deadline=$((SECONDS + limit)) missing
  while :; do
    missing=""
    local new
    new=$(tail -n +$((mark + 1)) "$trace")
    for text in "$@"; do
      if ! grep -qF -- "$text" <<< "$new"; then missing=$text; break; fi
    done
    [ -z "$missing" ] && return 0
    kill -0 "$game" 2>/dev/null || fail "the game exited while waiting for: $missing"
    [ "$SECONDS" -lt "$deadline" ] || fail "no trace line with: $missing"
    sleep 0.1
  done
}

ui() { printf '"kind": "%s", "path": "%s"' "$1" "$2"; }
pressed() { printf '"kind": "press", "path": "%s", "result": "%s"' "$1" "$2"; }

# Positions are the widgets' centres in the 1920x1080 reference layout, scaled to the window.
at() { xdotool mousemove $((($1 * W + 960) / 1920)) $((($2 * H + 540) / 1080)); sleep 0.05; }
# Press and release sent together, as a touchpad tap or `xdotool click` sends them.
tap() { at "$1" "$2"; xdotool click 1; }
# A press held for a moment before it is let go.
hold() { at "$1" "$2"; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; }
key() { xdotool keydown "$1"; sleep 0.1; xdotool keyup "$1"; }

# Opens a popup by its button, waits for its pop-in, closes it with Escape.
popup() {
  local name=$1 how=$2 x=$3 y=$4 path=$5
  step "$name: open ($how click) and close with Escape"
  "$how" "$x" "$y"
  expect "$(ui open "$path")" "$(ui ready "$path")"
  key Escape
  expect "$(ui close "$path")"
}

shot() { import -window root "$out/$1.png"; }

[ -f src/Desktop/bin/Release/net10.0/Quorvale.dll ] || dotnet build src/Desktop -c Release -v q -nologo

# A display of its own: Xvfb picks a free number and tells it.
Xvfb -displayfd 1 -screen 0 ${W}x${H}x24 -nolisten tcp > "$out/display" 2> "$out/xvfb.txt" &
xvfb=$!
for _ in $(seq 100); do [ -s "$out/display" ] && break; sleep 0.1; done
[ -s "$out/display" ] || fail "Xvfb did not start"
export DISPLAY=:$(head -1 "$out/display")

: > "$trace"
dotnet src/Desktop/bin/Release/net10.0/Quorvale.dll --data-dir "$data" --size ${W}x${H} --seed 7 --host simulated --trace \
  > "$trace" 2> "$out/stderr.txt" &
game=$!

# ----- first launch -----
step "the policy screen"
expect '"event": "scene", "name": "Policy"'
shot policy
step "AGREE takes a quick click"
tap 730 990
expect "$(pressed PolicyScreen/View/AgreeButton acted)" '"event": "scene", "name": "MainMenu"' \
  "$(ui open Canvas/ConsentPopup)" "$(ui open Canvas/GDPRPopup)"
shot consent
step "the consent question's PRIVACY POLICY shows the policy"
tap 1380 890
expect "$(ui open Canvas/MessagePopup)" '"kind": "message", "text": "PRIVACY POLICY'
key Escape
expect "$(ui close Canvas/MessagePopup)"
step "ACCEPT on the consent question (held click)"
hold 540 890
expect "$(ui close Canvas/ConsentPopup)" '"key": "ConsentValue", "value": "2"'
step "data protection: ACCEPT (held), then OK (quick)"
hold 710 850
expect "$(pressed Canvas/GDPRPopup/Panel/Panel/Body/AcceptButton acted)"
tap 1210 850
expect "$(ui close Canvas/GDPRPopup)" '"key": "GDRPEnable", "value": "1"'

# ----- every menu popup, opened and closed with Escape -----
popup "SHOP" tap 1685 380 Canvas/StorePopup
popup "SETTINGS" hold 1730 80 Canvas/SettingsPopup
popup "MISSIONS" tap 235 380 Canvas/MissionsPopup
popup "CHARACTERS" hold 1685 540 Canvas/SelectionPopup
popup "DAILY WORD" tap 235 540 Canvas/DailyChallenge/BlackLayer
popup "FREE +200" hold 235 700 Canvas/FreeCoinsPopup
popup "BEST RUN" tap 1685 700 Canvas/RecordsPopup
popup "the coin bar's +" hold 410 86 Canvas/StorePopup
step "Escape on the bare menu asks to quit; Escape again answers No"
key Escape
expect "$(ui open Canvas/QuitPopup)" "$(ui ready Canvas/QuitPopup)"
shot quit
key Escape
expect "$(ui close Canvas/QuitPopup)"
step "RATE US answers with a message"
tap 190 1000
expect "$(ui open Canvas/MessagePopup)" '"kind": "message", "text": "RATE US'
tap 960 810
expect "$(ui close Canvas/MessagePopup)"
step "MORE GAMES answers with a message"
hold 500 1000
expect "$(ui open Canvas/MessagePopup)" '"kind": "message", "text": "MORE GAMES'
key Escape
expect "$(ui close Canvas/MessagePopup)"

# ----- the settings and what opens from them -----
step "SETTINGS, then KEYS, closed with Escape back to the settings"
tap 1730 80
expect "$(ui ready Canvas/SettingsPopup)"
tap 1245 830
expect "$(ui open Canvas/SettingsPopup/Panel/Body/ControlsPage)"
shot keys
key Escape
expect "$(ui close Canvas/SettingsPopup/Panel/Body/ControlsPage)"
step "DISPLAY (held click) and COMFORT (quick), each closed with Escape back to the settings"
hold 1090 395
expect "$(ui open Canvas/SettingsPopup/Panel/Body/DisplayPage)"
key Escape
expect "$(ui close Canvas/SettingsPopup/Panel/Body/DisplayPage)"
tap 1445 830
expect "$(ui open Canvas/SettingsPopup/Panel/Body/ComfortPage)"
key Escape
expect "$(ui close Canvas/SettingsPopup/Panel/Body/ComfortPage)"
step "POLICY shows the policy text"
tap 780 510
expect "$(ui open Canvas/MessagePopup)" '"kind": "message", "text": "PRIVACY POLICY'
key Escape
expect "$(ui close Canvas/MessagePopup)"
step "PRIVACY SETTINGS: the data-protection popup, left by its close control"
tap 1380 510
expect "$(ui open Canvas/GDRPSettingPopup)" "$(ui close Canvas/SettingsPopup)"
tap 750 720
expect "$(ui open Canvas/GDPRPopup)" "$(ui ready Canvas/GDPRPopup)"
shot data-protection
tap 1600 170
expect "$(ui close Canvas/GDPRPopup)" "$(ui open Canvas/SettingsPopup)"
step "PRIVACY SETTINGS again, left with Escape: the answer stays"
tap 1380 510
expect "$(ui open Canvas/GDRPSettingPopup)"
hold 750 720
expect "$(ui ready Canvas/GDPRPopup)"
key Escape
expect "$(ui close Canvas/GDPRPopup)" "$(ui open Canvas/SettingsPopup)"
if tail -n +$((mark + 1)) "$trace" | grep -qF '"key": "GDRPEnable"'; then fail "leaving the popup changed the stored answer"; fi
key Escape
expect "$(ui close Canvas/SettingsPopup)"

# ----- purchases -----
step "a character that costs more than the balance is refused, and says why"
tap 1685 540
expect "$(ui ready Canvas/SelectionPopup)"
tap 1590 500
expect "$(pressed Canvas/SelectionPopup/NextButton acted)"
hold 960 920
expect "$(pressed Canvas/SelectionPopup/Character1/PriceControl1/BuyButton refused)" '"kind": "message", "text": "NOT ENOUGH COINS'
shot refused
key Escape
expect "$(ui close Canvas/SelectionPopup)"
step "FREE +200: the video runs to its end and pays"
tap 235 700
expect "$(ui ready Canvas/FreeCoinsPopup)"
tap 960 770
expect "$(ui open SimulatedHost/RewardedVideo)"
expect "$(ui close SimulatedHost/RewardedVideo)" '"key": "coins", "value": "200"'
step "Escape during a video closes the video and goes no further"
hold 235 700
expect "$(ui ready Canvas/FreeCoinsPopup)"
tap 960 770
expect "$(ui open SimulatedHost/RewardedVideo)"
key Escape
expect "$(ui close SimulatedHost/RewardedVideo)"
step "the MAGNET upgrade (200 coins) is bought"
tap 1685 380
expect "$(ui ready Canvas/StorePopup)"
tap 850 469
expect "$(pressed Canvas/StorePopup/Panel/Body/PowerUps/Upgrade0/UpgradeButton acted)" '"key": "UpgradeMagnet", "value": "1"' \
  '"key": "coins", "value": "0"'
step "the SHIELD upgrade is refused without coins"
hold 850 665
expect "$(pressed Canvas/StorePopup/Panel/Body/PowerUps/Upgrade1/UpgradeButton refused)"
key Escape
expect "$(ui close Canvas/StorePopup)"
step "a goal's SKIP that cannot be used says why"
tap 235 380
expect "$(ui ready Canvas/MissionsPopup)"
tap 1680 501
expect "$(pressed Canvas/MissionsPopup/Panel/Body/Objectives/Objective1/SkipButton refused)" '"kind": "message", "text": "SKIP'
shot skip
key Escape
expect "$(ui close Canvas/MessagePopup)"
key Escape
expect "$(ui close Canvas/MissionsPopup)"
step "DAILY REWARDS: the sign-in opens by itself and Escape closes it, staying on the screen"
tap 1730 210
expect '"event": "scene", "name": "Home"' "$(ui open AdMore/签到)"
shot rewards-sign-in
key Escape
expect "$(ui close AdMore/签到)"
step "the lucky wheel: SPIN (held), SPIN again is refused while it turns, Escape closes it"
tap 960 600
expect "$(ui ready AdMore/抽奖)"
hold 960 950
expect '"kind": "spin"'
tap 960 950
expect "$(pressed AdMore/抽奖/主抽奖/领取 refused)"
shot rewards-wheel
key Escape
expect "$(pressed AdMore/抽奖/主抽奖/关闭 acted)" "$(ui close AdMore/抽奖)"
step "the stamina panel (held +), closed with Escape as by its close control"
hold 1837 86
expect "$(ui ready AdMore/体力)"
shot rewards-stamina
key Escape
expect "$(pressed AdMore/体力/Window/TitleBar/返回 acted)" '"event": "scene", "name": "Home"'
if tail -n +$((mark + 1)) "$trace" | grep -qF '"name": "MainMenu"'; then fail "Escape on a panel left the rewards screen"; fi
step "Escape on the bare rewards screen goes back to the menu"
key Escape
expect '"event": "scene", "name": "MainMenu"'

# ----- runs -----
step "PLAY; a key skips the intro to the count-down"
hold 960 950
expect '"event": "scene", "name": "GamePlay"'
key space
expect '"kind": "skip", "what": "intro"' '"to": "Playing"'
step "Escape pauses the run and Escape resumes it"
key Escape
expect "$(ui open GamePlayUI/pausePopup)"
key Escape
expect "$(ui close GamePlayUI/pausePopup)"
step "a death opens the continue offer; PAY without the coins is refused"
expect '"event": "death"' '"event": "offer"' "$(ui ready GamePlayUI/saveMePopUp)"
shot offer
tap 735 775
expect "$(pressed GamePlayUI/saveMePopUp/Panel/saveMeBtn refused)"
step "a continue by video"
tap 1185 775
expect "$(ui open SimulatedHost/RewardedVideo)"
expect '"event": "continue", "by": "video"' '"to": "Playing"'
step "the second death runs its offer out to the game-over popup; a turn pressed there"
expect '"event": "offer", "price": 400' '"event": "gameover"' "$(ui ready GamePlayUI/gameOverPopUp)"
shot gameover
key Left
step "RESTART: the intro and count-down play again"
tap 745 885
expect '"event": "scene", "name": "GamePlay"' '"to": "Playing"'
step "a death, and the game-over popup after the offer"
expect '"event": "death"' '"event": "gameover"' "$(ui ready GamePlayUI/gameOverPopUp)"
step "DOUBLE COINS: the video, then the menu says what it paid"
hold 960 715
expect "$(ui open SimulatedHost/RewardedVideo)"
expect '"event": "scene", "name": "MainMenu"' '"kind": "message", "text": "COINS DOUBLED!' "$(ui close SimulatedHost/RewardedVideo)"
shot doubled

# ----- leaving -----
step "the Escape presses that closed popups opened no quit question"
n=$(grep -cF "$(ui open Canvas/QuitPopup)" "$trace" || true)
[ "$n" -eq 1 ] || fail "the quit question opened $n times; once was asked for"
step "QUIT: Escape, then YES"
key Escape
expect "$(ui ready Canvas/QuitPopup)"
tap 750 720
deadline=$((SECONDS + limit))
while kill -0 "$game" 2>/dev/null; do
  [ "$SECONDS" -lt "$deadline" ] || fail "the game did not quit"
  sleep 0.2
done
wait "$game" || fail "the game exited with an error"
game=""
echo "walk: passed, $(wc -l < "$trace") trace lines in $SECONDS s"
