#!/usr/bin/env python3
"""Writes the skeletal character of the big-win banner (its parts as PNG and its skeleton JSON) and the banner.

Only the Python standard library. Run from anywhere:  python3 tools/DemoArt/make_demo_skeleton.py
Output: content/demo/ui/fx/bigwin.skeleton/ (skeleton.json and parts/*.png), one asset the content tool packs
into the skeleton's own atlas. The character is a round gold mascot holding a coin up: "intro" (2 s) pops it in,
throws both arms up and tosses the coin, raising the "coin" event twice (the banner plays the coin sound on it);
"idle" (1 s, seamless when looped) bobs it and waves its arms. content/demo/ui/fx/bigwin.template is the
banner: a shade, "BIG WIN", the mascot (a skeleton graphic whose SkeletonControlS script plays the intro once,
then the idle looping) and the amount. ui/BigWin.lua shows it.
"""
import json
import math
import os

from png import write_png

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo")
OUT = os.path.join(ROOT, "ui", "fx", "bigwin.skeleton")
PARTS = os.path.join(OUT, "parts")


def picture(width, height, shade):
    """RGBA bytes, top row first; shade(x, y) gives (r, g, b, a) in 0..1 for pixel centres, y counted down."""
    rgba = bytearray()
    for y in range(height):
        for x in range(width):
            r, g, b, a = shade(x + 0.5, y + 0.5)
            rgba.extend(int(max(0.0, min(1.0, v)) * 255) for v in (r, g, b, a))
    return rgba


def ellipse(w, h, inside, rim=(0.45, 0.25, 0.05), edge=3.0):
    """An ellipse filling w x h with a dark rim; inside(u, v) colours it (u, v from -1 to 1)."""
    def shade(x, y):
        u, v = (x - w / 2) / (w / 2), (y - h / 2) / (h / 2)
        d = math.hypot(u, v)
        if d > 1:
            return (0, 0, 0, 0)
        rim_width = edge / (min(w, h) / 2)
        alpha = min(1.0, (1 - d) / rim_width * 2 + 0.2)
        if d > 1 - rim_width:
            return (*rim, alpha)
        return inside(u, v)
    return shade


def gold(u, v):
    light = 0.75 + 0.25 * (-u * 0.4 - v * 0.6)
    return (1.0 * light + 0.1, 0.78 * light, 0.18 * light, 1)


def body(u, v):
    # A red waistcoat over the gold belly.
    if abs(u) > 0.55 and v > -0.4:
        return (0.8, 0.12, 0.15, 1)
    return gold(u, v)


def head(u, v):
    for ex in (-0.35, 0.35):
        if math.hypot(u - ex, v + 0.15) < 0.14:
            return (0.1, 0.08, 0.05, 1)
    if v > 0.25 and abs(u) < 0.45 and abs(v - 0.42 + u * u * 0.6) < 0.08:
        return (0.55, 0.12, 0.1, 1)
    return gold(u, v)


def coin(u, v):
    d = math.hypot(u, v)
    if 0.62 < d < 0.72:
        return (0.7, 0.5, 0.08, 1)
    if abs(u) < 0.12 and abs(v) < 0.45:
        return (0.8, 0.6, 0.1, 1)
    return (1.0, 0.88 - 0.2 * v, 0.3, 1)


def arm(w, h):
    """A rounded bar along x (the bone's direction), a glove at its far end."""
    def shade(x, y):
        r = h / 2
        cx = min(max(x, r), w - r)
        d = math.hypot(x - cx, y - r) / r
        if d > 1:
            return (0, 0, 0, 0)
        if x > w - h * 1.1:
            return (0.95, 0.95, 0.95, 1) if d < 0.8 else (0.4, 0.4, 0.4, 1)
        return (0.85, 0.14, 0.16, 1) if d < 0.8 else (0.4, 0.06, 0.06, 1)
    return shade


def shadow(w, h):
    def shade(x, y):
        d = math.hypot((x - w / 2) / (w / 2), (y - h / 2) / (h / 2))
        return (0, 0, 0, max(0.0, 0.45 * (1 - d)))
    return shade


PICTURES = {
    "shadow": (120, 28, shadow(120, 28)),
    "body": (120, 130, ellipse(120, 130, body)),
    "head": (96, 90, ellipse(96, 90, head)),
    "arm": (70, 24, arm(70, 24)),
    "coin": (56, 56, ellipse(56, 56, coin, rim=(0.55, 0.38, 0.05))),
}


def key(time, curve=None, **values):
    k = {"time": round(time, 3), **values}
    if curve:
        k["curve"] = curve
    return k


EASE = [0.25, 0, 0.75, 1]
POP = [0.3, 1.6, 0.6, 1]


