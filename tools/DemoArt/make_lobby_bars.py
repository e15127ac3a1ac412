#!/usr/bin/env python3
"""Draws the lobby's equaliser bar and writes the template of the bars that beat in the lobby's corner.

Run from anywhere:  python3 tools/DemoArt/make_lobby_bars.py
Output: content/demo/ui/art/eq_bar.png and content/demo/ui/lobby_bars.template.
"""
import json
import os

from png import write_png

CONTENT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo", "ui")
BAR_W, BAR_H = 14, 72
BARS = 12
GAP = 6
MIRROR_ROOM = 24  # the reflections hang below the bars


def bar_pixels():
    """A rounded bar from green at the foot through yellow to red at the top (rows top first)."""
    stops = [(0.0, (230, 60, 60)), (0.45, (250, 210, 70)), (1.0, (70, 210, 110))]
    out = bytearray()
    for y in range(BAR_H):
        t = y / (BAR_H - 1)
        for (t0, c0), (t1, c1) in zip(stops, stops[1:]):
            if t0 <= t <= t1:
                k = (t - t0) / (t1 - t0)
                colour = [round(a + (b - a) * k) for a, b in zip(c0, c1)]
                break
        for x in range(BAR_W):
            edge = min(x, BAR_W - 1 - x)
            alpha = 255 if edge >= 2 else (170 if edge == 1 else 90)
            out.extend(colour + [alpha])
    return out


def template():
    width = BARS * BAR_W + (BARS - 1) * GAP
    bar_sprite = {"asset": "ui/art", "name": "eq_bar"}
    bars = []
    for i in range(BARS):
        bars.append({
            "name": f"Bar{i + 1}",
            "rect": {"anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0.5, 0],
                     "anchoredPosition": [BAR_W / 2 + i * (BAR_W + GAP), MIRROR_ROOM], "sizeDelta": [BAR_W, BAR_H]},
            "components": [{"type": "Platform.UI.Image", "fields": {
                "sprite": bar_sprite, "type": "Filled", "fillMethod": "Vertical", "fillOrigin": 0,
                "fillAmount": 0.15, "raycastTarget": False}}],
        })
    return {
        "name": "LobbyBars",
        "rect": {"anchorMin": [1, 0], "anchorMax": [1, 0], "pivot": [1, 0], "anchoredPosition": [-40, 20],
                 "sizeDelta": [width, BAR_H + MIRROR_ROOM]},
        "components": [{"type": "Vireo.NoteBeat", "fields": {
            "changeTime": 0.22, "maxHeight": 1.0, "mirrorSprite": bar_sprite, "mirroralpha": 0.22}}],
        "children": bars,
    }


def main():
    write_png(os.path.join(CONTENT, "art", "eq_bar.png"), BAR_W, BAR_H, bar_pixels())
    print("wrote art/eq_bar.png")
    path = os.path.join(CONTENT, "lobby_bars.template")
    with open(path, "w", encoding="utf-8") as f:
        json.dump(template(), f, indent=2)
        f.write("\n")
    print("wrote lobby_bars.template")


if __name__ == "__main__":
    main()
