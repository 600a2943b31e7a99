#!/usr/bin/env bash
# Regenerates the cut CJK fonts in content/fonts from Debian's Noto Sans CJK, keeping only the characters
# listed in tools/fonts/cjk-characters.txt plus every Han, kana, Hangul and CJK punctuation character that
# appears in the texts under content/. Run it again whenever the game's texts change.
#
# Needs Debian's fonts-noto-cjk and fonttools (pyftsubset); it installs them when missing and it may (as root).
set -euo pipefail
cd "$(dirname "$0")/../.."

source_dir=/usr/share/fonts/opentype/noto
family="Noto Sans CJK SC"   # the simplified-Chinese forms are the default; other regions' forms stay reachable through locl
out_dir=content/fonts

need=()
[ -f "$source_dir/NotoSansCJK-Regular.ttc" ] || need+=(fonts-noto-cjk)
command -v pyftsubset >/dev/null || need+=(fonttools)
if [ ${#need[@]} -gt 0 ]; then
  if [ "$(id -u)" -ne 0 ]; then
    echo "cut-cjk: please install ${need[*]} (Debian packages)" >&2
    exit 1
  fi
  apt-get update -qq
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${need[@]}" >/dev/null
fi

# pyftsubset's own Python is the one that has fontTools (a python3 earlier on PATH may not).
py=$(head -1 "$(command -v pyftsubset)" | sed -n 's/^#! *//p' | awk '{print $1}')
[ -x "${py:-}" ] || py=python3

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One code point per line (U+XXXX), from the list file (comments dropped) and from the content texts.
"$py" - "$work/unicodes.txt" tools/fonts/cjk-characters.txt content <<'PY'
import os, sys

out, list_file, content = sys.argv[1], sys.argv[2], sys.argv[3]
ranges = [
    (0x1100, 0x11FF),   # Hangul Jamo
    (0x2E80, 0x2FDF),   # CJK radicals
    (0x3000, 0x303F),   # CJK symbols and punctuation
    (0x3040, 0x30FF),   # hiragana, katakana
    (0x3130, 0x318F),   # Hangul compatibility Jamo
    (0x31F0, 0x31FF),   # katakana extensions
    (0x3400, 0x4DBF),   # Han extension A
    (0x4E00, 0x9FFF),   # Han
    (0xAC00, 0xD7AF),   # Hangul syllables
    (0xF900, 0xFAFF),   # Han compatibility
    (0xFE30, 0xFE4F),   # CJK compatibility forms
    (0xFF00, 0xFFEF),   # full-width and half-width forms
]

def wanted(ch):
    c = ord(ch)
    return any(lo <= c <= hi for lo, hi in ranges)

chars = set()
with open(list_file, encoding="utf-8") as f:
    for line in f:
        if not line.lstrip().startswith("#"):
            chars.update(ch for ch in line if wanted(ch))

for root, dirs, files in os.walk(content):
    dirs[:] = [d for d in dirs if d != "fonts"]
    for name in files:
        if name.endswith((".json", ".txt", ".csv", ".tsv", ".md")):
            with open(os.path.join(root, name), encoding="utf-8", errors="ignore") as f:
                chars.update(ch for ch in f.read() if wanted(ch))

with open(out, "w") as f:
    for ch in sorted(chars):
        f.write("U+%04X\n" % ord(ch))
print(f"cut-cjk: {len(chars)} characters", file=sys.stderr)
PY

for weight in Regular Bold; do
  ttc="$source_dir/NotoSansCJK-$weight.ttc"
  index=$("$py" - "$ttc" "$family" <<'PY'
import sys
from fontTools.ttLib import TTCollection
for i, font in enumerate(TTCollection(sys.argv[1]).fonts):
    if font["name"].getDebugName(1) == sys.argv[2]:
        print(i)
        break
else:
    sys.exit(f"no face named {sys.argv[2]} in {sys.argv[1]}")
PY
)
  pyftsubset "$ttc" --font-number="$index" --unicodes-file="$work/unicodes.txt" \
    --layout-features='*' --name-IDs='*' --name-languages='*' --notdef-outline \
    --output-file="$out_dir/NotoSansCJK-$weight.otf"
  echo "cut-cjk: $out_dir/NotoSansCJK-$weight.otf $(stat -c %s "$out_dir/NotoSansCJK-$weight.otf") bytes" >&2
done
