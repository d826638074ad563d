#!/usr/bin/python3
"""Cuts the game's fonts out of Debian's Noto packages, down to the characters the game shows.

Needs: apt-get install -y fonts-noto-core fonts-noto-cjk python3-fonttools
Run from anywhere: tools/fonts/subset-fonts.py   (writes content/fonts/, then commit the result)

Every string value in content/localization/**/*.json is read, so running it again after new texts
adds their characters. Latin and Cyrillic come whole; each CJK face gets a base set plus the
characters of its own language's tables (ja/, zh-*/, ko/) and of the locale list beside them. The output is single-face, unhinted and without layout
tables: the text renderer rasterises outlines itself and does no shaping, and a collection (.ttc)
would not load at all.
"""
import json
import sys
from pathlib import Path

from fontTools import subset
from fontTools.ttLib import TTCollection, TTFont

ROOT = Path(__file__).resolve().parents[2]
OUT = ROOT / "content" / "fonts"
TABLES = ROOT / "content" / "localization"
NOTO = Path("/usr/share/fonts/truetype/noto")
NOTO_CJK = Path("/usr/share/fonts/opentype/noto")
CJK_COPYRIGHT = Path("/usr/share/doc/fonts-noto-cjk/copyright")


def span(first, last):
    return set(range(first, last + 1))


PUNCTUATION = span(0x2010, 0x2027) | span(0x2030, 0x203A) | {0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665}
ASCII = span(0x20, 0x7E)
LATIN_BASE = (ASCII | span(0xA0, 0x24F) | span(0x400, 0x4FF) | span(0x2000, 0x206F) | span(0x20A0, 0x20BF)
              | span(0x2100, 0x214F) | span(0x2190, 0x21FF) | PUNCTUATION)
CJK_COMMON = ASCII | span(0xA0, 0xFF) | PUNCTUATION | span(0x3000, 0x303F) | span(0xFF01, 0xFF5E) | span(0xFF61, 0xFF9F)

# (output name, face in the collection, locale folder prefix, base set)
CJK_FACES = [
    ("NotoSansJP", "Noto Sans CJK JP", "ja", CJK_COMMON | span(0x3040, 0x309F) | span(0x30A0, 0x30FF) | span(0x31F0, 0x31FF)),
    ("NotoSansSC", "Noto Sans CJK SC", "zh", CJK_COMMON),
    ("NotoSansKR", "Noto Sans CJK KR", "ko", CJK_COMMON | span(0x3130, 0x318F)),
]
WEIGHTS = ["Regular", "Bold"]


def strings(node):
    if isinstance(node, str):
        yield node
    elif isinstance(node, dict):
        for value in node.values():
            yield from strings(value)
    elif isinstance(node, list):
        for value in node:
            yield from strings(value)


def table_characters():
    """Characters of every table: all together, per locale folder, and those of the files beside
    the folders (the locale list, whose native names every face must be able to show)."""
    everything, per_locale, shared = set(), {}, set()
    for path in sorted(TABLES.glob("**/*.json")):
        parts = path.relative_to(TABLES).parts
        found = {ord(c) for text in strings(json.loads(path.read_text(encoding="utf-8"))) for c in text if c >= " "}
        everything |= found
        if len(parts) == 1:
            shared |= found
        else:
            per_locale.setdefault(parts[0].lower(), set()).update(found)
    return everything, per_locale, shared


def subset_face(font, characters, path):
    options = subset.Options()
    options.hinting = False
    options.layout_features = []
    options.drop_tables += ["GSUB", "GPOS", "GDEF", "BASE", "VORG", "vhea", "vmtx", "DSIG", "gasp"]
    options.name_languages = ["*"]
    options.notdef_outline = True
    cmap = font.getBestCmap()
    wanted = {c for c in characters if c in cmap}
    subsetter = subset.Subsetter(options)
    subsetter.populate(unicodes=wanted)
    subsetter.subset(font)
    font.recalcTimestamp = False  # the same texts give the same bytes
    font.save(path)
    return wanted


def report(name, wanted, needed):
    missing = sorted(needed - wanted)
    shown = "".join(chr(c) for c in missing[:40])
    line = f"{name}: {len(wanted)} characters, {path_size(name)} bytes"
    print(line + (f"; missing {len(missing)} asked-for characters: {shown}" if missing else ""))


def path_size(name):
    return (OUT / name).stat().st_size


def write_licence():
    text = CJK_COPYRIGHT.read_text(encoding="utf-8").splitlines()
    # The licence's own paragraph, not the "License:" field of a files stanza.
    start = next(i for i, line in enumerate(text) if line == "License: SIL-1.1" and text[i + 1].startswith(" ")) + 1
    body = []
    for line in text[start:]:
        if line and not line.startswith(" "):
            break
        body.append("" if line.strip() == "." else line[1:])
    notices = []
    sources = [("Noto Sans", TTFont(NOTO / "NotoSans-Regular.ttf")),
               ("Noto Sans CJK", TTCollection(NOTO_CJK / "NotoSansCJK-Regular.ttc").fonts[0])]
    for family, source in sources:
        names = source["name"]
        notices.append(f"{family}: {names.getDebugName(0)} {names.getDebugName(7)}")
    header = notices + [
        "",
        "The fonts in this folder are subsets of those fonts, made by tools/fonts/subset-fonts.py.",
        "They are licensed under the SIL Open Font License, Version 1.1:",
        "",
    ]
    (OUT / "OFL.txt").write_text("\n".join(header + body).rstrip() + "\n", encoding="utf-8")


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    everything, per_locale, shared = table_characters()

    for weight in WEIGHTS:
        name = f"NotoSans-{weight}.ttf"
        needed = {c for c in everything if c < 0x2E80}
        wanted = subset_face(TTFont(NOTO / name), LATIN_BASE | needed, OUT / name)
        report(name, wanted, needed)

    for weight in WEIGHTS:
        collection = TTCollection(NOTO_CJK / f"NotoSansCJK-{weight}.ttc")
        for out_name, face_name, prefix, base in CJK_FACES:
            face = next(f for f in collection.fonts if f["name"].getDebugName(1) == face_name)
            needed = shared.union(*(chars for locale, chars in per_locale.items() if locale.split("-")[0] == prefix))
            name = f"{out_name}-{weight}.otf"
            wanted = subset_face(face, base | needed, OUT / name)
            report(name, wanted, needed)

    write_licence()
    total = sum(p.stat().st_size for p in OUT.iterdir())
    print(f"content/fonts: {total} bytes in all")


if __name__ == "__main__":
    sys.exit(main())