def skeleton():
    bones = [
        {"name": "root"},
        {"name": "hip", "parent": "root", "y": 20},
        {"name": "chest", "parent": "hip", "y": 60},
        {"name": "head", "parent": "chest", "y": 60},
        {"name": "arm_l", "parent": "chest", "x": -48, "y": 20, "rotation": 200, "length": 70},
        {"name": "arm_r", "parent": "chest", "x": 48, "y": 20, "rotation": -20, "length": 70},
        {"name": "coin", "parent": "root", "x": 80, "y": 150},
    ]
    slots = [
        {"name": "shadow", "bone": "root", "attachment": "shadow", "color": "ffffffff"},
        {"name": "arm_l", "bone": "arm_l", "attachment": "arm"},
        {"name": "body", "bone": "hip", "attachment": "body"},
        {"name": "head", "bone": "head", "attachment": "head"},
        {"name": "arm_r", "bone": "arm_r", "attachment": "arm"},
        {"name": "coin", "bone": "coin", "attachment": "coin"},
    ]
    attachments = {
        "shadow": {"shadow": {"path": "parts/shadow", "width": 120, "height": 28}},
        "arm_l": {"arm": {"path": "parts/arm", "x": 35, "width": 70, "height": 24}},
        "body": {"body": {"path": "parts/body", "y": 50, "width": 120, "height": 130}},
        "head": {"head": {"path": "parts/head", "y": 30, "width": 96, "height": 90}},
        "arm_r": {"arm": {"path": "parts/arm", "x": 35, "width": 70, "height": 24}},
        "coin": {"coin": {"path": "parts/coin", "width": 56, "height": 56}},
    }
    intro = {
        "bones": {
            "root": {"scale": [key(0, POP, x=0.2, y=0.2), key(0.4, EASE, x=1.1, y=1.1), key(0.6, x=1, y=1), key(2, x=1, y=1)]},
            "hip": {"rotate": [key(0, EASE, angle=-12), key(0.5, EASE, angle=8), key(1.0, EASE, angle=-4), key(2, angle=0)]},
            "arm_l": {"rotate": [key(0, EASE, angle=0), key(0.5, EASE, angle=-60), key(1.2, EASE, angle=-40), key(2, angle=-10)]},
            "arm_r": {"rotate": [key(0, EASE, angle=0), key(0.5, EASE, angle=60), key(1.2, EASE, angle=40), key(2, angle=10)]},
            "head": {"rotate": [key(0, angle=0), key(0.7, EASE, angle=10), key(1.4, EASE, angle=-8), key(2, angle=0)]},
            "coin": {
                "translate": [key(0, EASE, y=-80), key(0.6, EASE, y=60), key(1.2, EASE, y=-20), key(1.5, EASE, y=20), key(2, y=0)],
                "rotate": [key(0, angle=0), key(1.2, angle=720), key(2, angle=720)],
            },
        },
        "slots": {"coin": {"color": [key(0, color="ffffff00"), key(0.3, color="ffffffff"), key(2, color="ffffffff")]}},
        "events": [{"time": 0.6, "name": "coin"}, {"time": 1.5, "name": "coin"}],
    }
    idle = {
        "bones": {
            "hip": {"translate": [key(0, EASE, y=0), key(0.5, EASE, y=8), key(1, y=0)]},
            "arm_l": {"rotate": [key(0, EASE, angle=-10), key(0.5, EASE, angle=-35), key(1, angle=-10)]},
            "arm_r": {"rotate": [key(0, EASE, angle=10), key(0.5, EASE, angle=35), key(1, angle=10)]},
            "head": {"rotate": [key(0, EASE, angle=-4), key(0.5, EASE, angle=4), key(1, angle=-4)]},
            "coin": {"translate": [key(0, EASE, y=0), key(0.5, EASE, y=12), key(1, y=0)],
                     "rotate": [key(0, angle=0), key(1, angle=360)]},
        },
    }
    return {
        "bones": bones,
        "slots": slots,
        "attachments": attachments,
        "events": {"coin": {"string": "coin"}},
        "animations": {"intro": intro, "idle": idle},
    }


FONT = {"asset": "fonts/DejaVuSans.ttf", "name": "DejaVuSans.ttf"}


def rect(x=0, y=0, w=10, h=10, full=False):
    if full:
        return {"anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "anchoredPosition": [0, 0], "sizeDelta": [0, 0]}
    return {"anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.5], "anchoredPosition": [x, y], "sizeDelta": [w, h]}


def label(name, y, size, color, text):
    return {"name": name, "rect": rect(0, y, 900, size + 24), "components": [
        {"type": "Platform.UI.Text", "fields": {"font": FONT, "text": text, "fontSize": size, "color": color,
                                                 "alignment": "MiddleCenter", "raycastTarget": False}},
        {"type": "Platform.UI.Outline", "fields": {"effectColor": "#5A2A00FF", "effectDistance": [3, -3]}}]}


def banner():
    mascot = {"name": "Mascot", "rect": rect(0, -190, 10, 10), "components": [
        {"type": "Platform.Skeletal.SkeletonGraphic", "fields": {
            "skeletonDataAsset": {"asset": "ui/fx/bigwin.skeleton", "name": "bigwin.skeleton"},
            "startingAnimation": "intro", "startingLoop": False}},
        {"type": "Vireo.SkeletonControlS", "fields": {"cfg": "intro\nidle"}}]}
    return {
        "name": "BigWin", "rect": rect(full=True),
        "components": [{"type": "Vireo.SkeletonControl", "fields": {"STag": "bigwin"}},
                       {"type": "Vireo.SkeletonControlEvent"}],
        "children": [
            {"name": "Shade", "rect": rect(full=True), "components": [
                {"type": "Platform.UI.Image", "fields": {"color": "#00000099", "raycastTarget": False}}]},
            label("Title", 190, 84, "#FFD54AFF", "BIG WIN"),
            mascot,
            label("Amount", 110, 44, "#FFFFFFFF", ""),
        ]}


def main():
    with open(os.path.join(ROOT, "ui", "fx", "bigwin.template"), "w", encoding="utf-8") as f:
        json.dump(banner(), f, indent=1, ensure_ascii=False)
        f.write("\n")
    os.makedirs(PARTS, exist_ok=True)
    for name, (w, h, shade) in PICTURES.items():
        write_png(os.path.join(PARTS, name + ".png"), w, h, picture(w, h, shade))
    with open(os.path.join(OUT, "skeleton.json"), "w", encoding="utf-8") as f:
        json.dump(skeleton(), f, indent=1)
        f.write("\n")
    print("wrote", os.path.relpath(OUT))


if __name__ == "__main__":
    main()
