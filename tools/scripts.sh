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
