#!/usr/bin/env python3
"""Draws the prize wheel's pictures and the scatter icon, and writes the wheel window's template.

Run from anywhere:  python3 tools/DemoArt/make_wheel_art.py
Output: content/demo/ui/wheel/{wheel,pointer,peg,hub}.png, content/demo/reels/icons/scatter(_blur).png
and content/demo/ui/prizewheel.template. The wheel has 8 segments; segment s is centred s × 45°
counter-clockwise from the top, where the window's items and the server's segment numbers put it.
"""
import math
import os

from png import write_png
from make_reel_sprites import Canvas, circle, hexc, polygon, star, tile, OUT as ICONS, W, H
import make_demo_windows as ui

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo")
WHEEL_ART = os.path.join(ROOT, "ui", "wheel")
SEGMENTS = 8
MULTIPLIERS = [2, 5, 3, 10, 4, 20, 3, 8]
SIZE = 440
PEG_RADIUS = 196
COLOURS = ["#E8434F", "#F6B531", "#3DAA6A", "#3B7BE0", "#9B4BD8", "#F07A2A", "#2FB8C4", "#D94598"]


def segment_of(x, y):
    """The segment a pixel lies in: angles counter-clockwise from the top (image y grows down)."""
    dx, dy = x - SIZE / 2, y - SIZE / 2
    theta = math.degrees(math.atan2(-dx, -dy)) % 360
    return int(((theta + 22.5) % 360) // 45)


def wheel():
    c = Canvas(SIZE, SIZE)
    r = SIZE / 2
    c.fill(circle(r, r, r - 2), hexc("#FFE08A"))
    for s in range(SEGMENTS):
        c.fill(lambda x, y, s=s: segment_of(x, y) == s and math.hypot(x - r, y - r) <= r - 14, hexc(COLOURS[s]))
    c.fill(lambda x, y: r - 30 <= math.hypot(x - r, y - r) <= r - 26, hexc("#FFFFFF", 0.35))
    return c


def hub():
    c = Canvas(96, 96)
    c.fill(circle(48, 48, 46), hexc("#FFE08A"))
    c.fill(star(48, 48, 40, 18), hexc("#E8434F"))
    return c


def pointer():
    c = Canvas(48, 72)
    c.fill(polygon([(4, 4), (44, 4), (24, 70)]), hexc("#1B1430"))
    c.fill(polygon([(9, 8), (39, 8), (24, 60)]), hexc("#FFD54A"))
    return c


def peg():
    c = Canvas(20, 20)
    c.fill(circle(10, 10, 9), hexc("#1B1430"))
    c.fill(circle(10, 10, 6.5), hexc("#FFF3C0"))
    return c


def scatter():
    c = Canvas(W, H)
    tile(c, "#FFD54A")
    c.fill(star(64, 64, 54, 24, n=8, turn=-math.pi / 8), hexc("#FFB020"))
    c.fill(circle(64, 64, 30), hexc("#E8434F"))
    c.fill(star(64, 64, 24, 10), hexc("#FFF3C0"))
    return c


# ---------------------------------------------------------------- the window template

IMAGE, TEXT, BUTTON, OBJECT, TRANSFORM = ui.IMAGE, ui.TEXT, ui.BUTTON, ui.OBJECT, ui.TRANSFORM
WHEEL = "Vireo.BigTurntable"


def art(name):
    return {"type": "Platform.UI.Image", "fields": {"color": "#FFFFFFFF", "raycastTarget": False,
                                                     "sprite": {"asset": "ui/wheel", "name": name}}}


def rotated(node, degrees):
    node["transform"] = {"rotation": [0, 0, degrees]}
    return node


def item(s):
    # The item turns with its segment; its label sits out along the item's own up.
    return rotated({"name": f"Item{s}", "rect": ui.rect(0, 0, 10, 10), "components": [{"type": "Vireo.IconBase"}],
                    "children": [ui.label("Prize", "×" + str(MULTIPLIERS[s]), 0, 140, 120, 44, 30, "#FFFFFFFF")]}, s * 45)


def peg_node(s):
    a = math.radians(s * 45 + 22.5)
    x, y = -PEG_RADIUS * math.sin(a), PEG_RADIUS * math.cos(a)
    return {"name": f"Peg{s}", "rect": ui.rect(round(x, 3), round(y, 3), 20, 20),
            "components": [art("peg"), {"type": "Platform.Physics2D.CircleCollider2D", "fields": {"radius": 8, "isTrigger": True}}]}


def curve(keys):
    return [{"time": t, "value": v, "inTangent": i, "outTangent": o} for t, v, i, o in keys]


window = ui.window("PrizeWheel", 40, [
    ui.outlet("wheel", WHEEL, "Panel/Wheel"),
    ui.outlet("wheelObject", OBJECT, "Panel/Wheel"),
    ui.outlet("title", TEXT, "Panel/Title"),
    ui.outlet("message", TEXT, "Panel/Message"),
    ui.outlet("spinButton", OBJECT, "Panel/Spin"),
    ui.outlet("spin", BUTTON, "Panel/Spin", "OnSpinWheel"),
    ui.outlet("collectButton", OBJECT, "Panel/Collect"),
    ui.outlet("collect", BUTTON, "Panel/Collect", "OnCollect"),
] + [ui.outlet(f"prize{s}", TEXT, f"Panel/Wheel/Item{s}/Prize") for s in range(SEGMENTS)], [
    {"name": "Panel", "rect": ui.rect(0, 0, 1280, 720), "components": [ui.image(color="#120C22E6", raycast=True)], "children": [
        ui.label("Title", "PRIZE WHEEL", 0, 318, 900, 60, 44, "#FFD54AFF"),
        {"name": "Wheel", "rect": ui.rect(0, -10, SIZE, SIZE), "components": [
            art("wheel"),
            {"type": "Platform.Physics2D.Rigidbody2D"},
            {"type": WHEEL, "fields": {
                "maxSpeed": 360, "startTime": 1.0, "brakeTime": 4.5, "replaceBlurSpeed": 100000,
                "collisionData": {"pointer": {"ref": "Panel/Pointer"}, "deflectionAngle": 28, "time": 0.12,
                                  "audioClip": {"asset": "audio", "name": "click.wav"}},
                "curves": [
                    curve([(0, 0, 0, 1), (1, 1, 1, 0)]),
                    curve([(0, 0, 0, 0), (1, 1, 2, 0)]),
                    curve([(0, 0, 0, 0.2), (0.7, 0.45, 1, 1), (1, 1, 2.2, 0)]),
                ],
            }},
        ], "children": [item(s) for s in range(SEGMENTS)] + [peg_node(s) for s in range(SEGMENTS)] + [
            {"name": "Hub", "rect": ui.rect(0, 0, 96, 96), "components": [art("hub")]},
        ]},
        # The pointer turns about its top; its tip's box meets the pegs as they pass.
        {"name": "Pointer", "rect": {"anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.85],
                                     "anchoredPosition": [0, SIZE / 2 + 32 - 10], "sizeDelta": [48, 72]},
         "components": [art("pointer"), {"type": "Platform.Physics2D.BoxCollider2D",
                                         "fields": {"size": [10, 22], "offset": [0, -52], "isTrigger": True}}]},
        ui.label("Message", "Three scatters! Spin the wheel for a prize.", 0, -262, 1000, 40, 26),
        ui.button("Spin", "SPIN", 0, -318, 240, 64, "button_green"),
        ui.button("Collect", "COLLECT", 0, -318, 240, 64),
    ]},
])


def main():
    os.makedirs(WHEEL_ART, exist_ok=True)
    with open(os.path.join(WHEEL_ART, "bundle.json"), "w", encoding="utf-8") as f:
        f.write('{ "pack": "folder" }\n')
    for name, draw in (("wheel", wheel), ("hub", hub), ("pointer", pointer), ("peg", peg)):
        c = draw()
        write_png(os.path.join(WHEEL_ART, name + ".png"), c.w, c.h, c.rgba())
        print("wrote", name)
    c = scatter()
    write_png(os.path.join(ICONS, "scatter.png"), c.w, c.h, c.rgba())
    b = c.blurred(10)
    write_png(os.path.join(ICONS, "scatter_blur.png"), b.w, b.h, b.rgba())
    ui.write("ui/prizewheel.template", window)
    print("wrote scatter and ui/prizewheel.template")


if __name__ == "__main__":
    main()
