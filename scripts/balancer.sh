#!/usr/bin/env bash
# Sourced after setup.sh and postgres.sh: service processes on one PostgreSQL behind nginx, as the README's operator
# runs them, with the repository's deploy/nginx/orvelind.conf, its marked lines changed as its first lines say; for the
# CI's load through a balancer and the bench's figure through one. Everything goes in one temporary folder, private to
# the user that runs it, as root or not. Needs the Release build of the tools, and nginx (need_nginx).
#
# Run rather than sourced, it runs the CI's load behind nginx on a PostgreSQL of its own, the arguments going to the
# load (scripts/balancer.sh --kinds 'chat send,help', say), and exits 1 where that load fails.

balancer_root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
balancer_tools=("dotnet" "$balancer_root/artifacts/bin/Orvelind.Tools/release/Orvelind.Tools.dll")
# The processes run the service's own program, under its runtime settings, as ./dev service run starts it.
balancer_service=("dotnet" "$balancer_root/artifacts/bin/Orvelind.ServiceHost/release/Orvelind.ServiceHost.dll")
balancer_folder=""
balancer_connection=""
# Each process's id and port, by its number from 0; nginx's address as the games are given it.
balancer_pids=()
balancer_ports=()
balancer_url=""
# The load that load_through_balancer runs, while it runs.
balancer_load=""

# Runs a command and shows its output only if it fails, as quietly does, but returns rather than exit, so that what
# has started can be stopped.
said() {
  local log
  log=$("$@" 2>&1 </dev/null) && return
  echo "$log" >&2
  return 1
}

