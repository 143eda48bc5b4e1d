# Shared by ./play, ./test and ./dev, which set ROOT first.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

PLAY_PACKAGES=(libgl1 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-dosis fonts-noto-cjk)
SCREEN_PACKAGES=(xvfb xauth xdotool openbox)
# A test builds a small library that plays a file system without modes.
COMPILER_PACKAGES=(gcc libc6-dev)
VIRTUAL_SCREEN="-screen 0 1600x1600x24 -noreset"

if ! command -v dotnet >/dev/null; then
  echo "Pellwick needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# Installs those of the Debian packages that are missing, or says how to. Whatever needs them is tried either way.
need_packages() {
  [[ $OSTYPE == linux* ]] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "If something is missing, install your system's counterparts of these Debian packages: $*" >&2
    return 0
  fi

  local package missing=() as_root=() apt=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || as_root=(sudo -n)
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]} ..." >&2
    apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=300)
    "${apt[@]}" update -qq >&2 || true
    "${apt[@]}" install -qq -y --no-install-recommends "${missing[@]}" >/dev/null && return 0
  fi
  echo "Some system packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
}

# program PROJECT_DIR CONFIGURATION: the path of the project's assembly, in a folder that names the configuration in lower case.
program() {
  local name
  name=$(basename "$1")
  echo "$ROOT/artifacts/bin/$name/$(lower "$2")/$name.dll"
}

lower() {
  printf '%s\n' "$1" | tr '[:upper:]' '[:lower:]'
}

# build_if_changed PROJECT_DIR CONFIGURATION PATH...: builds unless nothing at or below the paths has changed since the last time.
# Builds name the configuration Debug or Release, as dotnet does, and set no property of their own: a change in either would have the
# compiler start over, while builds alike share their files, those that ./test makes with those of ./dev.
build_if_changed() {
  local project=$1 configuration=$2 stamp status=0
  shift 2
  stamp=$(program "$project" "$configuration").stamp
  is_current "$stamp" "$@" && return 0

  # Another command may be building the same files: wait for it, then see whether it built what this one needs.
  take_build_lock
  if ! is_current "$stamp" "$@"; then
    echo "Building ..." >&2
    mkdir -p "$(dirname "$stamp")"
    touch "$stamp.next"
    if quiet_build "$ROOT/$project" -c "$configuration" 9>&-; then
      mv "$stamp.next" "$stamp"
    else
      status=1
    fi
  fi
  release_build_lock
  return $status
}

# build_all CONFIGURATION: builds the whole solution, and marks each assembly that it made as current for build_if_changed.
build_all() {
  local started dir name status=0
  take_build_lock
  started=$(mktemp "$ROOT/artifacts/build.XXXXXX")
  if dotnet build "$ROOT/Pellwick.slnx" -c "$1" -v q -clp:NoSummary 9>&-; then
    for dir in "$ROOT/artifacts/bin/"*/"$(lower "$1")"; do
      name=$(basename "$(dirname "$dir")")
      if [[ -f $dir/$name.dll ]]; then
        touch -r "$started" "$dir/$name.dll.stamp"
      fi
    done
  else
    status=1
  fi
  rm -f "$started"
  release_build_lock
  return $status
}

# is_current STAMP PATH...: whether the assembly behind the stamp was built after the last change at or below the paths.
is_current() {
  local stamp=$1
  shift
  [[ -f ${stamp%.stamp} && -f $stamp && -z $(cd "$ROOT" && find "$@" Directory.* -newer "$stamp" 2>/dev/null | head -1) ]]
}

# quiet_build ARGUMENT...: dotnet build, which prints only when it fails.
quiet_build() {
  local log
  if ! log=$(dotnet build "$@" -v q -clp:NoSummary 2>&1); then
    echo "$log" >&2
    return 1
  fi
}

# Builds started together share the baked content and the intermediate files, so they take turns. The lock is held on
# descriptor 9 and goes with the process that holds it, so a killed build never leaves it taken. Whatever runs under the
# lock gets 9 closed: the build nodes and compiler servers that dotnet leaves running would otherwise keep the lock for
# as long as they live. Where flock is missing, builds do not wait.
take_build_lock() {
  mkdir -p "$ROOT/artifacts"
  exec 9>"$ROOT/artifacts/build.lock"
  command -v flock >/dev/null || return 0
  if ! flock -n 9; then
    echo "Waiting for another build to finish ..." >&2
    flock 9
  fi
}

release_build_lock() {
  exec 9>&-
}

# Runs a command on the desktop, or on a virtual screen where there is none.
with_screen() {
  if [[ $OSTYPE != linux* || -n ${DISPLAY:-} ]]; then
    "$@"
  else
    need_packages "${PLAY_PACKAGES[@]}" "${SCREEN_PACKAGES[@]}"
    xvfb-run -a -s "$VIRTUAL_SCREEN" "$@"
  fi
}
