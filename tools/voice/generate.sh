#!/usr/bin/env bash
# Regenerates the voice prompts in src/TrafficLessons.Game/content/voice from the lesson texts.
# Needs the .NET SDK, espeak-ng, sox and oggenc (vorbis-tools). The game and CI never run this; the
# clips it writes are committed. Run it after changing an instruction:  tools/voice/generate.sh
# With arguments, only the clips whose key ends in one of them are made:  tools/voice/generate.sh ped6 ped7
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"
out="$root/src/TrafficLessons.Game/content/voice"
table="$here/prompts.tsv"

for tool in dotnet espeak-ng sox oggenc; do
  command -v "$tool" >/dev/null || { echo "generate.sh: $tool is not installed" >&2; exit 1; }
done

# The texts come from the game's own table, so a clip always says what the start panel shows.
dotnet run --project "$here/PromptTexts" -c Release -- "$table"

# espeak-ng voice for each prompt prefix. Chinese uses the pinyin variant: the plain "cmn" voice of
# espeak-ng 1.51 reads the tone numbers of its own transcription aloud in English.
voice_for() {
  case "$1" in
    pt) echo pt-br ;;  en) echo en-us ;;  ru) echo ru ;;  es) echo es ;;
    ja) echo ja ;;     ch) echo cmn-latn-pinyin ;;        in) echo id ;;
    fr) echo fr-fr ;;  hi) echo hi ;;     al) echo de ;;  gr) echo el ;;  co) echo ko ;;
    it) echo it ;;     ar) echo ar ;;
    *) echo "generate.sh: no voice for prefix $1" >&2; exit 1 ;;
  esac
}

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

count=0
serial=0
suffixes=("$@")
while IFS=$'\t' read -r key lingua text; do
  serial=$((serial + 1))
  if [ "${#suffixes[@]}" -gt 0 ]; then
    keep=no
    for suffix in "${suffixes[@]}"; do [[ "$key" == *"$suffix" ]] && keep=yes; done
    [ "$keep" = yes ] || continue
  fi
  prefix="${key%%[0-9]*}"
  prefix="${prefix%ped}"
  voice="$(voice_for "$prefix")"
  printf '%s' "$text" > "$work/text.txt"
  # A little slower than the default rate, for children.
  espeak-ng -b 1 -v "$voice" -s 140 -w "$work/raw.wav" -f "$work/text.txt"
  # Mono, 22050 Hz, normalised, with a short breath of silence at both ends; -R makes the dither repeatable.
  sox -R "$work/raw.wav" -r 22050 -c 1 -b 16 "$work/clip.wav" gain -n -1 pad 0.15 0.25
  # A fixed serial number per clip (its line in the table) keeps the output the same from run to run.
  oggenc --quiet -q 0 -s "$serial" -o "$out/$key.ogg" "$work/clip.wav"
  count=$((count + 1))
done < "$table"

echo "generate.sh: wrote $count clips to $out"
