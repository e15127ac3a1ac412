#!/usr/bin/env python3
"""Draws the lobby's picture of each machine and the frame that lights a winning reel cell.

Only the Python standard library; the icons are the reel icons' own drawings. Run from anywhere:
python3 tools/DemoArt/make_machine_art.py
Output: content/demo/ui/machines/fruit_tower.png and content/demo/reels/win/win_frame.png (a sliced sprite).
"""
import math
import os

from png import write_png
from make_reel_sprites import Canvas, W, H, TALL_H, cherry, lemon, orange, plum, hexc, rect, tower

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo")
FRAME = 64
FRAME_BORDER = 22


def blit(target, source, left, top):
    """Lays source over target with its top-left corner at (left, top)."""
    for y in range(source.h):
        ty = top + y
        if not 0 <= ty < target.h:
            continue
        for x in range(source.w):
            tx = left + x
            if not 0 <= tx < target.w:
                continue
            s = source.px[y * source.w + x]
            k = s[3]
            if k <= 0:
                continue
            t = target.px[ty * target.w + tx]
            for i in range(3):
                t[i] = t[i] * (1 - k) + s[i] * k
            t[3] = t[3] * (1 - k) + k


def icon(draw):
    c = Canvas(W, H)
    draw(c)
    return c


def fruit_tower():
    """The machine's marquee: its fruits either side of the tower, on a night-purple panel."""
    width, height = 760, 300
    c = Canvas(width, height)
    c.fill(rect(0, 0, width, height, 28), hexc("#150E2A"))
    c.fill(rect(6, 6, width - 6, height - 6, 24), hexc("#2E1D5C"))
    c.fill(rect(6, 6, width - 6, height / 2, 24), hexc("#3D2878", 0.6))
    for i in range(14):
        x, y = 40 + (i * 97) % (width - 80), 24 + (i * 53) % 90
        c.fill(lambda px, py, x=x, y=y: math.hypot(px - x, py - y) <= 2.2, hexc("#FFF2B0", 0.8))
    full = tower()
    tall = Canvas(W, 2 * TALL_H)
    tall.px = full.px
    blit(c, tall, (width - W) // 2, height - 2 * TALL_H - 6)
    for i, draw in enumerate((cherry, lemon)):
        blit(c, icon(draw), 40 + i * 150, height - H - 40 - (i % 2) * 40)
    for i, draw in enumerate((orange, plum)):
        blit(c, icon(draw), width - 40 - W - i * 150, height - H - 40 - (i % 2) * 40)
    return c


def win_frame():
    """A glowing gold ring around a cell; the middle stays clear, so the icon shows through."""
    c = Canvas(FRAME, FRAME)
    c.fill(rect(0, 0, FRAME, FRAME, 20), hexc("#FFE066", 0.35))
    c.fill(rect(4, 4, FRAME - 4, FRAME - 4, 16), hexc("#FFD23A"))
    c.fill(rect(8, 8, FRAME - 8, FRAME - 8, 12), hexc("#FFF6C0"))
    inner = rect(12, 12, FRAME - 12, FRAME - 12, 9)
    for i, p in enumerate(c.px):
        y, x = divmod(i, FRAME)
        if inner(x + 0.5, y + 0.5):
            p[3] = 0.0
    return c


def save(c, *parts):
    path = os.path.join(ROOT, *parts)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    write_png(path, c.w, c.h, c.rgba())
    print("wrote", os.path.relpath(path, ROOT))


def main():
    save(fruit_tower(), "ui", "machines", "fruit_tower.png")
    save(win_frame(), "reels", "win", "win_frame.png")
    with open(os.path.join(ROOT, "reels", "win", "win_frame.sprite.json"), "w") as f:
        f.write('{ "border": [%d, %d, %d, %d] }\n' % ((FRAME_BORDER,) * 4))
    for folder in (("ui", "machines"), ("reels", "win")):
        with open(os.path.join(ROOT, *folder, "bundle.json"), "w") as f:
            f.write('{ "pack": "folder" }\n')


if __name__ == "__main__":
    main()
