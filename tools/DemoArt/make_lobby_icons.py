#!/usr/bin/env python3
"""Writes the lobby's row of machine entries (content/demo/ui/lobbyicons.template) and its lock badge
(content/demo/ui/art/lock.png).

The row is laid out for a 1920 x 1080 screen, on a canvas of its own: its middle panel keeps the row fitted to any
screen shape (Vireo.UILobbyMiddleAdapter), and each entry is a Vireo.LobbyIcon that ui/LobbyIcons.lua copies once
per machine of game/Machines.lua. Run python3 tools/DemoArt/make_lobby_icons.py after changing it.
"""
import math
import os

from make_demo_windows import ROOT, image, outlet, text, write
from png import write_png

OBJECT = "Platform.Scene.SceneObject"
ENTRY = "Middle/Entry"


def lock_png(path, size=64):
    """A gold padlock: a rounded body with a keyhole under a shackle arc, on transparency."""
    rgba = bytearray(size * size * 4)

    def put(x, y, r, g, b, a=255):
        i = (y * size + x) * 4
        rgba[i:i + 4] = bytes((r, g, b, a))

    cx = size / 2
    for y in range(size):
        for x in range(size):
            px, py = x + 0.5, y + 0.5
            # shackle: a ring of radius 15 and width 6 above the body
            d = math.hypot(px - cx, py - 26)
            if 12 <= d <= 18 and py <= 30:
                put(x, y, 0xB8, 0x8A, 0x2A)
            # body: a rounded square from y 28 to 58
            bx, by = abs(px - cx), py - 43
            if bx <= 22 and abs(by) <= 15 and (bx <= 18 or abs(by) <= 11 or math.hypot(bx - 18, abs(by) - 11) <= 4):
                shade = 0xFF if by < -8 else 0xE8
                put(x, y, shade, 0xC9 if by < -8 else 0xB0, 0x33)
                # keyhole: a dot and a slot
                if math.hypot(px - cx, py - 40) <= 4 or (abs(px - cx) <= 1.6 and 40 <= py <= 50):
                    put(x, y, 0x3A, 0x22, 0x10)
    write_png(path, size, size, bytes(rgba))


def rect(x, y, w, h, anchor=(0.5, 0.5), pivot=None):
    return {"anchorMin": list(anchor), "anchorMax": list(anchor), "pivot": list(pivot or anchor),
            "anchoredPosition": [x, y], "sizeDelta": [w, h]}


def entry():
    """One machine entry, copied per machine: a tile, the title, the kind and the lock badge."""
    return {
        "name": "Entry", "active": False, "rect": rect(5, 0, 207, 150, (0, 0.5)),
        "components": [
            image("panel", sliced=True, raycast=True),
            {"type": "Platform.UI.Button"},
            # Greying goes through the UI's own grey look (the whole entry); the icon's tint darkens the tile.
            {"type": "Vireo.UI.ToGray"},
            {"type": "Vireo.LobbyIcon", "fields": {
                "grayColor": "#A0A0A8FF",
                # Only the tile: the open look paints its pictures white, and the titles keep their own colours.
                "graphics": [{"ref": ENTRY, "component": "Platform.UI.Image"}],
                "imgLock": {"ref": ENTRY + "/Lock"}}},
        ],
        "children": [
            {"name": "Name", "rect": rect(0, 22, 196, 56), "components": [text("", 26, "#FFD54AFF")]},
            {"name": "Kind", "rect": rect(0, -34, 196, 44), "components": [text("", 19, "#D8CCF5FF")]},
            {"name": "Lock", "active": False, "rect": rect(-4, -4, 34, 34, (1, 1)), "components": [image("lock")]},
        ],
    }


def lobby_icons():
    # Its row sits where the lobby's machine pages were, in the left column, above the notice board.
    return {
        "name": "LobbyIcons", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "anchoredPosition": [0, 0], "sizeDelta": [0, 0]},
        "components": [
            {"type": "Platform.UI.Canvas", "fields": {"sortingOrder": 12}},
            {"type": "Platform.UI.CanvasScaler", "fields": {
                "uiScaleMode": "ScaleWithScreenSize", "referenceResolution": [1920, 1080], "matchWidthOrHeight": 0.5,
                "screenMatchMode": "Expand"}},
            {"type": "Platform.UI.GraphicRaycaster"},
            {"type": "Vireo.UI.UIWindowAsset"},
            {"type": "Vireo.UI.UILuaOutlet", "fields": {"OutletInfos": [outlet("entry", OBJECT, ENTRY)]}},
        ],
        "children": [
            {"name": "Middle", "rect": rect(0, 165, 1920, 150), "components": [{"type": "Vireo.UILobbyMiddleAdapter"}],
             "children": [entry()]},
        ],
    }


def main():
    lock_png(os.path.join(ROOT, "ui", "art", "lock.png"))
    write("ui/lobbyicons.template", lobby_icons())
    print("wrote ui/lobbyicons.template and ui/art/lock.png")


if __name__ == "__main__":
    main()
