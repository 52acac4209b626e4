# Sourced by ./play and ./test: installs what the system lacks where it may, and otherwise says what to install.

missing_packages=()

need_library() { # FILE PACKAGE
  grep -q "^\s*$1" <<<"$known_libraries" || missing_packages+=("$2")
}

need_program() { # PROGRAM PACKAGE
  command -v "$1" >/dev/null || missing_packages+=("$2")
}

# nginx, for the repository's balancer (deploy/nginx/orvelind.conf): Debian's package puts it in /usr/sbin, which is not
# on a user's PATH. Sets nginx_bin; after install_missing, find_nginx sets it for an nginx just installed.
nginx_bin=""

find_nginx() {
  nginx_bin=$(PATH="$PATH:/usr/sbin:/sbin" command -v nginx) || nginx_bin=""
  [ -n "$nginx_bin" ]
}

need_nginx() {
  find_nginx || missing_packages+=(nginx)
}

need_dotnet() {
  grep -q '^[1-9][0-9]\.' <<<"$(dotnet --list-sdks 2>/dev/null)" && return
  echo "Orvelind needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
}

need_graphics() {
  known_libraries=$(PATH="$PATH:/sbin:/usr/sbin" ldconfig -p)
  need_library libGL.so.1 libgl1
  need_library libEGL.so.1 libegl1
  need_library libX11.so.6 libx11-6
  need_library libXext.so.6 libxext6
  need_library libXcursor.so.1 libxcursor1
  need_library libXi.so.6 libxi6
  need_library libXfixes.so.3 libxfixes3
  need_library libXrandr.so.2 libxrandr2
  # The loader alone draws nothing: it takes a vendor's driver, or Mesa.
  if ! grep -q 'libEGL_[a-z]*\.so' <<<"$known_libraries"; then
    missing_packages+=(libegl-mesa0 libgl1-mesa-dri)
  fi
}

install_missing() {
  [ ${#missing_packages[@]} -eq 0 ] && return
  local as_root=()
  [ "$(id -u)" -eq 0 ] || as_root=(sudo -n)
  if command -v apt-get >/dev/null && "${as_root[@]}" true 2>/dev/null; then
    # On standard error, as the bench's standard output is its figures' lines alone.
    echo "Installing ${missing_packages[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2 &&
      "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends \
        "${missing_packages[@]}" >/dev/null &&
      return
  fi
  echo "Some system packages are missing. On Debian or Ubuntu: sudo apt-get install ${missing_packages[*]}" >&2
  exit 1
}

# The heading of each step of ./play and ./test; the CI's says when it began.
section() {
  echo "== $1"
}

# Runs a command and shows its output only if it fails.
quietly() {
  local log
  log=$("$@" 2>&1 </dev/null) && return
  echo "$log" >&2
  exit 1
}

export DOTNET_NOLOGO=1
need_dotnet
