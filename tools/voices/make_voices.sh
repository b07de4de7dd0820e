#!/usr/bin/env bash
# Speaks every voice prompt of assets/texts.tsv (the keys starting "voice.") in every language column
# with espeak-ng into assets/sound/voice/<language>/<name>.wav (16-bit mono), then trims the silence and
# evens the level with sox. One espeak-ng voice per language, found from the column's code; VOICE_<code>
# (dashes as underscores, e.g. VOICE_pt_BR) picks another. Only languages given as arguments are made
# when there are any: make_voices.sh de fr
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
table="$root/assets/texts.tsv"
out="$root/assets/sound/voice"
speed="${SPEED:-150}"     # words a minute: unhurried, for small listeners
pitch="${PITCH:-68}"      # a bright, friendly voice
variant="${VARIANT:-f3}"

command -v espeak-ng >/dev/null || { echo "espeak-ng is needed (apt-get install espeak-ng)" >&2; exit 1; }
command -v sox >/dev/null || { echo "sox is needed (apt-get install sox)" >&2; exit 1; }

# The espeak-ng voice for a column code: en speaks American English, the others their own code.
voice_for() {
  local code="$1" override="VOICE_${1//-/_}"
  if [[ -n "${!override:-}" ]]; then echo "${!override}"; return; fi
  case "${code,,}" in
    en) echo "en-us+$variant" ;;
    fr) echo "fr-fr+$variant" ;;
    *) echo "${code,,}+$variant" ;;
  esac
}

# Names become file names and codes become folder names: letters, digits, '_' and '-' only.
plain() { [[ "$1" =~ ^[A-Za-z0-9_-]+$ ]]; }

IFS=$'\t' read -r -a header < <(grep -v '^#' "$table" | grep -v '^[[:space:]]*$' | head -n 1 | tr -d '\r')
[[ "${header[0]:-}" == "key" && "${header[1]:-}" == "en" ]] || { echo "$table: the first line must be: key, en, ..." >&2; exit 1; }

wanted=("$@")
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

total=0
for ((col = 1; col < ${#header[@]}; col++)); do
  code="${header[$col]}"
  plain "$code" || { echo "skipping bad language code: $code" >&2; continue; }
  if (( ${#wanted[@]} )) && [[ ! " ${wanted[*]} " == *" $code "* ]]; then continue; fi
  voice="$(voice_for "$code")"
  espeak-ng -v "$voice" -q "" 2>/dev/null || { echo "espeak-ng has no voice $voice for $code" >&2; exit 1; }
  dir="$out/$code"
  mkdir -p "$dir"
  count=0
  while IFS=$'\t' read -r -a cells; do
    key="${cells[0]%$'\r'}"
    [[ "$key" == voice.* ]] || continue
    name="${key#voice.}"
    plain "$name" || { echo "skipping bad key: $key" >&2; continue; }
    words="${cells[$col]:-}"; words="${words%$'\r'}"
    # An untranslated prompt is said in English, as the game shows its caption.
    [[ -n "$words" ]] || { words="${cells[1]}"; echo "$code: $name has no text; speaking the English" >&2; }
    raw="$work/$code.$name.raw.wav"
    trimmed="$work/$code.$name.trim.wav"
    # Words go in on standard input, never through a shell.
    printf '%s' "$words" | espeak-ng -v "$voice" -s "$speed" -p "$pitch" -a 120 --stdin -w "$raw"
    sox "$raw" "$trimmed" silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse
    sox "$trimmed" -b 16 -c 1 "$dir/$name.wav" fade t 0.01 -0 0.03 pad 0.05 0.1 norm -3
    count=$((count + 1))
  done < <(grep -v '^#' "$table" | tail -n +2)
  echo "$code ($voice): $count voice prompts in assets/sound/voice/$code"
  total=$((total + count))
done
echo "wrote $total voice prompts"
