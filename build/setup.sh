# Shared by ./play, ./test and CI: checks for the .NET SDK and installs what Debian lacks.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Drawing text, with the fonts for Japanese, Chinese and Thai.
text_packages=(libfontconfig1 fonts-noto-cjk fonts-noto-core)
window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)

if ! command -v dotnet >/dev/null; then
  echo "Plumora needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

install_missing() {
  command -v dpkg-query >/dev/null || return 0
  local status package missing=() as_root=()
  local -A installed=()
  # One query for all of them: ./play asks at every start, and a query each would take longer than the game takes to appear.
  while read -r status package; do
    [[ $status == installed ]] && installed[$package]=1
  done < <(dpkg-query -W -f='${db:Status-Status} ${Package}\n' "$@" 2>/dev/null)
  for package in "$@"; do
    [[ -v installed[$package] ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing system packages: ${missing[*]}"
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds a project in Release, and shows the compiler's output only if that fails.
build_quietly() {
  local output
  output=$(dotnet build "$1" -c Release -v quiet 2>&1) || { echo "$output" >&2; return 1; }
}

# is_built_since STAMP PATH...: true when STAMP exists and nothing under the paths (bin and obj aside) has changed after it.
# Folders count too, so a file that was deleted or renamed is noticed.
is_built_since() {
  [[ -f $1 ]] || return 1
  local stamp=$1
  shift
  [[ -z $(find "$@" \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit 2>/dev/null) ]]
}
