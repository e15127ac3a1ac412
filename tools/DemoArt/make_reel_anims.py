#!/usr/bin/env python3
"""Writes the demo reels' keyframe animations: the icons' drop squash and win pulse as clips in two controllers,
the animated pictures that play them, and the two sparkle frames the win pulse swaps between.

Run from anywhere:  python3 tools/DemoArt/make_reel_anims.py
Output: content/demo/reels/anim/{icon,win}.controller, <kind>_win.template and diamond.template;
content/demo/reels/icons/win_sparkle.png and win_sparkle_b.png.
"""
import json
import math
import os

from make_reel_sprites import Canvas, hexc, polygon
from png import write_png

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo", "reels")
ANIM = os.path.join(ROOT, "anim")
ICONS = os.path.join(ROOT, "icons")
SIZE = 128

# Kinds whose win shows the pulse; the tower's pieces and the scatter keep their frames only.
WIN_KINDS = ["cherry", "lemon", "bell", "bar", "seven", "orange", "plum", "diamond"]
GLOW_TINT = {"seven": "#FF8080FF"}


def star(c, rays, inner, outer, turn, colour):
    points = []
    for i in range(rays * 2):
        r = outer if i % 2 == 0 else inner
        a = math.pi * i / rays + turn
        points.append((SIZE / 2 + r * math.cos(a), SIZE / 2 + r * math.sin(a)))
    c.fill(polygon(points), colour)


def sparkles():
    a = Canvas(SIZE, SIZE)
    star(a, 4, 6, 30, 0.0, hexc("#FFFFFF", 0.9))
    b = Canvas(SIZE, SIZE)
    star(b, 4, 5, 22, math.pi / 4, hexc("#FFF59A", 0.9))
    return {"win_sparkle": a, "win_sparkle_b": b}


def sprite(name):
    return {"asset": "reels/icons", "name": name}


def keys(*pairs):
    return [list(p) for p in pairs]


# Landing: the icon squashes and springs back in a quarter second.
DROP = {
    "length": 0.25,
    "curves": [
        {"path": "", "property": "localScale.x", "keys": keys((0, 1.08), (0.25, 1))},
        {"path": "", "property": "localScale.y", "keys": keys((0, 0.85), (0.25, 1))},
    ],
}

# Winning: the icon breathes, its glow brightens and a sparkle turns, swapping between two frames.
WIN = {
    "wrapMode": "Loop",
    "length": 0.8,
    "curves": [
        {"path": "", "property": "localScale.x", "keys": keys((0, 1), (0.4, 1.12), (0.8, 1))},
        {"path": "", "property": "localScale.y", "keys": keys((0, 1), (0.4, 1.12), (0.8, 1))},
        {"path": "Glow", "property": "color.a", "keys": keys((0, 0.35), (0.4, 1), (0.8, 0.35))},
        {"path": "Sparkle", "property": "localEulerAngles.z", "keys": keys((0, 0), (0.8, -90))},
    ],
    "sprites": [
        {"path": "Sparkle", "keys": [{"time": 0, "sprite": sprite("win_sparkle")},
                                     {"time": 0.4, "sprite": sprite("win_sparkle_b")}]},
    ],
}


def controller(default, states):
    return {
        "parameters": [{"name": "Droped", "type": "Trigger"}],
        "defaultState": default,
        "states": states,
        "transitions": [
            {"to": "drop", "conditions": [{"parameter": "Droped", "mode": "If"}]},
            {"from": "drop", "to": default, "exitTime": 1},
        ],
    }


def rect(size, anchor_min=(0.5, 0.5), anchor_max=(0.5, 0.5), at=None):
    r = {"anchorMin": list(anchor_min), "anchorMax": list(anchor_max), "pivot": [0.5, 0.5], "sizeDelta": list(size)}
    if at is not None:
        r["anchoredPosition"] = list(at)
    return r


def image(name, colour="#FFFFFFFF"):
    return {"type": "Platform.UI.Image", "fields": {"sprite": sprite(name), "color": colour, "raycastTarget": False}}


def animator(name):
    return {"type": "Platform.Animation.Animator",
            "fields": {"runtimeAnimatorController": {"asset": f"reels/anim/{name}.controller", "name": f"{name}.controller"}}}


def picture(name, kind, controller_name, glow_colour, with_sparkle):
    children = [{"name": "Glow", "rect": rect((0, 0), (0, 0), (1, 1)), "components": [image("win_glow", glow_colour)]}]
    if with_sparkle:
        # The sparkle twinkles on the icon's upper right corner, clear of the picture.
        children.append({"name": "Sparkle", "rect": rect((64, 64), at=(38, 38)), "components": [image("win_sparkle")]})
    return {"name": name, "rect": rect((SIZE, SIZE)),
            "components": [image(kind), animator(controller_name)], "children": children}


def write_json(path, value):
    with open(path, "w", encoding="utf-8") as f:
        json.dump(value, f, indent=2, ensure_ascii=False)
        f.write("\n")
    print("wrote", os.path.relpath(path, ROOT))


def main():
    os.makedirs(ANIM, exist_ok=True)
    for name, c in sparkles().items():
        write_png(os.path.join(ICONS, name + ".png"), c.w, c.h, c.rgba())
        print("wrote", name)
    write_json(os.path.join(ANIM, "icon.controller"),
               controller("idle", [{"name": "idle"}, {"name": "drop", "clip": DROP}]))
    write_json(os.path.join(ANIM, "win.controller"),
               controller("win", [{"name": "win", "clip": WIN}, {"name": "drop", "clip": DROP}]))
    # The diamond at rest: its glow, and the squash when it lands.
    write_json(os.path.join(ANIM, "diamond.template"), picture("diamond", "diamond", "icon", "#FFFFFFFF", False))
    for kind in WIN_KINDS:
        write_json(os.path.join(ANIM, kind + "_win.template"),
                   picture(kind + "_win", kind, "win", GLOW_TINT.get(kind, "#FFF59AFF"), True))


if __name__ == "__main__":
    main()
