#!/usr/bin/env python3
"""Draws the Fruit Roller machine's own reel pictures (grapes, watermelon, the wild) and their blurred copies.

The other fruit are the 5x3 machine's (content/demo/reels/icons). Shapes and the blur come from
make_reel_sprites.py. Run from anywhere:  python3 tools/DemoArt/make_fruit_roller_art.py
Output: content/demo/reels/fruit/<name>.png and <name>_blur.png.
"""
import math
import os

from make_reel_sprites import Canvas, H, W, circle, hexc, polygon, rect, tile
from png import write_png

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo", "reels", "fruit")


def grapes(c):
    tile(c, "#301050")
    c.fill(polygon([(62, 30), (66, 14), (71, 15), (67, 31)]), hexc("#6B4A1E"))
    c.fill(lambda x, y: ((x - 82) / 15) ** 2 + ((y - 22) / 7) ** 2 <= 1, hexc("#4FA03A"))
    rows = ((38, (44, 64, 84)), (56, (36, 56, 76, 94)), (74, (46, 66, 86)), (92, (56, 76)), (108, (66,)))
    for cy, xs in rows:
        for cx in xs:
            c.fill(circle(cx, cy, 11), hexc("#6A2BA8"))
            c.fill(circle(cx - 3, cy - 3, 8), hexc("#8E4BD2"))
            c.fill(circle(cx - 4, cy - 4, 2.5), hexc("#E6CCFF", 0.7))


def melon(c):
    tile(c, "#10401C")
    # a slice: the rind's half disc, the white band, then the red flesh with its seeds
    c.fill(lambda x, y: y >= 44 and math.hypot(x - 64, y - 44) <= 54, hexc("#2E8B3A"))
    c.fill(lambda x, y: y >= 44 and math.hypot(x - 64, y - 44) <= 48, hexc("#E8F5C8"))
    c.fill(lambda x, y: y >= 44 and math.hypot(x - 64, y - 44) <= 44, hexc("#F0384A"))
    c.fill(rect(14, 40, 114, 46, 2), hexc("#FF8A94"))
    for cx, cy in ((44, 58), (64, 62), (84, 58), (54, 76), (74, 76), (64, 90)):
        c.fill(lambda x, y, cx=cx, cy=cy: ((x - cx) / 3) ** 2 + ((y - cy) / 5) ** 2 <= 1, hexc("#1A1010"))


def wild(c):
    """A gold star over a violet tile with a W across it: the picture a wild column dissolves into."""
    c.fill(rect(4, 4, W - 4, H - 4, 18), hexc("#2A0E48"))
    c.fill(rect(8, 8, W - 8, H - 8, 14), hexc("#B04BE0", 0.55))
    points = []
    for k in range(10):
        r = 54 if k % 2 == 0 else 24
        a = -math.pi / 2 + k * math.pi / 5
        points.append((64 + r * math.cos(a), 62 + r * math.sin(a)))
    c.fill(polygon(points), hexc("#FFC933"))
    c.fill(polygon([(p[0] * 0.8 + 64 * 0.2, p[1] * 0.8 + 62 * 0.2) for p in points]), hexc("#FFE680"))
    band = rect(12, 78, 116, 112, 8)
    c.fill(band, hexc("#3A1070"))
    stroke = [(20, 82), (30, 82), (38, 102), (46, 86), (56, 86), (64, 102), (72, 86), (82, 86), (90, 102), (98, 82), (108, 82),
              (96, 110), (86, 110), (77, 92), (68, 110), (60, 110), (51, 92), (42, 110), (32, 110)]
    c.fill(polygon(stroke), hexc("#FFFFFF"))


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, draw in (("grapes", grapes), ("melon", melon), ("wild", wild)):
        c = Canvas(W, H)
        draw(c)
        write_png(os.path.join(OUT, name + ".png"), c.w, c.h, c.rgba())
        b = c.blurred(10)
        write_png(os.path.join(OUT, name + "_blur.png"), b.w, b.h, b.rgba())
        print("wrote", name)
    with open(os.path.join(OUT, "bundle.json"), "w", encoding="utf-8") as f:
        f.write("{}\n")


if __name__ == "__main__":
    main()
