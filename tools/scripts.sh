# What ./run, ./test and ./tool share. They set $root before reading this.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Builds a project quietly, unless no source has changed since its last build.
build() {
  local stamp="$root/artifacts/stamps/${1//\//-}" log
  if [[ -f $stamp && -z $(find "$root"/{src,tools,assets,Directory.*.props} -newer "$stamp" -print -quit) ]]; then
    return
  fi
  mkdir -p "${stamp%/*}"
  touch "$stamp.next"
  if ! log=$(dotnet build "$root/$1" -c Release -v quiet 2>&1); then
    echo "$log" >&2
    exit 1
  fi
  mv "$stamp.next" "$stamp"
}

# What the tests and tools need besides .NET: a virtual screen and a pointer for it, software OpenGL,
# what SDL and Skia load, and a Chinese font.
packages=(xvfb xdotool openbox wmctrl libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2
  libfontconfig1 fonts-wqy-microhei)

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
