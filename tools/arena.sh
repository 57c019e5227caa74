#!/usr/bin/env bash
# Opens one window for each player on this computer, each with a loopback address, a data folder and a test robot of its own.
# Usage: arena.sh APPLICATION TEST-ROBOTS PLAYERS [OPTION...]
set -euo pipefail

application=$1 robots=$2 players=$3
shift 3
if ! [[ $players =~ ^[1-8]$ ]]; then
    echo "PLAYERS must be a number from 1 to 8." >&2
    exit 2
fi
[[ " $* " == *" --size"* ]] || set -- --size 960x540 "$@"

windows=()
mapfile -t names < <(seq --format 'KVE%05g' "$players")

# The robots read their orders from this terminal, and begin by printing the address of each player's Bluetooth.
exec {terminal}<&0
exec {addresses}< <(exec "$robots" "${names[@]}" <&"$terminal")
robots_process=$!
trap 'kill "${windows[@]}" 2> /dev/null || true; wait "${windows[@]}" || true; kill "$robots_process" 2> /dev/null || true' EXIT

for player in $(seq "$players"); do
    read -r name bus <&"$addresses"
    echo "Player $player is 127.0.0.$((player + 1)) and has the robot $name."
    ZENTRO_Network__Address=127.0.0.$((player + 1)) ZENTRO_Bluetooth__BusAddress=$bus \
        "$application" --data-dir "artifacts/arena/player$player" "$@" &
    windows+=($!)
done

echo 'Each robot aims at the next. Type "KVE00001 aim KVE00003" to turn one. Close the windows or press Ctrl+C to end.'
cat <&"$addresses" &
wait "${windows[@]}"
