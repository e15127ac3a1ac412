#!/usr/bin/env python3
"""Draws the Tower Giants machine's giants: the 2x2 small giant and the 3x3 great giant as whole pictures,
each also as a single icon, with blurred copies; and the machine's frame.

The fruits are the demo machine's own icons (reels/icons). Only the Python standard library.
Run from anywhere:  python3 tools/DemoArt/make_tower_giants_art.py
Output: content/demo/reels/tower/<name>.png and <name>_blur.png.
"""
import os

from make_reel_sprites import Canvas, circle, hexc, polygon, rect
from png import write_png

CELL = 128
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo", "reels", "tower")


class BoxCanvas(Canvas):
    """A canvas whose fills test only the pixels of the shape's box, so big pictures draw in seconds."""

    def fill_box(self, inside, color, box):
        self.fill(inside, color, box)

    def rect(self, x0, y0, x1, y1, color, radius=0.0):
        self.fill_box(rect(x0, y0, x1, y1, radius), color, (x0, y0, x1, y1))

    def circle(self, cx, cy, r, color):
        self.fill_box(circle(cx, cy, r), color, (cx - r, cy - r, cx + r, cy + r))

    def polygon(self, points, color):
        xs, ys = [p[0] for p in points], [p[1] for p in points]
        self.fill_box(polygon(points), color, (min(xs), min(ys), max(xs), max(ys)))


def giant(size, stone, trim, eyes):
    """A stone tower with a face: battlements, glowing eyes, a grin and a banner, filling a size x size box."""
    c = BoxCanvas(size, size)
    u = size / 128.0
    c.rect(3 * u, 3 * u, size - 3 * u, size - 3 * u, hexc("#140E26"), 14 * u)
    c.rect(6 * u, 6 * u, size - 6 * u, size - 6 * u, hexc(trim, 0.30), 11 * u)
    # The body and its battlements.
    c.rect(22 * u, 34 * u, size - 22 * u, size - 10 * u, hexc(stone), 6 * u)
    for i in range(4):
        x = 22 * u + i * (size - 44 * u) / 3.5
        c.rect(x, 18 * u, x + (size - 44 * u) / 7, 38 * u, hexc(stone), 2 * u)
    c.rect(22 * u, 34 * u, size - 22 * u, 40 * u, hexc("#000000", 0.18))
    # Stone courses.
    for row in range(5):
        y = 52 * u + row * 14 * u
        c.rect(24 * u, y, size - 24 * u, y + 1.6 * u, hexc("#000000", 0.16))
    # Eyes and brows.
    for side in (-1, 1):
        ex = size / 2 + side * 17 * u
        c.circle(ex, 60 * u, 9 * u, hexc("#1B1430"))
        c.circle(ex, 60 * u, 6 * u, hexc(eyes))
        c.circle(ex - 2 * u, 58 * u, 2 * u, hexc("#FFFFFF", 0.9))
        c.polygon([(ex - 12 * u, 47 * u - side * 2 * u), (ex + 12 * u, 47 * u + side * 2 * u), (ex + 12 * u, 51 * u + side * 2 * u), (ex - 12 * u, 51 * u - side * 2 * u)], hexc("#1B1430"))
    # A grin with teeth.
    c.rect(size / 2 - 22 * u, 78 * u, size / 2 + 22 * u, 92 * u, hexc("#1B1430"), 6 * u)
    for i in range(4):
        x = size / 2 - 18 * u + i * 10 * u
        c.rect(x, 79 * u, x + 7 * u, 84 * u, hexc("#F4F0E0"), 1 * u)
    # The door and a banner.
    c.rect(size / 2 - 10 * u, 100 * u, size / 2 + 10 * u, size - 10 * u, hexc("#2A1A10"), 9 * u)
    c.polygon([(size - 34 * u, 10 * u), (size - 34 * u, 30 * u), (size - 14 * u, 20 * u)], hexc(trim))
    c.rect(size - 35.5 * u, 8 * u, size - 33 * u, 36 * u, hexc("#E8E0D0"))
    return c


def frame(width, height):
    """The machine's panel: a dark tile with a gold rim."""
    c = BoxCanvas(width, height)
    c.rect(0, 0, width, height, hexc("#C9962E"), 18)
    c.rect(6, 6, width - 6, height - 6, hexc("#20163A"), 14)
    return c


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures = {
        "giant_small_whole": giant(2 * CELL, "#8A95A8", "#4FC3F7", "#7CFFB2"),
        "giant_great_whole": giant(3 * CELL, "#A4826A", "#FF5A5A", "#FFD54A"),
        "giant_small": giant(CELL, "#8A95A8", "#4FC3F7", "#7CFFB2"),
        "giant_great": giant(CELL, "#A4826A", "#FF5A5A", "#FFD54A"),
    }
    for name, c in pictures.items():
        write_png(os.path.join(OUT, name + ".png"), c.w, c.h, c.rgba())
        b = c.blurred(10 * c.h // CELL)
        write_png(os.path.join(OUT, name + "_blur.png"), b.w, b.h, b.rgba())
        print("wrote", name)
    panel = frame(256, 256)
    write_png(os.path.join(OUT, "panel.png"), panel.w, panel.h, panel.rgba())
    with open(os.path.join(OUT, "panel.sprite.json"), "w", encoding="utf-8") as f:
        f.write('{ "border": [24, 24, 24, 24] }\n')
    with open(os.path.join(OUT, "bundle.json"), "w", encoding="utf-8") as f:
        f.write("{}\n")


if __name__ == "__main__":
    main()