# A port of this machine that nobody answers on.
free_port() {
  local port
  while :; do
    port=$((20000 + RANDOM % 20000))
    (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null || break
  done
  echo "$port"
}

# Starts process N on its data folder and port (0 for any), and waits until it prints its address.
start_balanced_process() { # N PORT
  local n=$1 log line="" waited
  # A log for each start, so that the address looked for is this start's and what an earlier one said is kept.
  log=$(mktemp "$balancer_folder/process-$n.XXXX.log")
  "${balancer_service[@]}" service --data "$balancer_folder/data-$n" run --listen "127.0.0.1:$2" \
    --postgres "$balancer_connection" </dev/null >"$log" 2>&1 &
  balancer_pids[n]=$!
  for ((waited = 0; waited < 1200; waited++)); do
    line=$(grep -m1 "^./play --service 'https://" "$log" || true)
    [ -n "$line" ] && break
    if ! kill -0 "${balancer_pids[n]}" 2>/dev/null; then
      echo "Service process $n did not start:" >&2
      cat "$log" >&2
      return 1
    fi
    sleep 0.1
  done
  [ -n "$line" ] || { echo "Service process $n did not start within two minutes" >&2; return 1; }
  local address=${line#*https://}
  address=${address%%/*}
  balancer_ports[n]=${address##*:}
}

# start_balancer COUNT CONNECTION CLIENTS: COUNT service processes on the PostgreSQL that the connection string names,
# each on a copy of one data folder (one certificate, and what a load of CLIENTS installations needs), behind nginx,
# which sends each request to the next of them. Sets balancer_url to nginx's address, its key the processes'.
start_balancer() {
  local count=$1 clients=$3 n
  find_nginx || { echo "nginx is not installed: sudo apt-get install nginx" >&2; return 1; }
  balancer_connection=$2
  balancer_folder=$(mktemp -d "${TMPDIR:-/tmp}/orvelind-balancer.XXXXXX")
  # The first makes the certificate and the tables; the others start on copies of its folder, as the README says.
  mkdir -m 700 "$balancer_folder/data-0"
  start_balanced_process 0 0 || return 1
  said "${balancer_tools[@]}" service --data "$balancer_folder/data-0" load --prepare --clients "$clients" \
    --postgres "$balancer_connection" || return 1
  for ((n = 1; n < count; n++)); do
    mkdir -m 700 "$balancer_folder/data-$n"
    cp -a "$balancer_folder/data-0/certificate.pfx" "$balancer_folder/data-0/served" "$balancer_folder/data-$n/"
    start_balanced_process "$n" 0 || return 1
  done
  said "${balancer_tools[@]}" service --data "$balancer_folder/data-0" certificate --out "$balancer_folder/tls" ||
    return 1
  local key port processes="" n
  key=$(grep -h -m1 -o "#[0-9a-f]*'" "$balancer_folder"/process-0.*.log | tr -d "#'")
  for n in "${!balancer_ports[@]}"; do processes+="127.0.0.1:${balancer_ports[n]} "; done
  mkdir -m 700 "$balancer_folder/nginx"
  # A port that another took between the look and nginx's start is tried again with another.
  local attempt said_nginx
  for attempt in 1 2 3 4 5; do
    port=$(free_port)
    configure_balancer "127.0.0.1:$port" "$balancer_folder/tls" "$processes" \
      <"$balancer_root/deploy/nginx/orvelind.conf" >"$balancer_folder/nginx/orvelind.conf"
    said "$nginx_bin" -p "$balancer_folder/nginx" -e error.log -c orvelind.conf -t || return 1
    said_nginx=$("$nginx_bin" -p "$balancer_folder/nginx" -e error.log -c orvelind.conf 2>&1) && break
    echo "$said_nginx" >&2
    [[ "$said_nginx" == *"Address already in use"* && "$attempt" -lt 5 ]] || return 1
  done
  balancer_url="https://127.0.0.1:$port/#$key"
}

# The configuration's marked lines changed as its first lines say, and the requests written to access.log beside it
# (when each was answered, by which process, with what status) where it writes none.
configure_balancer() { # ADDRESS PEM PROCESSES
  sed -E -e "s|^( *listen ).*(# CHANGE: listen)$|\1$1 ssl; \2|" \
    -e "s|^( *[a-z_]+ ).*(# CHANGE: certificate)$|\1$2/certificate.pem; \2|" \
    -e "s|^( *[a-z_]+ ).*(# CHANGE: key)$|\1$2/key.pem; \2|" \
    -e "s|^( *)access_log off;|\1log_format answered '\$msec \$upstream_addr \$status'; access_log access.log answered;|" |
    awk -v processes="$3" '/# CHANGE: process$/ { if (!done) { count = split(processes, each, " ");
      for (i = 1; i <= count; i++) printf "        server %s; # CHANGE: process\n", each[i]; done = 1 } next } 1'
}

# Whether every process runs still, naming those that do not.
balanced_running() {
  local n running=0
  for n in "${!balancer_pids[@]}"; do
    kill -0 "${balancer_pids[n]}" 2>/dev/null && continue
    echo "Service process $n (pid ${balancer_pids[n]}) exited, and nobody here killed it" >&2
    running=1
  done
  return "$running"
}

# Ends process N as a crash would.
kill_balanced() { # N
  kill -9 "${balancer_pids[$1]}"
  wait "${balancer_pids[$1]}" 2>/dev/null || true
}

# Starts process N again on its folder and port, where nginx looks for it.
restart_balanced() { # N
  start_balanced_process "$1" "${balancer_ports[$1]}"
}

stop_balancer() {
  [ -z "$balancer_load" ] || kill -9 "$balancer_load" 2>/dev/null || true
  balancer_load=""
  [ -n "$balancer_folder" ] || return 0
  [ ! -e "$balancer_folder/nginx/nginx.pid" ] || "$nginx_bin" -p "$balancer_folder/nginx" -e error.log \
    -c orvelind.conf -s stop 2>/dev/null || true
  local pid
  for pid in "${balancer_pids[@]}"; do
    kill -9 "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
  done
  rm -rf "$balancer_folder"
  balancer_folder="" balancer_pids=() balancer_ports=() balancer_url=""
}

# The load through nginx before two processes on the PostgreSQL that the connection string names, with one of them
# killed in the middle (kill -9) and started again: fails on a lost or doubled write, a fault, an error beyond the
# requests in flight at the kill, or a process started again that nginx never sent a request to. Arguments after the
# connection string go to the load. Whatever fails on the way, the load, the processes and nginx are stopped.
load_through_balancer() { # CONNECTION [LOAD OPTIONS]
  local status=0
  balanced_load "$@" || status=1
  stop_balancer
  return "$status"
}

balanced_load() { # CONNECTION [LOAD OPTIONS]
  local connection=$1 clients=100 seconds=20 log status=0
  shift
  start_balancer 2 "$connection" "$clients" || return 1
  log="$balancer_folder/load.log"
  "${balancer_tools[@]}" service load --url "$balancer_url" --postgres "$connection" --clients "$clients" \
    --seconds "$seconds" --pause-ms 50 --killed 1 "$@" >"$log" 2>&1 &
  balancer_load=$!
  until grep -q "^the load runs for" "$log" 2>/dev/null || ! kill -0 "$balancer_load" 2>/dev/null; do sleep 0.1; done
  sleep $((seconds / 3))
  echo "killing service process 1 (pid ${balancer_pids[1]}) at $(date +%T)"
  kill_balanced 1
  restart_balanced 1 && echo "started it again at $(date +%T)" || status=1
  local again
  again=$(date +%s.%N)
  wait "$balancer_load" || status=1
  balancer_load=""
  cat "$log"
  # A process that exited by itself, or that another killed, is a fault, though no request of it failed.
  balanced_running || status=1
  # What the processes said beyond their address and storage is a fault.
  if grep -hv -e "^./play --service 'https://" -e "^The players are kept in " "$balancer_folder"/process-*.log; then
    echo "The service processes said the lines above, each a fault" >&2
    status=1
  fi
  # What nginx saw: each process's answers, and its own 502s for the requests that the killed one never answered. A
  # request that nginx tried on one process and then another is logged with both, a comma after the first.
  awk -v again="$again" -v restarted="127.0.0.1:${balancer_ports[1]}" '
    $NF == 502 { bad++ }
    { for (i = 2; i < NF; i++) { to = $i; sub(/,$/, "", to); sent[to]++; if ($1 >= again && to == restarted) after++ } }
    END {
      printf "nginx:"; for (to in sent) printf " %s answered %d,", to, sent[to]
      printf " %d after its start again; %d answered 502 by nginx\n", after, bad
      if (!after) { print "nginx sent no request to the process started again" > "/dev/stderr"; exit 1 }
    }' "$balancer_folder/nginx/access.log" || status=1
  [ "$status" -eq 0 ] || cat "$balancer_folder/nginx/error.log" >&2
  return "$status"
}

if [ "${BASH_SOURCE[0]}" = "$0" ]; then
  set -euo pipefail
  source "$balancer_root/scripts/setup.sh"
  source "$balancer_root/scripts/postgres.sh"
  [ -e "${balancer_tools[1]}" ] && [ -e "${balancer_service[1]}" ] || {
    echo "The Release build is missing: dotnet build -c Release, in $balancer_root" >&2
    exit 1
  }
  need_postgres
  need_nginx
  install_missing
  start_postgres
  trap 'stop_balancer; stop_postgres' EXIT
  load_through_balancer "$postgres_connection" "$@"
fi
