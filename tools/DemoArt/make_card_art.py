#!/usr/bin/env python3
"""Draws the pick-your-card window's cards and the lobby's skyline layers, and writes the card's animations.

Run from anywhere:  python3 tools/DemoArt/make_card_art.py
Output: content/demo/ui/card/{card_back,card_glow}.png (textures for the peel shader), card_x1 ... card_x10.png
(the faces, one per multiplier the server can choose), card.controller (the card's states "idle", "face" and
"ani_flip"/"ani_slide", which drive the peel vector x, y), and content/demo/ui/skyline/{far,mid,near}.png.
"""
import json
import os
import random

from png import write_png
from make_reel_sprites import Canvas, circle, hexc, polygon, rect

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo")
CARD_ART = os.path.join(ROOT, "ui", "card")
SKYLINE_ART = os.path.join(ROOT, "ui", "skyline")
CW, CH = 176, 252
MULTIPLIERS = [1, 2, 3, 5, 10]

# 5 x 7 digits and the times sign, one string per row.
GLYPHS = {
    "0": ["01110", "10001", "10011", "10101", "11001", "10001", "01110"],
    "1": ["00100", "01100", "00100", "00100", "00100", "00100", "01110"],
    "2": ["01110", "10001", "00001", "00010", "00100", "01000", "11111"],
    "3": ["11110", "00001", "00001", "01110", "00001", "00001", "11110"],
    "5": ["11111", "10000", "11110", "00001", "00001", "10001", "01110"],
    "x": ["00000", "10001", "01010", "00100", "01010", "10001", "00000"],
}


