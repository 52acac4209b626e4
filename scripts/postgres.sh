# Sourced by ./test: a PostgreSQL of its own for the service's tests, in a temporary folder on a free port of this
# machine, stopped and removed when the script that sourced this ends, whether it passed or not.
# Needs setup.sh sourced first; installs Debian's postgresql package when the machine has none.

postgres_bin=""
postgres_folder=""

find_postgres() {
  local folder
  for folder in "$(dirname "$(command -v initdb 2>/dev/null || echo /nowhere/initdb)")" /usr/lib/postgresql/*/bin; do
    if [ -x "$folder/initdb" ] && [ -x "$folder/pg_ctl" ] && [ -x "$folder/postgres" ]; then
      postgres_bin=$folder
      return 0
    fi
  done
  return 1
}

need_postgres() {
  find_postgres || missing_packages+=(postgresql)
}

# What ./test and the CI need beyond .NET: the window's libraries, a display without a screen, PostgreSQL, and nginx
# for the tests of the repository's balancer.
need_test_programs() {
  [ "$(uname)" = Linux ] || return 0
  need_graphics
  need_program Xvfb xvfb
  need_program xdotool xdotool
  # For the window's icon, which the window tests read from the display.
  need_program xprop x11-utils
  need_postgres
  need_nginx
  install_missing
}

stop_postgres() {
  [ -n "$postgres_folder" ] || return 0
  as_postgres "$postgres_bin/pg_ctl" -D "$postgres_folder/data" -m immediate -w stop >/dev/null 2>&1 || true
  rm -rf "$postgres_folder"
  postgres_folder=""
}

# PostgreSQL will not run as root; root runs it as the postgres user that Debian's package makes.
# From its own folder, as the postgres user may not enter the one that this runs in.
as_postgres() {
  if [ "$(id -u)" -eq 0 ]; then
    (cd "${postgres_folder:-/tmp}" && runuser -u postgres -- "$@")
  else
    "$@"
  fi
}

# Starts the server and sets postgres_connection to an Npgsql connection string for its first database.
start_postgres() {
  find_postgres || { echo "PostgreSQL is not installed: sudo apt-get install postgresql" >&2; return 1; }
  if [ "$(id -u)" -eq 0 ] && ! id postgres >/dev/null 2>&1; then
    useradd --system --no-create-home --shell /usr/sbin/nologin postgres
  fi
  postgres_folder=$(mktemp -d "${TMPDIR:-/tmp}/orvelind-postgres.XXXXXX")
  trap stop_postgres EXIT
  [ "$(id -u)" -ne 0 ] || chown postgres "$postgres_folder"
  quietly as_postgres "$postgres_bin/initdb" -D "$postgres_folder/data" -U orvelind -A trust -E UTF8 --no-sync
  local port attempt
  for attempt in 1 2 3 4 5; do
    port=$((20000 + RANDOM % 20000))
    # A port that somebody answers on is taken.
    (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null && continue
    # Quick rather than durable: the data goes when the tests end.
    if as_postgres "$postgres_bin/pg_ctl" -D "$postgres_folder/data" -l "$postgres_folder/log" -w -t 60 \
      -o "-p $port -k $postgres_folder -c listen_addresses=127.0.0.1 -c fsync=off -c synchronous_commit=off -c full_page_writes=off -c max_connections=400" \
      start >/dev/null; then
      postgres_connection="Host=127.0.0.1;Port=$port;Username=orvelind;Database=postgres"
      return 0
    fi
  done
  cat "$postgres_folder/log" >&2
  return 1
}
