# Sourced by ./dev and ./play: a build that says what it builds and that it is still at work, on standard error, as a
# first build on a new clone or a busy machine takes minutes. It names each project as it is built and, between them,
# says every half minute how long it has been going; the compiler's own words are shown only when the build fails.

build_saying() { # WHAT BUILD-ARGUMENTS...
  local what=$1
  shift
  echo "Building $what (the first time takes a few minutes)" >&2
  local log started=$SECONDS ticker status=0
  log=$(mktemp)
  # Its sleep is ended with it: left to run on, the sleep would hold the build's output open half a minute more, and
  # whoever reads it, as $(./dev ...) does, would wait for it.
  (
    sleeping=""
    trap 'kill $sleeping 2>/dev/null; exit 0' TERM
    while :; do
      sleep 30 &
      sleeping=$!
      wait "$sleeping"
      printf '  still building, %d:%02d\n' $(((SECONDS - started) / 60)) $(((SECONDS - started) % 60)) >&2
    done
  ) &
  ticker=$!
  # Each project that is done prints "NAME -> OUTPUT".
  dotnet build "$@" -v minimal -clp:NoSummary </dev/null 2>&1 | tee "$log" | while IFS= read -r line; do
    case $line in
      *" -> "*)
        line=${line%% -> *}
        echo "  built ${line##* }" >&2
        ;;
    esac
  done || status=$?
  kill "$ticker" 2>/dev/null
  wait "$ticker" 2>/dev/null || true
  if [ "$status" -ne 0 ]; then
    cat "$log" >&2
    rm -f "$log"
    return "$status"
  fi
  rm -f "$log"
}
