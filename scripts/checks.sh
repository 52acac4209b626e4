# Sourced by ./test and the CI, after setup.sh and postgres.sh: the checks that both run, ./test one after the other
# and the CI some of them side by side. Arguments go to `dotnet test`.

check_format() {
  section "Format"
  quietly dotnet tool restore
  dotnet csharpier check .
}

# Optimised, because the scenarios play hours of game time.
build_release() {
  section "Build"
  quietly dotnet build -c Release -v quiet
}

build_content() {
  section "Content"
  dotnet artifacts/bin/Orvelind.Tools/release/Orvelind.Tools.dll content
}

run_tests() {
  section "Tests and scenarios"
  dotnet test -c Release --no-build "$@"
}

# The same tests of the service once more, with its players in PostgreSQL rather than in SQLite; then those of the
# tools' tests that need a PostgreSQL (marked Storage=PostgreSQL: the service's commands against processes that share
# one), on the same server. Those take the one filter, so the arguments go to the service's tests alone.
run_service_tests_on_postgres() {
  section "The service's tests on PostgreSQL"
  start_postgres
  ORVELIND_TEST_POSTGRES=$postgres_connection dotnet test tests/service -c Release --no-build "$@"
  ORVELIND_TEST_POSTGRES=$postgres_connection dotnet test tests/tools -c Release --no-build --filter Storage=PostgreSQL
  stop_postgres
}
