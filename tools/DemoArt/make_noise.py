#!/usr/bin/env python3
"""Draws the dissolve shader's noise texture: smooth value noise, tileable, grey in every channel.

Only the Python standard library, fixed seed. Run from anywhere:  python3 tools/DemoArt/make_noise.py
Output: content/demo/Shader/noise.png (64 x 64) and its texture sidecar (repeat, bilinear).
"""
import json
import os
import random

from png import write_png

SIZE = 64
CELLS = 8
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo", "Shader")


def smooth(t):
    return t * t * (3 - 2 * t)


def main():
    rng = random.Random(1814)
    lattice = [[rng.random() for _ in range(CELLS)] for _ in range(CELLS)]
    fine = [[rng.random() for _ in range(CELLS * 2)] for _ in range(CELLS * 2)]

    def layer(grid, cells, x, y):
        gx, gy = x * cells / SIZE, y * cells / SIZE
        x0, y0 = int(gx) % cells, int(gy) % cells
        x1, y1 = (x0 + 1) % cells, (y0 + 1) % cells
        fx, fy = smooth(gx - int(gx)), smooth(gy - int(gy))
        top = grid[y0][x0] * (1 - fx) + grid[y0][x1] * fx
        bottom = grid[y1][x0] * (1 - fx) + grid[y1][x1] * fx
        return top * (1 - fy) + bottom * fy

    rgba = bytearray()
    for y in range(SIZE):
        for x in range(SIZE):
            v = 0.7 * layer(lattice, CELLS, x, y) + 0.3 * layer(fine, CELLS * 2, x, y)
            g = max(0, min(255, int(v * 255)))
            rgba.extend((g, g, g, 255))
    os.makedirs(OUT, exist_ok=True)
    write_png(os.path.join(OUT, "noise.png"), SIZE, SIZE, rgba)
    with open(os.path.join(OUT, "noise.texture.json"), "w") as f:
        json.dump({"filterMode": "Bilinear", "wrapMode": "Repeat"}, f)
        f.write("\n")


if __name__ == "__main__":
    main()
