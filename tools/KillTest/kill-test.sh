#!/usr/bin/env bash
# Kills the game (kill -9) at random moments while a win is being saved, then starts it again on the same data
# folder and checks every saved file: each one readable, none set aside, and the win whole or absent
# (gold and stars agree).
#
# usage: tools/KillTest/kill-test.sh [KILLS=100] [JOBS=4] [LEVEL=0]
# Builds the desktop game (Release) first; prints one line per problem and a summary at the end.
set -u
kills=${1:-100}
jobs=${2:-4}
level=${3:-0}
repo=$(cd "$(dirname "$0")/../.." && pwd)
exe=$repo/src/Rickety.Desktop/bin/Release/net10.0/Rickety.Desktop
script=$repo/tests/Rickety.Tests/Play/Scripts/level$((level + 1)).txt
work=$(mktemp -d "${TMPDIR:-/tmp}/rickety-kill-test-XXXXXX")
trap 'rm -rf "$work"' EXIT

(cd "$repo" && dotnet build src/Rickety.Desktop -c Release -v q -nologo >/dev/null) || { echo "build failed"; exit 2; }

play() { "$exe" --headless --data-dir "$1" --level "$level" --input "$script" --result "$1.result.json" >/dev/null 2>&1; }

# One whole play tells how long a run lasts and what a won play leaves.
mkdir "$work/whole"
start=$(date +%s.%N)
play "$work/whole" || { echo "the uninterrupted play failed"; exit 2; }
length=$(python3 -c "print(round($(date +%s.%N) - $start, 2))")
read -r gold_before gold_after stars < <(python3 -c "import json;r=json.load(open('$work/whole.result.json'));print(r['goldBefore'],r['goldAfter'],r['numberStar'])")
echo "an uninterrupted play lasts ${length}s: gold $gold_before -> $gold_after, $stars stars"

# The checker: the next start has run (finishing any save a kill cut short); read what it left.
check='
import json, os, sys
folder, level, gold_before, gold_after, stars = sys.argv[1], int(sys.argv[2]), int(sys.argv[3]), int(sys.argv[4]), int(sys.argv[5])
def decode(path):
    data = open(path, "rb").read()
    at, length, shift = 22, 0, 0
    while True:
        b = data[at]; at += 1
        length |= (b & 0x7F) << shift; shift += 7
        if b < 0x80: break
    if data[:1] != b"\x00" or data[17] != 6 or data[at + length] != 0x0B or len(data) != at + length + 1:
        raise ValueError("not one NRBF string")
    return json.loads(data[at:at + length].decode("utf-8"))
problems = [f"{n} was set aside" for n in os.listdir(folder) if ".unreadable-" in n or ".corrupt-" in n]
try:
    progress = decode(os.path.join(folder, "DataPlayerManifest.pso"))
    levels = decode(os.path.join(folder, "LevelManifest.pso"))
    decode(os.path.join(folder, "CharacterManifest.pso"))
    flat = [l for pack in levels["groupGameLevels"] for l in pack["gameLevels"]]
    gold, star = progress["gold"], flat[level]["star"]
    if (gold, star) == (gold_before, 0): state = "before"
    elif (gold, star) == (gold_after, stars): state = "won"
    else: state = "half"; problems.append(f"half a win: gold {gold}, stars {star}")
except Exception as e:
    state = "unreadable"; problems.append(f"unreadable: {e}")
print(state, "; ".join(problems))
'

# Starts a play and kills it a random 0-60 ms after the win shows in its log ("star: N" is logged in the
# frame that schedules the win's saves, which are written at the end of that frame): the span of the writes.
aim='
import os, random, signal, subprocess, sys, time
exe, folder, level, script = sys.argv[1:5]
play = subprocess.Popen([exe, "--headless", "--data-dir", folder, "--level", level, "--input", script, "--result", folder + ".result.json"],
                        stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
log, seen, read = os.path.join(folder, "rickety.log"), b"", 0
while play.poll() is None and b"star: " not in seen:
    try:
        with open(log, "rb") as f:
            f.seek(read); chunk = f.read(); read += len(chunk); seen = seen[-16:] + chunk
    except FileNotFoundError:
        pass
    time.sleep(0.0005)
time.sleep(random.random() * 0.06)
if play.poll() is None:
    os.kill(play.pid, signal.SIGKILL); play.wait(); print("killed")
else:
    print("ended")
'

trial() {
    local n=$1 dir=$work/t$1
    mkdir "$dir"
    local when
    when=$(python3 -c "$aim" "$exe" "$dir" "$level" "$script")
    # The next start: finishes a save cut short, reads every file, writes what it must.
    "$exe" --headless --data-dir "$dir" --frames 2 >"$dir.next.txt" 2>&1
    local verdict
    verdict=$(python3 -c "$check" "$dir" "$level" "$gold_before" "$gold_after" "$stars")
    if grep -q "could not be read" "$dir.next.txt"; then verdict="$verdict; the next start could not read a file"; fi
    local finished=no
    if grep -q "in the middle of a save" "$dir.next.txt"; then finished=yes; fi
    set -- $verdict
    local state=$1
    shift
    echo "$n $when $state $finished $*"
    rm -rf "$dir" "$dir".*
}
export -f trial play
export exe level script work check aim gold_before gold_after stars

seq 1 "$kills" | xargs -P "$jobs" -I{} bash -c 'trial {}' >"$work/trials.txt"

awk '
{ when[$2]++; state[$3]++; if ($4 == "yes") finished++; if (NF > 4) { bad++; print "problem:", $0 } }
END {
    printf "%d runs: %d killed, %d ended before the kill\n", NR, when["killed"], when["ended"]
    printf "after the next start: %d before the win, %d with the whole win, %d half a win, %d unreadable\n", state["before"], state["won"], state["half"], state["unreadable"]
    printf "%d saves cut short were finished by the next start\n", finished
    printf "%d runs with a problem\n", bad
    exit (bad > 0)
}' "$work/trials.txt"
