#!/usr/bin/env python3
"""Draws the demo machine's reel icons and their blurred copies as PNGs.

Only the Python standard library: shapes are filled from distance tests with 3x3 supersampling and
written with zlib. Run from anywhere:  python3 tools/DemoArt/make_reel_sprites.py
Output: content/demo/reels/icons/<name>.png and <name>_blur.png.
"""
import math
import os

from png import write_png

W = H = 128
TALL_H = 140  # a tall icon's pieces fill the whole row so they join up
SS = 3
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo", "reels", "icons")


class Canvas:
    def __init__(self, width, height):
        self.w, self.h = width, height
        self.px = [[0.0, 0.0, 0.0, 0.0] for _ in range(width * height)]

    def fill(self, inside, color, box=None):
        """Blends colour over every pixel by the share of its subsamples inside the shape (y grows down); with a
        box (x0, y0, x1, y1), only over the pixels of that box."""
        x0, y0, x1, y1 = (0, 0, self.w, self.h) if box is None else (
            max(0, int(box[0]) - 1), max(0, int(box[1]) - 1), min(self.w, int(box[2]) + 2), min(self.h, int(box[3]) + 2))
        r, g, b, a = color
        for y in range(y0, y1):
            for x in range(x0, x1):
                hits = 0
                for sy in range(SS):
                    for sx in range(SS):
                        if inside(x + (sx + 0.5) / SS, y + (sy + 0.5) / SS):
                            hits += 1
                if hits == 0:
                    continue
                k = a * hits / (SS * SS)
                p = self.px[y * self.w + x]
                p[0] = p[0] * (1 - k) + r * k
                p[1] = p[1] * (1 - k) + g * k
                p[2] = p[2] * (1 - k) + b * k
                p[3] = p[3] * (1 - k) + k

    def rgba(self):
        out = bytearray()
        for p in self.px:
            out.extend(int(max(0.0, min(1.0, c)) * 255 + 0.5) for c in p)
        return out

    def blurred(self, radius):
        """A vertical box blur: the motion smear of a spinning reel."""
        blur = Canvas(self.w, self.h)
        for x in range(self.w):
            for y in range(self.h):
                acc = [0.0, 0.0, 0.0, 0.0]
                n = 0
                for dy in range(-radius, radius + 1):
                    yy = y + dy
                    if 0 <= yy < self.h:
                        p = self.px[yy * self.w + x]
                        acc[0] += p[0] * p[3]
                        acc[1] += p[1] * p[3]
                        acc[2] += p[2] * p[3]
                        acc[3] += p[3]
                    n += 1
                a = acc[3] / n
                blur.px[y * self.w + x] = [acc[0] / acc[3], acc[1] / acc[3], acc[2] / acc[3], a] if acc[3] > 0 else [0, 0, 0, 0]
        return blur


def hexc(text, a=1.0):
    return (int(text[1:3], 16) / 255, int(text[3:5], 16) / 255, int(text[5:7], 16) / 255, a)


