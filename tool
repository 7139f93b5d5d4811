#!/usr/bin/env bash
# Runs a development tool; ./tool --help lists them.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/tools/scripts.sh"

install_missing
build tools/cli
exec dotnet "$root/artifacts/bin/Quillmere.Tools/release/quillmere-tool.dll" "$@"
