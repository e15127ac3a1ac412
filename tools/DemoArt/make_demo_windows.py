#!/usr/bin/env python3
"""Writes the demo's window templates (loading, lobby, machine) and the template of the game-wide objects as JSON.

The layouts live here as code so that a change of size or colour is one edit; run
python3 tools/DemoArt/make_demo_windows.py after changing it. Output: content/demo/ui/*.template and
content/demo/ui/system.template (music, sounds, clicks and the event system).
"""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo")
FONT = {"asset": "fonts/DejaVuSans.ttf", "name": "DejaVuSans.ttf"}
ART = "ui/art"


def rect(x=0, y=0, w=100, h=100, anchor=(0.5, 0.5), full=False):
    if full:
        return {"anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "anchoredPosition": [0, 0], "sizeDelta": [0, 0]}
    return {"anchorMin": list(anchor), "anchorMax": list(anchor), "pivot": [0.5, 0.5], "anchoredPosition": [x, y], "sizeDelta": [w, h]}


def image(sprite=None, color="#FFFFFFFF", sliced=False, raycast=False, filled=False):
    fields = {"color": color, "raycastTarget": raycast}
    if sprite:
        fields["sprite"] = {"asset": ART, "name": sprite}
    if sliced:
        fields["type"] = "Sliced"
    if filled:
        fields["type"] = "Filled"
        fields["fillMethod"] = "Horizontal"
        fields["fillAmount"] = 0.0
    return {"type": "Platform.UI.Image", "fields": fields}


def text(value, size=28, color="#FFFFFFFF", align="MiddleCenter"):
    return {"type": "Platform.UI.Text", "fields": {
        "font": FONT, "text": value, "fontSize": size, "color": color, "alignment": align, "raycastTarget": False}}


def label(name, value, x, y, w, h, size=28, color="#FFFFFFFF", align="MiddleCenter", anchor=(0.5, 0.5)):
    return {"name": name, "rect": rect(x, y, w, h, anchor), "components": [text(value, size, color, align)]}


def button(name, caption, x, y, w, h, sprite="button", size=30, anchor=(0.5, 0.5), guide=None):
    components = [image(sprite, sliced=True, raycast=True), {"type": "Platform.UI.Button"}]
    if guide:
        # Tutorial steps (guide/guide.template) highlight the control by this name.
        components.append({"type": "Ext.GuideHollowOut", "fields": {"uid": guide}})
    return {"name": name, "rect": rect(x, y, w, h, anchor), "components": components,
            "children": [label("Label", caption, 0, 0, w - 16, h - 8, size, "#2A1640FF")]}


def sweep_light(control):
    """A band of light the scripts sweep over the control's picture (ui/Effects.lua)."""
    control["components"][0]["fields"]["material"] = {"asset": "shader/sweeplight.mat", "name": "sweeplight.mat"}
    control["components"].append({"type": "Vireo.UI.UIMeshEffect_SweepLight", "fields": {
        "width": 0.14, "angle": 0.35, "color": "#FFFFFFA0"}})
    return control


def gold_gradient(item):
    """A vertical gold gradient over a label's glyphs, pale at the top and deep at the bottom."""
    item["components"].append({"type": "Vireo.UI.UIMeshEffect_Gradient", "fields": {
        "isVertical": True, "isFull": True, "graphicType": "Text",
        "gradient": {"colorKeys": [{"color": "#FFF6C0", "time": 0}, {"color": "#FFC933", "time": 0.5},
                                   {"color": "#D9780F", "time": 1}],
                     "alphaKeys": [{"alpha": 1, "time": 0}]}}})
    return item


def outlet(name, kind, path, event=""):
    return {"Name": name, "ComponentType": kind, "Object": {"ref": path}, "Event": event}


def window(name, order, outlets, children):
    return {
        "name": name, "rect": rect(full=True),
        "components": [
            {"type": "Platform.UI.Canvas", "fields": {"sortingOrder": order}},
            {"type": "Platform.UI.CanvasScaler", "fields": {
                "uiScaleMode": "ScaleWithScreenSize", "referenceResolution": [1280, 720], "matchWidthOrHeight": 0.5}},
            {"type": "Platform.UI.GraphicRaycaster"},
            {"type": "Vireo.UI.UIWindowAsset"},
            {"type": "Vireo.UI.UILuaOutlet", "fields": {"OutletInfos": outlets}},
        ],
        "children": [{"name": "Backdrop", "rect": rect(full=True), "components": [image("backdrop", raycast=True)]}] + children,
    }


TEXT, IMAGE, BUTTON = "Platform.UI.Text", "Platform.UI.Image", "Platform.UI.Button"
OBJECT, TRANSFORM = "Platform.Scene.SceneObject", "Platform.Scene.Transform"

loading = window("Loading", 30, [
    outlet("progressFill", IMAGE, "Bar/Fill"),
    outlet("status", TEXT, "Status"),
    outlet("version", TEXT, "Version"),
], [
    label("Title", "Vireo Slots", 0, 140, 900, 120, 72, "#FFD54AFF"),
    {"name": "Bar", "rect": rect(0, -40, 640, 36), "components": [image("bar_back", sliced=True)],
     "children": [{"name": "Fill", "rect": rect(full=True), "components": [image("bar_fill", filled=True)]}]},
    label("Status", "Connecting to the game server…", 0, -130, 1100, 110, 24),
    label("Version", "", 0, -300, 1100, 40, 18, "#B8A8E0FF"),
])

lobby = window("Lobby", 10, [
    outlet("balance", TEXT, "Top/Balance"),
    outlet("news", TEXT, "News"),
    outlet("play", BUTTON, "Machine/Play", "OnPlay"),
    outlet("status", TEXT, "Status"),
], [
    {"name": "Top", "rect": {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "anchoredPosition": [0, 0], "sizeDelta": [0, 90]},
     "components": [image("panel", "#000000AA", sliced=True)],
     "children": [
         label("Title", "Vireo Lobby", 290, -45, 500, 70, 40, "#FFD54AFF", "MiddleLeft", (0, 1)),
         label("Balance", "0", -290, -45, 500, 70, 36, "#FFFFFFFF", "MiddleRight", (1, 1)),
     ]},
    label("News", "", 0, 190, 1100, 60, 26, "#9EE8FFFF"),
    {"name": "Machine", "rect": rect(0, -30, 460, 300), "components": [image("panel", sliced=True)],
     "children": [
         label("Name", "Fruit Tower", 0, 90, 420, 60, 40, "#FFD54AFF"),
         label("Kind", "5 reels · 3 rows · 5 lines", 0, 30, 420, 40, 22, "#D8CCF5FF"),
         button("Play", "PLAY", 0, -70, 260, 90, "button_green", 40, guide="lobby.play"),
     ]},
    label("Status", "", 0, -280, 1100, 40, 22, "#FF9A9AFF"),
])

machine = window("Machine", 20, [
    outlet("reelHolder", TRANSFORM, "Reels"),
    outlet("balance", TEXT, "Top/Balance"),
    outlet("back", BUTTON, "Top/Back", "OnBack"),
    outlet("bet", TEXT, "Bottom/Bet"),
    outlet("betDown", BUTTON, "Bottom/BetDown", "OnBetDown"),
    outlet("betUp", BUTTON, "Bottom/BetUp", "OnBetUp"),
    outlet("spin", BUTTON, "Bottom/Spin", "OnSpin"),
    outlet("spinLabel", TEXT, "Bottom/Spin/Label"),
    outlet("win", TEXT, "Win"),
    outlet("winObject", OBJECT, "Win"),
    outlet("message", TEXT, "Message"),
    outlet("coin", OBJECT, "Coin"),
    outlet("coinTarget", TRANSFORM, "Top/CoinTarget"),
], [
    {"name": "Top", "rect": {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "anchoredPosition": [0, 0], "sizeDelta": [0, 80]},
     "components": [image("panel", "#000000AA", sliced=True)],
     "children": [
         button("Back", "◀ LOBBY", 110, -40, 180, 60, "button", 24, (0, 1)),
         label("Title", "Fruit Tower", 0, -40, 400, 60, 34, "#FFD54AFF", "MiddleCenter", (0.5, 1)),
         {"name": "CoinTarget", "rect": rect(-300, -40, 10, 10, (1, 1))},
         label("Balance", "0", -220, -40, 360, 60, 34, "#FFFFFFFF", "MiddleRight", (1, 1)),
     ]},
    {"name": "Reels", "rect": rect(0, 30, 740, 460)},
    {"name": "Bottom", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "anchoredPosition": [0, 0], "sizeDelta": [0, 110]},
     "components": [image("panel", "#000000AA", sliced=True)],
     "children": [
         button("BetDown", "−", -300, 0, 80, 70, "button", 40),
         label("Bet", "BET 10", -160, 0, 180, 70, 30),
         button("BetUp", "+", -20, 0, 80, 70, "button", 40, guide="machine.betup"),
         sweep_light(button("Spin", "SPIN", 250, 0, 240, 86, "button_green", 40, guide="machine.spin")),
     ]},
    gold_gradient(label("Win", "", 0, -225, 700, 56, 44, "#FFFFFFFF")),
    label("Message", "", 0, 292, 1200, 44, 19, "#FF9A9AFF"),
    {"name": "Coin", "active": False, "rect": rect(0, 30, 48, 48), "components": [image("coin")]},
])

system = {
    "name": "GameSystem",
    "components": [
        {"type": "Platform.EventSystems.EventSystem"},
        {"type": "Vireo.SFXManager", "fields": {
            "BGMs": [{"name": "lobby", "audioClip": {"asset": "audio", "name": "bgm_lobby.wav"}, "vol": 0.35}],
            "sounds": [{"name": n, "audioClip": {"asset": "audio", "name": n + ".wav"}, "vol": v}
                       for n, v in (("reel_stop", 0.8), ("win", 0.9), ("coin", 0.7))],
        }},
        {"type": "Vireo.ButtonAudio", "fields": {"audioClip": {"asset": "audio", "name": "click.wav"}}},
    ],
}


def write(path, value):
    with open(os.path.join(ROOT, path), "w", encoding="utf-8") as f:
        json.dump(value, f, indent=1, ensure_ascii=False)
        f.write("\n")


def main():
    os.makedirs(os.path.join(ROOT, "ui"), exist_ok=True)
    write("ui/loading.template", loading)
    write("ui/lobby.template", lobby)
    write("ui/machine.template", machine)
    write("ui/system.template", system)


if __name__ == "__main__":
    main()