def glyphs(text, x0, y0, cell):
    """The cells of `text` in the 5 x 7 font, its top-left at (x0, y0), `cell` pixels a cell, one cell apart."""
    def inside(x, y):
        col, row = (x - x0) / cell, (y - y0) / cell
        if row < 0 or row >= 7 or col < 0:
            return False
        i = int(col // 6)
        if i >= len(text) or col - i * 6 >= 5:
            return False
        return GLYPHS[text[i]][int(row)][int(col - i * 6)] == "1"
    return inside


def text_width(text, cell):
    return (len(text) * 6 - 1) * cell


def card_outline(c, colour, inset=0):
    c.fill(rect(inset, inset, CW - inset, CH - inset, 16 - inset / 2), hexc(colour))


def back():
    c = Canvas(CW, CH)
    card_outline(c, "#F6C945")
    card_outline(c, "#3A1E6E", 8)
    def lattice(x, y):
        return (int((x + y) / 22) + int((x - y + 400) / 22)) % 2 == 0 and 18 < x < CW - 18 and 18 < y < CH - 18
    c.fill(lattice, hexc("#5B34A8"))
    c.fill(circle(CW / 2, CH / 2, 38), hexc("#F6C945"))
    c.fill(circle(CW / 2, CH / 2, 30), hexc("#3A1E6E"))
    c.fill(polygon([(CW / 2, CH / 2 - 24), (CW / 2 + 16, CH / 2), (CW / 2, CH / 2 + 24), (CW / 2 - 16, CH / 2)]), hexc("#F6C945"))
    return c


def face(multiplier):
    c = Canvas(CW, CH)
    card_outline(c, "#D9A521")
    card_outline(c, "#FFF8E6", 6)
    label = "x%d" % multiplier
    cell = 10 if len(label) == 2 else 8
    w = text_width(label, cell)
    c.fill(glyphs(label, (CW - w) / 2 + 2, CH / 2 - 35 + 3, cell), hexc("#7A1020", 0.35))
    c.fill(glyphs(label, (CW - w) / 2, CH / 2 - 35, cell), hexc("#D8283A"))
    small = 3
    c.fill(glyphs(label, 14, 14, small), hexc("#D8283A"))
    c.fill(glyphs(label, CW - 14 - text_width(label, small), CH - 14 - 7 * small, small), hexc("#D8283A"))
    c.fill(polygon([(CW / 2, CH - 62), (CW / 2 + 12, CH - 48), (CW / 2, CH - 34), (CW / 2 - 12, CH - 48)]), hexc("#F6C945"))
    return c


def glow():
    """The effect texture: a warm rim that the shader adds over the face."""
    out = bytearray()
    for y in range(CH):
        for x in range(CW):
            edge = min(x, y, CW - 1 - x, CH - 1 - y)
            a = max(0.0, 1.0 - edge / 14.0) ** 2 * 0.3
            out.extend((255, 214, 90, int(a * 255)))
    return out


def skyline(width, height, seed, base, lit, min_h, max_h, min_w, max_w):
    """Buildings along the bottom, with lit windows; transparent above them. Wraps round at its sides."""
    rng = random.Random(seed)
    px = bytearray(width * height * 4)
    r, g, b, _ = hexc(base)
    lr, lg, lb, _ = hexc(lit)
    x = 0
    while x < width:
        w = rng.randint(min_w, max_w)
        h = rng.randint(min_h, max_h)
        for yy in range(height - h, height):
            for xx in range(x, min(x + w, width)):
                i = (yy * width + xx) * 4
                window = (xx - x) % 12 in (4, 5, 6) and (yy - (height - h)) % 16 in (6, 7, 8, 9) and 3 < xx - x < w - 4
                on = window and (x * 131 + (xx - x) // 12 * 17 + (yy - height + h) // 16 * 7 + seed) * 2654435761 % 100 < 45
                px[i:i + 4] = bytes(int(v * 255) for v in ((lr, lg, lb, 1.0) if on else (r, g, b, 1.0)))
        x += w + rng.randint(0, 6)
    return px


def clip(duration, wrap, x_keys, y_keys):
    return {"wrapMode": wrap, "length": duration, "curves": [
        {"path": "", "component": "PokerController", "property": "x", "keys": x_keys},
        {"path": "", "component": "PokerController", "property": "y", "keys": y_keys}]}


def controller():
    # The full peel along +x is the card's aspect (0.7) in animated units; along +y it is 1.
    triggers = ["face", "idle", "ani_flip", "ani_slide"]
    return {
        "parameters": [{"name": t, "type": "Trigger"} for t in triggers],
        "defaultState": "idle",
        "states": [
            {"name": "idle", "clip": clip(1, "Loop", [[0, 0], [1, 0]], [[0, 0], [1, 0]])},
            {"name": "face", "clip": clip(0.2, "ClampForever", [[0, 0.7], [0.2, 0.7]], [[0, 0], [0.2, 0]])},
            {"name": "ani_flip", "clip": clip(0.8, "ClampForever", [[0, 0], [0.8, 0]], [[0, 0], [0.3, 0.35], [0.8, 1]])},
            {"name": "ani_slide", "clip": clip(0.8, "ClampForever", [[0, 0], [0.4, 0.3], [0.8, 0.7]], [[0, 0], [0.8, 0]])},
        ],
        "transitions": [{"to": t, "conditions": [{"parameter": t, "mode": "If"}]} for t in triggers],
    }


def write_folder(folder):
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, "bundle.json"), "w", encoding="utf-8") as f:
        f.write('{ "pack": "folder" }\n')


def main():
    write_folder(CARD_ART)
    c = back()
    write_png(os.path.join(CARD_ART, "card_back.png"), CW, CH, c.rgba())
    write_png(os.path.join(CARD_ART, "card_glow.png"), CW, CH, glow())
    for name in ("card_back", "card_glow"):
        with open(os.path.join(CARD_ART, name + ".texture.json"), "w", encoding="utf-8") as f:
            f.write('{"filterMode": "Bilinear", "wrapMode": "Clamp"}\n')
    for m in MULTIPLIERS:
        c = face(m)
        write_png(os.path.join(CARD_ART, "card_x%d.png" % m), CW, CH, c.rgba())
    with open(os.path.join(CARD_ART, "card.controller"), "w", encoding="utf-8") as f:
        json.dump(controller(), f, indent=1)
        f.write("\n")
    print("wrote ui/card")
    write_folder(SKYLINE_ART)
    for name, seed, base, lit, hs, ws in (("far", 1, "#2A1A52", "#6E5AA8", (70, 190), (40, 90)),
                                          ("mid", 2, "#1E1240", "#C9A24A", (50, 150), (30, 70)),
                                          ("near", 3, "#120A28", "#FFD54A", (30, 100), (24, 56))):
        write_png(os.path.join(SKYLINE_ART, name + ".png"), 1400, 200, skyline(1400, 200, seed, base, lit, hs[0], hs[1], ws[0], ws[1]))
    print("wrote ui/skyline")


if __name__ == "__main__":
    main()
