# What ./run, ./test and ./tool share. They set $root before reading this.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Says whether a stamp is older than some source, so that what it stands for must be made again.
stale() {
  [[ ! -f $1 || -n $(find "$root"/{src,tools,assets,Directory.*.props} -newer "$1" -print -quit) ]]
}

# Builds a project quietly, unless no source has changed since its last build; a second argument is said first when it
# builds.
build() {
  local stamp="$root/artifacts/stamps/${1//\//-}" log
  stale "$stamp" || return 0
  [[ -z ${2-} ]] || echo "$2" >&2
  mkdir -p "${stamp%/*}"
  touch "$stamp.next"
  if ! log=$(dotnet build "$root/$1" -c Release -v quiet 2>&1); then
    echo "$log" >&2
    exit 1
  fi
  mv "$stamp.next" "$stamp"
}

# What compiling a program to native code needs besides .NET on Debian.
native_packages=(gcc zlib1g-dev)

# Says why this machine can't compile the game to native code, after installing what it can; nothing when it can.
why_not_native() {
  [[ $(uname -s) == Linux && $(uname -m) == x86_64 ]] || { echo "only Linux on x86-64 is compiled to native code here"; return; }
  if ! command -v clang >/dev/null && ! command -v gcc >/dev/null || [[ ! -e /usr/include/zlib.h ]]; then
    if command -v apt-get >/dev/null && ((EUID == 0)); then
      echo "Installing ${native_packages[*]}" >&2
      apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends \
        "${native_packages[@]}" >/dev/null 2>&1
    fi
  fi
  command -v clang >/dev/null || command -v gcc >/dev/null || { echo "there is no C compiler to link it (gcc or clang)"; return; }
  [[ -e /usr/include/zlib.h ]] || echo "zlib's development files are missing (zlib1g-dev)"
}

# Publishes the game compiled to native code into artifacts/native, unless no source has changed since, saying so first,
# since the first time takes about a minute; its log is kept there when it fails.
publish_native() {
  local stamp="$root/artifacts/stamps/native" output="$root/artifacts/native"
  stale "$stamp" || return 0
  echo "quillmere: building the native build (compiled ahead of time), which can take a minute the first time." >&2
  mkdir -p "${stamp%/*}" "$output"
  touch "$stamp.next"
  dotnet publish "$root/src/desktop" -c Release -r linux-x64 -o "$output" -v quiet -nologo >"$root/artifacts/native.log" 2>&1 ||
    return 1
  mv "$stamp.next" "$stamp"
}

# What the tests and tools need besides .NET: a virtual screen and a pointer for it, software OpenGL,
# what SDL and Skia load, a window manager for the tests of full screen, a plain window to lay over the game's (xlogo),
# the whole Chinese family that the game's Chinese faces are cut from and the subsetter that cuts them (the tests also
# use the family as a system's Chinese font), what a program compiled to native code is linked with, and the session
# bus's launcher, which the game must not start where no bus runs.
packages=(xvfb xdotool openbox wmctrl x11-apps libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxfixes3 libxi6
  libxrandr2 libfontconfig1 fonts-noto-cjk fonttools dbus-x11 "${native_packages[@]}")
# Wine, which runs the Windows program on the virtual screen: the X libraries that its display driver loads, and GnuTLS,
# with which it ciphers the saved games.
[[ $(uname -m) != x86_64 ]] || packages+=(wine wine64 fonts-wine libxcomposite1 libxinerama1 libxrender1 libxxf86vm1 libgnutls30)

install_missing() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  echo "Installing ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null
}
