#!/usr/bin/env python3
"""Makes the demo's tutorial guide: its pictures, its voice lines and its templates.

Run from anywhere:  python3 tools/DemoArt/make_demo_guide.py
Needs espeak-ng and sox for the voice lines (on Debian or Ubuntu: apt-get install espeak-ng sox); the
pictures use the Python standard library only.
Output: content/demo/guide/art/*.png (the mascot, the arrow, the click ring, the speech bubble),
content/demo/guide/voice/*.wav (16-bit mono 22050 Hz speech), content/demo/guide/character.template (the
mascot figure) and content/demo/guide/guide.template (the manager with its steps and the overlay).
"""
import json
import math
import os
import subprocess
import tempfile

from make_demo_media import rounded, write_picture

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo")
GUIDE = os.path.join(ROOT, "guide")
ART, VOICE = "guide/art", "guide/voice"
FONT = {"asset": "fonts/DejaVuSans.ttf", "name": "DejaVuSans.ttf"}

# The voice line of each step: file name and what is said.
LINES = {
    "welcome.wav": "Welcome! Tap play to start.",
    "bet.wav": "Tap plus to raise your bet.",
    "spin.wav": "Now tap spin!",
}


def mascot(width, height):
    """A round, smiling coin-coloured creature with two feet, transparent around it."""
    cx, cy, r = width / 2, height * 0.45, width * 0.44

    def pixel(x, y):
        px, py = x + 0.5, y + 0.5
        for fx in (cx - r * 0.45, cx + r * 0.45):
            if math.hypot((px - fx) / 1.6, py - (cy + r * 1.02)) < r * 0.16:
                return (190, 90, 30, 255)
        d = math.hypot(px - cx, py - cy)
        if d > r:
            return (0, 0, 0, 0)
        for ex in (cx - r * 0.36, cx + r * 0.36):
            e = math.hypot(px - ex, py - (cy - r * 0.18))
            if e < r * 0.07:
                return (255, 255, 255, 255)
            if e < r * 0.16:
                return (40, 24, 60, 255)
        smile = math.hypot(px - cx, py - (cy + r * 0.05))
        if abs(smile - r * 0.42) < r * 0.045 and py > cy + r * 0.2:
            return (120, 40, 30, 255)
        for bx in (cx - r * 0.62, cx + r * 0.62):
            if math.hypot(px - bx, py - (cy + r * 0.22)) < r * 0.12:
                return (255, 140, 120, 255)
        if d > r - 4:
            return (200, 120, 20, 255)
        shade = 1.0 - 0.3 * (py - (cy - r)) / (2 * r)
        return (255 * shade, 205 * shade, 70 * shade, 255)
    return pixel


def arrow(size):
    """A yellow arrow pointing down with a dark edge."""
    def pixel(x, y):
        px, py = (x + 0.5) / size, (y + 0.5) / size
        inside = (abs(px - 0.5) < 0.17 and py < 0.55) or (py >= 0.5 and abs(px - 0.5) < (0.98 - py) * 0.95)
        if not inside:
            return (0, 0, 0, 0)
        edge = (abs(px - 0.5) > 0.13 and py < 0.52) or (py >= 0.5 and abs(px - 0.5) > (0.98 - py) * 0.95 - 0.05) or py < 0.04
        return (120, 60, 10, 255) if edge else (255, 220, 60, 255)
    return pixel


def ring(size):
    """A soft white ring: where to tap."""
    def pixel(x, y):
        d = math.hypot(x + 0.5 - size / 2, y + 0.5 - size / 2)
        a = max(0.0, 1.0 - abs(d - size * 0.4) / (size * 0.06))
        return (255, 255, 255, 230 * a)
    return pixel


def speak(name, words):
    """Speech from espeak-ng, resampled and normalised by sox to the demo's sound format."""
    with tempfile.TemporaryDirectory() as tmp:
        raw = os.path.join(tmp, "raw.wav")
        subprocess.run(["espeak-ng", "-v", "en-us+f3", "-s", "150", "-p", "60", "-w", raw, words], check=True)
        subprocess.run(["sox", raw, "-r", "22050", "-c", "1", "-b", "16", "-e", "signed-integer",
                        os.path.join(GUIDE, "voice", name), "norm", "-3"], check=True)


