#!/usr/bin/env bash
# Rebuilds colonia-ui.ttf from Debian's WenQuanYi Micro Hei: ASCII, Latin-1, common punctuation
# and symbols, CJK punctuation, full-width forms, every character of the string tables (lang/*.json)
# and the Chinese characters listed in charset.txt.
# Needs: apt-get install fonts-wqy-microhei python3-fonttools
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
source_font=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc
chinese="$(cat "$here/charset.txt" "$here"/../../lang/*.json | tr -d '[:space:]')"
/usr/bin/python3 -m fontTools.subset "$source_font" --font-number=0 \
  --unicodes="U+0020-007E,U+00A0-00FF,U+2010-2027,U+2030-203A,U+2070,U+2074-2079,U+2190-2193,U+2212,U+221A,U+2248,U+2260,U+2264,U+2265,U+3000-303F,U+FF01-FF5E" \
  --text="$chinese" \
  --layout-features='' --no-hinting --desubroutinize \
  --name-IDs='*' --name-languages='*' \
  --output-file="$here/colonia-ui.ttf"
