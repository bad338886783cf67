"""Subsets the game's fonts to a character list and converts them to TrueType outlines.

Called by the content builder: make_fonts.py <chars.txt> <content dir>
Writes Font/SweiGothicCJKsc-Regular.ttf (Noto Sans CJK SC Regular), Font/sjis_sp_setofont.ttf
(Noto Sans CJK JP Regular) and TMFont/TMProFont/VAG-Rundschrift-D_47301.ttf (Quicksand Bold for
Latin, Noto Sans CJK JP Bold for everything Quicksand lacks), each with a .codepoints.txt beside it.
"""
import os
import sys

from fontTools.pens.cu2quPen import Cu2QuPen
from fontTools.pens.ttGlyphPen import TTGlyphPen
from fontTools.subset import Options, Subsetter
from fontTools.ttLib import TTFont, newTable

NOTO_REGULAR = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"
NOTO_BOLD = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc"
QUICKSAND_BOLD = "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf"
JP, SC = 0, 2


def load(path, number=-1):
    if not os.path.exists(path):
        sys.exit("missing " + path)
    font = TTFont(path, fontNumber=number, recalcTimestamp=False) if number >= 0 else TTFont(path, recalcTimestamp=False)
    font.recalcTimestamp = False
    return font


def subset(font, codepoints):
    opts = Options()
    opts.layout_features = []
    opts.name_IDs = ["*"]
    opts.name_languages = ["*"]
    opts.notdef_outline = True
    opts.hinting = False
    opts.desubroutinize = True
    opts.glyph_names = False
    s = Subsetter(options=opts)
    s.populate(unicodes=codepoints)
    s.subset(font)


def to_truetype(font):
    """Converts cubic CFF outlines to quadratic glyf outlines."""
    if "CFF " not in font:
        return
    order = font.getGlyphOrder()
    glyph_set = font.getGlyphSet()
    glyphs = {}
    for name in order:
        pen = TTGlyphPen(glyph_set)
        glyph_set[name].draw(Cu2QuPen(pen, max_err=1.0, reverse_direction=True))
        glyphs[name] = pen.glyph()
    font["loca"] = newTable("loca")
    glyf = font["glyf"] = newTable("glyf")
    glyf.glyphOrder = order
    glyf.glyphs = glyphs
    del font["CFF "]
    if "VORG" in font:
        del font["VORG"]
    glyf.compile(font)
    hmtx = font["hmtx"]
    for name, g in glyphs.items():
        adv, _ = hmtx.metrics[name]
        hmtx.metrics[name] = (adv, getattr(g, "xMin", 0) if g.numberOfContours else 0)
    maxp = font["maxp"] = newTable("maxp")
    maxp.tableVersion = 0x00010000
    maxp.maxZones = 1
    for field in ("maxTwilightPoints", "maxStorage", "maxFunctionDefs", "maxInstructionDefs",
                  "maxStackElements", "maxSizeOfInstructions", "maxComponentElements"):
        setattr(maxp, field, 0)
    maxp.compile(font)
    post = font["post"]
    post.formatType = 3.0
    font.sfntVersion = "\000\001\000\000"


def covered(font, codepoints):
    cmap = font.getBestCmap()
    return [cp for cp in codepoints if cp in cmap]


def write(font, path, codepoints):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    font.save(path)
    # Re-open to list exactly what the saved file maps.
    saved = TTFont(path)
    held = covered(saved, codepoints)
    with open(path + ".codepoints.txt", "w", encoding="utf-8", newline="\n") as f:
        f.write("".join(chr(cp) for cp in held if cp >= 0x20) + "\n")
    missing = [cp for cp in codepoints if cp not in set(held) and cp >= 0x20]
    print("  %s: %d glyphs, %d bytes%s" % (os.path.basename(path), len(saved.getGlyphOrder()), os.path.getsize(path),
                                           (", missing " + "".join(chr(c) for c in missing)) if missing else ""))


def cjk(path, number, codepoints):
    font = load(path, number)
    subset(font, codepoints)
    to_truetype(font)
    return font


def merged(codepoints):
    """Quicksand Bold for what it has, Noto Sans CJK JP Bold for the rest."""
    base = load(QUICKSAND_BOLD)
    base_cmap = base.getBestCmap()
    latin = [cp for cp in codepoints if cp in base_cmap]
    rest = [cp for cp in codepoints if cp not in base_cmap]
    subset(base, latin)
    extra = cjk(NOTO_BOLD, JP, rest)
    extra_cmap = extra.getBestCmap()
    order = list(base.getGlyphOrder())
    glyf, hmtx = base["glyf"], base["hmtx"]
    added = {}
    for cp in rest:
        if cp not in extra_cmap:
            continue
        src = extra_cmap[cp]
        name = added.get(src)
        if name is None:
            name = "cjk%05X" % cp
            glyf.glyphs[name] = extra["glyf"][src]
            hmtx.metrics[name] = extra["hmtx"].metrics[src]
            order.append(name)
            added[src] = name
        for table in base["cmap"].tables:
            if table.isUnicode() and (cp <= 0xFFFF or table.format in (12, 13)):
                table.cmap[cp] = name
    base.setGlyphOrder(order)
    glyf.glyphOrder = order
    base["post"].formatType = 3.0
    # Latin outlines in Quicksand carry hinting programs; the merged glyphs have none, which is fine.
    return base


def main():
    chars_path, content = sys.argv[1], sys.argv[2]
    with open(chars_path, encoding="utf-8") as f:
        codepoints = sorted({ord(ch) for ch in f.read() if ord(ch) >= 0x20})
    write(cjk(NOTO_REGULAR, SC, codepoints), os.path.join(content, "Font", "SweiGothicCJKsc-Regular.ttf"), codepoints)
    write(cjk(NOTO_REGULAR, JP, codepoints), os.path.join(content, "Font", "sjis_sp_setofont.ttf"), codepoints)
    write(merged(codepoints), os.path.join(content, "TMFont", "TMProFont", "VAG-Rundschrift-D_47301.ttf"), codepoints)


if __name__ == "__main__":
    main()