def circle(cx, cy, r):
    return lambda x, y: (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def rect(x0, y0, x1, y1, radius=0.0):
    def inside(x, y):
        if not (x0 <= x <= x1 and y0 <= y <= y1):
            return False
        if radius <= 0:
            return True
        cx = min(max(x, x0 + radius), x1 - radius)
        cy = min(max(y, y0 + radius), y1 - radius)
        return (x - cx) ** 2 + (y - cy) ** 2 <= radius * radius
    return inside


def polygon(points):
    def inside(x, y):
        result = False
        j = len(points) - 1
        for i in range(len(points)):
            xi, yi = points[i]
            xj, yj = points[j]
            if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
                result = not result
            j = i
        return result
    return inside


def star(cx, cy, outer, inner, n=5, turn=-math.pi / 2):
    pts = []
    for i in range(2 * n):
        r = outer if i % 2 == 0 else inner
        a = turn + i * math.pi / n
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return polygon(pts)


def tile(c, colour):
    c.fill(rect(4, 4, W - 4, H - 4, 18), hexc("#1B1430"))
    c.fill(rect(8, 8, W - 8, H - 8, 14), hexc(colour, 0.35))


def cherry(c):
    tile(c, "#5B1020")
    c.fill(polygon([(52, 80), (60, 30), (64, 30), (57, 80)]), hexc("#3C7A2B"))
    c.fill(polygon([(84, 80), (62, 30), (66, 28), (89, 80)]), hexc("#3C7A2B"))
    c.fill(polygon([(62, 32), (92, 22), (84, 40)]), hexc("#5FB043"))
    c.fill(circle(48, 88, 20), hexc("#D81E3A"))
    c.fill(circle(86, 88, 20), hexc("#E52B45"))
    c.fill(circle(42, 82, 5), hexc("#FFFFFF", 0.6))
    c.fill(circle(80, 82, 5), hexc("#FFFFFF", 0.6))


def lemon(c):
    tile(c, "#5B5010")
    c.fill(lambda x, y: ((x - 64) / 44) ** 2 + ((y - 66) / 32) ** 2 <= 1, hexc("#F4D21F"))
    c.fill(circle(20, 66, 7), hexc("#F4D21F"))
    c.fill(circle(108, 66, 7), hexc("#F4D21F"))
    c.fill(lambda x, y: ((x - 52) / 16) ** 2 + ((y - 54) / 8) ** 2 <= 1, hexc("#FFF6A8", 0.7))


def bell(c):
    tile(c, "#5B3A10")
    c.fill(polygon([(64, 18), (90, 36), (96, 84), (106, 96), (22, 96), (32, 84), (38, 36)]), hexc("#F2A81D"))
    c.fill(circle(64, 102, 10), hexc("#C97A0C"))
    c.fill(rect(58, 12, 70, 22, 4), hexc("#C97A0C"))
    c.fill(polygon([(48, 40), (54, 40), (50, 84), (44, 84)]), hexc("#FFE08A", 0.7))


def bar(c):
    tile(c, "#202A40")
    for y0, colour in ((24, "#E8E8F0"), (54, "#E8E8F0"), (84, "#E8E8F0")):
        c.fill(rect(18, y0, 110, y0 + 22, 6), hexc("#101018"))
        c.fill(rect(22, y0 + 3, 106, y0 + 19, 4), hexc(colour))
    c.fill(rect(40, 57, 88, 73, 3), hexc("#D02030"))


def seven(c):
    tile(c, "#501020")
    c.fill(polygon([(26, 22), (104, 22), (104, 36), (62, 108), (42, 108), (84, 38), (26, 38)]), hexc("#F0303C"))
    c.fill(polygon([(30, 26), (100, 26), (100, 32), (34, 32)]), hexc("#FF9AA0", 0.8))


def orange(c):
    tile(c, "#5B3010")
    c.fill(circle(64, 70, 40), hexc("#F28A1A"))
    c.fill(circle(64, 70, 34), hexc("#FF9F2E"))
    for cx, cy in ((50, 58), (78, 62), (60, 86), (82, 84), (44, 78)):
        c.fill(circle(cx, cy, 2.2), hexc("#D96F0A", 0.8))
    c.fill(circle(52, 56, 8), hexc("#FFD39A", 0.6))
    c.fill(polygon([(62, 32), (66, 18), (71, 19), (67, 33)]), hexc("#6B4A1E"))
    c.fill(lambda x, y: ((x - 80) / 14) ** 2 + ((y - 24) / 6) ** 2 <= 1, hexc("#4FA03A"))


def plum(c):
    tile(c, "#3A1050")
    c.fill(lambda x, y: ((x - 64) / 38) ** 2 + ((y - 72) / 42) ** 2 <= 1, hexc("#7A2E9E"))
    c.fill(polygon([(64, 34), (62, 108), (66, 108)]), hexc("#5E1F7D", 0.7))
    c.fill(lambda x, y: ((x - 48) / 9) ** 2 + ((y - 58) / 15) ** 2 <= 1, hexc("#D9A6F0", 0.55))
    c.fill(polygon([(63, 34), (68, 14), (73, 16), (67, 35)]), hexc("#6B4A1E"))
    c.fill(lambda x, y: ((x - 82) / 13) ** 2 + ((y - 22) / 6) ** 2 <= 1, hexc("#4FA03A"))


def diamond(c):
    tile(c, "#10405B")
    c.fill(polygon([(64, 108), (18, 50), (36, 24), (92, 24), (110, 50)]), hexc("#38C6F4"))
    c.fill(polygon([(36, 24), (64, 50), (18, 50)]), hexc("#A8ECFF"))
    c.fill(polygon([(92, 24), (110, 50), (64, 50)]), hexc("#1E8FC4"))
    c.fill(polygon([(64, 50), (64, 108), (18, 50)]), hexc("#2BAEE0"))


def glow(c):
    """The glow ring the seven and the diamond draw over their pictures."""
    c.fill(lambda x, y: 52 <= math.hypot(x - 64, y - 64) <= 62, hexc("#FFF59A", 0.85))


def tower():
    """The tall icon: one picture over two rows, cut at the row line into a top and a bottom piece. Its windows
    sit wholly inside one piece or the other, so the pieces join without a cut through a window."""
    height = 2 * TALL_H
    c = Canvas(W, height)
    c.fill(rect(6, 8, W - 6, height - 8, 18), hexc("#1B1430"))
    c.fill(rect(14, 34, W - 14, height - 18, 6), hexc("#7A4BD6"))
    c.fill(polygon([(8, 38), (64, 6), (120, 38)]), hexc("#F0C040"))
    for y in (52, 94, 158, 200):
        c.fill(rect(34, y, 56, y + 26, 9), hexc("#FFE6A0"))
        c.fill(rect(72, y, 94, y + 26, 9), hexc("#FFE6A0"))
    c.fill(rect(48, height - 62, 80, height - 18, 14), hexc("#3A1E70"))
    return c


def piece(full, index):
    c = Canvas(W, TALL_H)
    c.px = full.px[index * TALL_H * W:(index + 1) * TALL_H * W]
    return c


def main():
    os.makedirs(OUT, exist_ok=True)
    kinds = {
        "cherry": cherry, "lemon": lemon, "bell": bell, "bar": bar, "seven": seven,
        "orange": orange, "plum": plum, "diamond": diamond, "win_glow": glow,
    }
    pictures = {}
    for name, draw in kinds.items():
        c = Canvas(W, H)
        draw(c)
        pictures[name] = c
    full = tower()
    for i, name in enumerate(("tower_top", "tower_bottom")):
        pictures[name] = piece(full, i)
    for name, c in pictures.items():
        write_png(os.path.join(OUT, name + ".png"), c.w, c.h, c.rgba())
        if name != "win_glow":
            b = c.blurred(10)
            write_png(os.path.join(OUT, name + "_blur.png"), b.w, b.h, b.rgba())
        print("wrote", name)


if __name__ == "__main__":
    main()