def rect(x=0, y=0, w=100, h=100, full=False):
    if full:
        return {"anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "anchoredPosition": [0, 0], "sizeDelta": [0, 0]}
    return {"anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5, 0.5], "anchoredPosition": [x, y], "sizeDelta": [w, h]}


def image(sprite=None, color="#FFFFFFFF", sliced=False, raycast=False):
    fields = {"color": color, "raycastTarget": raycast}
    if sprite:
        fields["sprite"] = {"asset": ART, "name": sprite}
    if sliced:
        fields["type"] = "Sliced"
    return {"type": "Platform.UI.Image", "fields": fields}


def text(value, size, color):
    return {"type": "Platform.UI.Text", "fields": {
        "font": FONT, "text": value, "fontSize": size, "color": color, "alignment": "MiddleCenter", "raycastTarget": False}}


def step(id, place, uid, describe, voice, tip, pos, type="Params", pre=0, next=0):
    return {
        "id": id, "character": {"asset": "guide/character.template", "name": "character"}, "describe": describe,
        "posIndex": pos, "audioClip": {"asset": VOICE, "name": voice}, "guideType": type, "param": place,
        "preID": pre, "nextID": next, "hollowOut": uid, "canClick": True, "isShowClick": True,
        "arrowDir": "Down", "isFlip": False, "arrowTip": tip,
    }


# The lobby's PLAY, then in the machine + and SPIN in turn; each click reaches the real control.
STEPS = [
    step(1, "lobby", "lobby.play", "Welcome!", "welcome.wav", "Tap PLAY", 0),
    step(2, "machine", "machine.betup", "Raise your bet with +", "bet.wav", "Tap +", 1, pre=1, next=3),
    step(3, "", "machine.spin", "Now spin the reels!", "spin.wav", "Tap SPIN", 1, type="PreGuide", pre=2),
]

character = {"name": "Mascot", "rect": rect(0, 0, 160, 200), "components": [image("mascot")]}

guide = {
    "name": "Guide",
    "components": [{"type": "Ext.GuideManager", "fields": {"config": {"datas": STEPS}, "guideUI": {"ref": "Overlay"}}}],
    "children": [{
        "name": "Overlay", "active": False, "rect": rect(full=True),
        "components": [
            {"type": "Platform.UI.Canvas", "fields": {"sortingOrder": 500}},
            {"type": "Platform.UI.CanvasScaler", "fields": {
                "uiScaleMode": "ScaleWithScreenSize", "referenceResolution": [1280, 720], "matchWidthOrHeight": 0.5,
            "screenMatchMode": "Expand"}},
            {"type": "Platform.UI.GraphicRaycaster"},
            {"type": "Ext.GuideUI", "fields": {
                "character": {"ref": "Overlay/Character"},
                "characterTip": {"ref": "Overlay/Character/Bubble/Tip"},
                "shade": {"ref": "Overlay/Shade"},
                "button": {"ref": "Overlay/Button"},
                "imgClick": {"ref": "Overlay/ImgClick"},
                "ArrowTipPanel": {"ref": "Overlay/ArrowTipPanel"},
                "imgArrow": {"ref": "Overlay/ArrowTipPanel/Arrow"},
                "arrowTip": {"ref": "Overlay/ArrowTipPanel/Text"},
                "characterPos": [
                    {"point": {"ref": "Overlay/LobbyPlace"}, "isFlip": False},
                    {"point": {"ref": "Overlay/MachinePlace"}, "isFlip": True},
                ],
            }},
        ],
        "children": [
            {"name": "Shade", "rect": rect(full=True), "components": [image(color="#000000FF", raycast=True)]},
            {"name": "Character", "active": False, "rect": rect(0, 0, 10, 10), "children": [
                {"name": "Bubble", "rect": rect(0, 165, 300, 84), "components": [image("bubble", sliced=True)], "children": [
                    {"name": "Tip", "rect": rect(0, 0, 280, 70), "components": [text("", 24, "#2A1640FF")]},
                ]},
            ]},
            {"name": "ArrowTipPanel", "active": False, "rect": rect(0, 0, 300, 110), "children": [
                {"name": "Text", "rect": rect(0, 28, 300, 50), "components": [text("", 32, "#FFE066FF")]},
                {"name": "Arrow", "rect": rect(0, -28, 56, 56), "components": [image("arrow")]},
            ]},
            {"name": "ImgClick", "active": False, "rect": rect(0, 0, 96, 96), "components": [image("ring")]},
            {"name": "Button", "rect": rect(0, 0, 10, 10), "components": [image(color="#FFFFFF00", raycast=True), {"type": "Ext.GuideButton"}]},
            {"name": "LobbyPlace", "rect": rect(-390, -120, 10, 10)},
            {"name": "MachinePlace", "rect": rect(470, -40, 10, 10)},
        ],
    }],
}


def write(path, value):
    with open(os.path.join(ROOT, path), "w", encoding="utf-8") as f:
        json.dump(value, f, indent=1, ensure_ascii=False)
        f.write("\n")


def main():
    for folder in ("art", "voice"):
        os.makedirs(os.path.join(GUIDE, folder), exist_ok=True)
        with open(os.path.join(GUIDE, folder, "bundle.json"), "w", encoding="utf-8") as f:
            f.write('{ "pack": "folder" }\n')
    art = os.path.join(GUIDE, "art")
    write_picture(os.path.join(art, "mascot.png"), 160, 200, mascot(160, 200))
    write_picture(os.path.join(art, "arrow.png"), 56, 56, arrow(56))
    write_picture(os.path.join(art, "ring.png"), 96, 96, ring(96))
    write_picture(os.path.join(art, "bubble.png"), 64, 64, rounded(64, 64, 18, (255, 255, 255), (236, 230, 250), (190, 170, 235)))
    with open(os.path.join(art, "bubble.sprite.json"), "w", encoding="utf-8") as f:
        f.write('{ "border": [20, 20, 20, 20] }\n')
    for name, words in LINES.items():
        speak(name, words)
    write("guide/character.template", character)
    write("guide/guide.template", guide)


if __name__ == "__main__":
    main()
