#!/usr/bin/python3
"""Reports, and with --fill fills, the string-table entries a locale lacks against English.

Run from anywhere: tools/localization/check-tables.py [--fill]

Every locale of content/localization/locales.json is compared with en/: a table file or key English
has and the locale lacks is listed as "ja/Hud.json: quitYes"; a key only the locale has is listed as
stale. With --fill each missing entry is written with the English text, so the game shows English
there until it is translated, and the list printed is what to translate. A placeholder such as {0}
or a tag such as <b> that English has and the translation lost is reported too; --fill leaves those
alone. The exit code is 1 while anything is missing, stale or broken, else 0.
"""
import json
import re
import sys
from pathlib import Path

TABLES = Path(__file__).resolve().parents[2] / "content" / "localization"
ENGLISH = "en"
MARKERS = re.compile(r"\{\d+\}|</?b>|<color=#[0-9A-Fa-f]{8}>|</color>")


def read(path):
    return json.loads(path.read_text(encoding="utf-8")) if path.exists() else {}


def markers(text):
    return sorted(MARKERS.findall(text))


def main(fill):
    locales = [l["code"] for l in read(TABLES / "locales.json")["locales"] if l["code"] != ENGLISH]
    problems = 0
    for locale in locales:
        for english_file in sorted((TABLES / ENGLISH).glob("*.json")):
            english = read(english_file)
            path = TABLES / locale / english_file.name
            table = read(path)
            name = f"{locale}/{english_file.name}"
            missing = [k for k in english if not table.get(k, "").strip()]
            stale = [k for k in table if k not in english]
            broken = [k for k in english if k in table and markers(table[k]) != markers(english[k])]
            for label, keys in (("missing", missing), ("stale", stale), ("placeholders or tags differ", broken)):
                if keys:
                    print(f"{name}: {label}: {', '.join(keys)}")
            problems += len(missing) + len(stale) + len(broken)
            if fill and missing:
                # English order, so a filled table reads like its English one.
                merged = {k: table[k] if table.get(k, "").strip() else english[k] for k in english}
                merged.update({k: table[k] for k in stale})
                path.parent.mkdir(parents=True, exist_ok=True)
                path.write_text(json.dumps(merged, ensure_ascii=False, indent=2) + "\n", encoding="utf-8")
                print(f"{name}: filled {len(missing)} with the English text; translate them")
    if problems == 0:
        print(f"every table of {', '.join(locales)} has every English key")
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main("--fill" in sys.argv[1:]))
