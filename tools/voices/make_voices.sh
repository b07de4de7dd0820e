#!/usr/bin/env bash
# Speaks every line of lines.tsv with espeak-ng into assets/sound/voice/<name>.wav (16-bit mono),
# trims the silence and evens the level with sox when it is installed, and copies lines.tsv
# beside the files so the game's captions always match what is said.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
lines="$here/lines.tsv"
out="$root/assets/sound/voice"
voice="${VOICE:-en-us+f3}"
speed="${SPEED:-150}"
pitch="${PITCH:-68}"

command -v espeak-ng >/dev/null || { echo "espeak-ng is needed (apt-get install espeak-ng)" >&2; exit 1; }
have_sox=0
command -v sox >/dev/null && have_sox=1

mkdir -p "$out"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

count=0
while IFS=$'\t' read -r name words || [[ -n "${name:-}" ]]; do
  name="${name%$'\r'}"; words="${words%$'\r'}"
  [[ -z "$name" || "$name" == \#* ]] && continue
  # Names become file names: letters, digits and underscores only.
  if [[ ! "$name" =~ ^[A-Za-z0-9_]+$ || -z "$words" ]]; then
    echo "skipping bad line: $name" >&2
    continue
  fi
  raw="$work/$name.raw.wav"
  # Words go in on standard input, never through a shell.
  printf '%s' "$words" | espeak-ng -v "$voice" -s "$speed" -p "$pitch" -a 120 --stdin -w "$raw"
  if (( have_sox )); then
    trimmed="$work/$name.trim.wav"
    sox "$raw" "$trimmed" silence 1 0.02 0.5% reverse silence 1 0.02 0.5% reverse
    sox "$trimmed" -b 16 -c 1 "$out/$name.wav" fade t 0.01 -0 0.03 pad 0.05 0.1 norm -3
  else
    cp "$raw" "$out/$name.wav"
  fi
  count=$((count + 1))
done < "$lines"

cp "$lines" "$out/lines.tsv"
echo "wrote $count voice prompts to assets/sound/voice"
