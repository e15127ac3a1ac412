#!/usr/bin/env python3
"""Writes the demo's window templates (loading, lobby, machine, pick your card), the lobby's skyline and the template of
the game-wide objects as JSON.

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


# Every window scales alike: at 16:9 the layout fills the screen, on other shapes the whole 1280 x 720 layout stays in
# view (the canvas grows the other way) and the backdrop, a 1920 x 1080 picture, covers the screen (Vireo.UIAdapter).
SCALER = {"uiScaleMode": "ScaleWithScreenSize", "referenceResolution": [1280, 720], "matchWidthOrHeight": 0.5,
          "screenMatchMode": "Expand"}


def backdrop():
    return {"name": "Backdrop", "rect": rect(0, 0, 1920, 1080), "components": [image("backdrop", raycast=True), {"type": "Vireo.UIAdapter"}]}


def window(name, order, outlets, children):
    return {
        "name": name, "rect": rect(full=True),
        "components": [
            {"type": "Platform.UI.Canvas", "fields": {"sortingOrder": order}},
            {"type": "Platform.UI.CanvasScaler", "fields": dict(SCALER)},
            {"type": "Platform.UI.GraphicRaycaster"},
            {"type": "Vireo.UI.UIWindowAsset"},
            {"type": "Vireo.UI.UILuaOutlet", "fields": {"OutletInfos": outlets}},
        ],
        "children": [backdrop()] + children,
    }


# Controls of the game's own UI classes: grey buttons, the bet slider, recycled lists, pages, message tips.
GRAY_BUTTON, OWN_BUTTON = "Vireo.UI.CanGrayButton", "Vireo.UI.UIButton"


def gray_button(name, caption, x, y, w, h, sprite="button", size=30, guide=None):
    node = button(name, caption, x, y, w, h, sprite, size, guide=guide)
    node["components"][1] = {"type": GRAY_BUTTON, "fields": {"holdTime": 0}}
    return node


def own_button(name, caption, x, y, w, h, sprite="button_green", size=40, hold=1.0, guide=None):
    """The game's own button: a long press of `hold` seconds fires its hold event, and no click after it."""
    node = button(name, caption, x, y, w, h, sprite, size, guide=guide)
    node["components"][1] = {"type": OWN_BUTTON, "fields": {"holdTime": hold}}
    return node


def top_left(name, x, y, w, h, components=(), children=(), active=True):
    node = {"name": name, "rect": {"anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1], "anchoredPosition": [x, y], "sizeDelta": [w, h]},
            "components": list(components), "children": list(children)}
    if not active:
        node["active"] = False
    return node


def snapping_slider(name, path, x, y, w, h, points):
    """A slider snapping to `points` evenly spaced points (its "Handle Slide Area/point_list")."""
    area = path + "/Handle Slide Area"
    spacing = (w - 40) / (points - 1)
    return {"name": name, "rect": rect(x, y, w, h),
            "components": [
                image("bar_back", sliced=True, raycast=True),
                {"type": "Vireo.UI.UISlider", "fields": {"handleRect": {"ref": area + "/Handle"}, "targetGraphic": {"ref": area + "/Handle", "component": IMAGE}}},
            ],
            "children": [{"name": "Handle Slide Area", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "anchoredPosition": [0, 0], "sizeDelta": [-40, 0]},
                          "children": [
                              {"name": "point_list", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "anchoredPosition": [0, 0], "sizeDelta": [0, 0]},
                               "components": [{"type": "Platform.UI.HorizontalLayoutGroup", "fields": {"spacing": spacing, "childForceExpandWidth": False}}],
                               "children": [{"name": "p%d" % i, "rect": rect(0, 0, 0, 10)} for i in range(points)]},
                              {"name": "Handle", "rect": {"anchorMin": [0, 0], "anchorMax": [0, 1], "pivot": [0.5, 0.5], "anchoredPosition": [0, 0], "sizeDelta": [28, 6]},
                               "components": [image("coin", raycast=False)]},
                          ]}]}


def scroll_view(name, x, y, w, h, horizontal, content_children=(), item=None, extra=()):
    """A scroll view with "Viewport/Content" and, for recycled lists, the item template "Viewport/item"."""
    viewport = [top_left("Content", 0, 0, w, h, children=content_children)]
    if item:
        viewport.append(item)
    return {"name": name, "rect": rect(x, y, w, h),
            "components": [
                image("panel", "#00000066", sliced=True, raycast=True),
                {"type": "Platform.UI.ScrollRect", "fields": {
                    "content": {"ref": name + "/Viewport/Content"}, "viewport": {"ref": name + "/Viewport"},
                    "horizontal": horizontal, "vertical": not horizontal,
                    "movementType": "Clamped", "inertia": not horizontal}},
            ] + list(extra),
            # pivot at the top-left: a list puts its content back at local position 0, the viewport's pivot
            "children": [{"name": "Viewport", "rect": dict(rect(full=True), pivot=[0, 1]), "components": [{"type": "Platform.UI.RectMask2D"}],
                          "children": viewport}]}


def machine_pages(name, x, y, w, h, titles):
    """Machine pages a view wide that snap after a drag, with a dot per page."""
    pages = [top_left("Page%d" % i, i * w, 0, w, h, children=[
        label("Name", t, -55, h / 5, w - 130, h / 2, 28, "#FFD54AFF"),
        label("Kind", k, -55, -h / 4, w - 130, h / 3, 15, "#D8CCF5FF"),
        button("Play", "PLAY", w / 2 - 62, 0, 104, 56, "button_green", 24)]) for i, (t, k) in enumerate(titles)]
    view = scroll_view(name, x, y, w, h, True, pages, extra=[{"type": "Ext.PageView", "fields": {
        "content": {"ref": name + "/Viewport/Content"}, "sensitivity": 1.0, "toggleList": {"ref": name + "/Dots"}}}])
    dots = []
    for i in range(len(titles)):
        dot = {"name": "Dot%d" % i, "rect": rect((i - (len(titles) - 1) / 2) * 30, 0, 20, 20),
               "components": [image("bar_back", raycast=True),
                              {"type": "Platform.UI.Toggle", "fields": {"graphic": {"ref": "%s/Dots/Dot%d/On" % (name, i), "component": IMAGE},
                                                                         "group": {"ref": name + "/Dots", "component": "Platform.UI.ToggleGroup"}, "isOn": i == 0}}],
               "children": [{"name": "On", "rect": rect(0, 0, 14, 14), "components": [image("coin")]}]}
        dots.append(dot)
    view["children"].append({"name": "Dots", "rect": rect(0, -h / 2 - 18, 200, 24), "components": [{"type": "Platform.UI.ToggleGroup"}], "children": dots})
    return view


def recent_list(name, x, y, w, h):
    """A recycled vertical list of rows, each with a "Label"."""
    item = top_left("item", 0, 0, w, 30, [image("panel", "#FFFFFF18", sliced=True)],
                    [label("Label", "", 0, 0, w - 20, 28, 18, "#FFFFFFFF", "MiddleLeft")], active=False)
    return scroll_view(name, x, y, w, h, False, item=item, extra=[{"type": "Vireo.UI.UIHorizontal"}])


msgtips = {
    "name": "MsgTips", "rect": rect(full=True),
    "components": [{"type": "Vireo.UI.MsgTipManager", "fields": {
        "UID": "machine", "msgTipDatas": [{"name": "leave", "msgTip": {"ref": "Leave", "component": "Vireo.UI.MsgTip"}}]}}],
    "children": [{"name": "Leave", "active": False, "rect": rect(0, 0, 520, 260),
                  "components": [image("panel", sliced=True, raycast=True), {"type": "Vireo.UI.MsgTip", "fields": {
                      "contentText": {"ref": "Leave/Content", "component": "Platform.UI.Text"},
                      "btnSure": {"ref": "Leave/Sure", "component": "Platform.UI.Button"},
                      "btnCancel": {"ref": "Leave/Cancel", "component": "Platform.UI.Button"}}}],
                  "children": [label("Content", "", 0, 50, 480, 80, 32, "#FFD54AFF"),
                               button("Sure", "LEAVE", -120, -60, 200, 70, "button", 28),
                               button("Cancel", "STAY", 120, -60, 200, 70, "button_green", 28)]}],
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
    outlet("recent", "Vireo.UI.UIHorizontal", "Recent"),
    outlet("machines", "Ext.PageView", "Machines"),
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
    label("RecentTitle", "Recent spins", 440, 142, 340, 30, 24, "#FFD54AFF"),
    recent_list("Recent", 440, -55, 340, 360),
    # More machines, as pages above the notice board (ui/billboard.template) in the left column.
    machine_pages("Machines", -440, 110, 340, 100, [
        ("Fruit Tower", "5 reels · 3 rows · 5 lines"), ("Fruit Roller", "roller reels · wild reels"), ("Tower Giants", "big icons over reels")]),
])

machine = window("Machine", 20, [
    outlet("reelHolder", TRANSFORM, "Reels"),
    outlet("balance", TEXT, "Top/Balance"),
    outlet("back", BUTTON, "Top/Back", "OnBack"),
    outlet("bet", TEXT, "Bottom/Bet"),
    outlet("betDown", GRAY_BUTTON, "Bottom/BetDown", "OnBetDown"),
    outlet("betUp", GRAY_BUTTON, "Bottom/BetUp", "OnBetUp"),
    outlet("spin", OWN_BUTTON, "Bottom/Spin", "OnSpin"),
    outlet("balanceNumber", "Vireo.UI.NumberTextExt", "Top/Balance"),
    outlet("coinsLabel", TEXT, "Top/Coins"),
    outlet("betSlider", "Vireo.UI.UISlider", "Bottom/BetSlider"),
    outlet("spinLabel", TEXT, "Bottom/Spin/Label"),
    outlet("win", TEXT, "Win"),
    outlet("winObject", OBJECT, "Win"),
    outlet("message", TEXT, "Message"),
    outlet("coin", OBJECT, "Coin"),
    outlet("coinTarget", TRANSFORM, "Top/CoinTarget"),
    outlet("info", BUTTON, "Top/Info", "OnInfo"),
    outlet("linePay", TEXT, "LinePay"),
    outlet("lineTemplate", OBJECT, "LineTemplate"),
], [
    {"name": "Top", "rect": {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "anchoredPosition": [0, 0], "sizeDelta": [0, 80]},
     "components": [image("panel", "#000000AA", sliced=True)],
     "children": [
         button("Back", "◀ LOBBY", 110, -40, 180, 60, "button", 24, (0, 1)),
         button("Info", "i", 250, -40, 60, 60, "button", 30, (0, 1)),
         label("Title", "Fruit Tower", 0, -40, 400, 60, 34, "#FFD54AFF", "MiddleCenter", (0.5, 1)),
         {"name": "CoinTarget", "rect": rect(-300, -40, 10, 10, (1, 1))},
         label("Coins", "Coins", -230, -40, 120, 60, 34, "#FFFFFFFF", "MiddleRight", (1, 1)),
         dict(label("Balance", "0", -100, -40, 120, 60, 34, "#FFFFFFFF", "MiddleLeft", (1, 1)), components=[
             text("0", 34, "#FFFFFFFF", "MiddleLeft"),
             {"type": "Vireo.UI.NumberTextExt", "fields": {"isAbbreviation": True, "isHideToZero": False,
                                                           "audioClip": {"asset": "audio", "name": "coin.wav"}}}]),
     ]},
    {"name": "Reels", "rect": rect(0, 30, 740, 460)},
    {"name": "Bottom", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "anchoredPosition": [0, 0], "sizeDelta": [0, 110]},
     "components": [image("panel", "#000000AA", sliced=True)],
     "children": [
         snapping_slider("BetSlider", "Bottom/BetSlider", -500, 0, 240, 36, 7),
         gray_button("BetDown", "−", -300, 0, 80, 70, "button", 40),
         label("Bet", "BET 10", -160, 0, 180, 70, 30),
         gray_button("BetUp", "+", -20, 0, 80, 70, "button", 40, guide="machine.betup"),
         sweep_light(own_button("Spin", "SPIN", 250, 0, 240, 86, "button_green", 40, guide="machine.spin")),
     ]},
    gold_gradient(label("Win", "", 0, -225, 700, 56, 44, "#FFFFFFFF")),
    label("Message", "", 0, 292, 1200, 44, 19, "#FF9A9AFF"),
    label("LinePay", "", 0, 262, 900, 36, 24, "#7FF0FFFF"),
    # one stroke of a highlighted pay line, copied by game/WinLines.lua
    {"name": "LineTemplate", "active": False, "rect": rect(0, 0, 10, 8), "components": [
        {"type": IMAGE, "fields": {"color": "#5FE8FFE0", "raycastTarget": False}}]},
    {"name": "Coin", "active": False, "rect": rect(0, 30, 48, 48), "components": [image("coin")]},
])



# The paytable window ("i" on a machine): icon blocks with their pays and the pay-line diagrams, filled by
# ui/Paytable.lua from the server's PAYTABLE reply. "Pictures/<machine>" holds one hidden image per paying icon id.
PAY_ICONS = {1: [("reels/icons", n) for n in ("cherry", "lemon", "orange", "plum", "bell", "bar", "seven", "diamond", "tower_top")],
             2: [("reels/icons", "cherry"), ("reels/icons", "lemon"), ("reels/icons", "orange"), ("reels/icons", "plum"),
                 ("reels/fruit", "grapes"), ("reels/fruit", "melon")]}
pay_block = {"name": "Block", "rect": rect(0, 0, 200, 168), "components": [image("panel", "#FFFFFF14", sliced=True)], "children": [
    dict({"name": "icon", "rect": rect(0, 42, 128, 128), "components": [image()]}, transform={"scale": [0.55, 0.55, 1]}),
    {"name": "text_list", "rect": rect(0, -10, 180, 78),
     "components": [{"type": "Platform.UI.VerticalLayoutGroup", "fields": {"spacing": 0, "childForceExpandHeight": False, "childForceExpandWidth": False, "childControlWidth": False, "childControlHeight": False}}],
     "children": [{"name": "text", "rect": rect(0, 0, 180, 26), "children": [
         label("lj", "3X", -40, 0, 80, 26, 20, "#FFD54AFF", "MiddleRight"),
         label("bs", "", 40, 0, 100, 26, 20, "#FFFFFFFF", "MiddleLeft")]}]},
]}
pay_line = {"name": "Line", "rect": rect(0, 0, 130, 100), "components": [image("panel", "#FFFFFF14", sliced=True)], "children": [
    label("no", "1", 0, 34, 120, 28, 20, "#FFD54AFF"),
    {"name": "content", "rect": rect(0, -12, 5 * 22, 3 * 22),
     "components": [{"type": "Platform.UI.GridLayoutGroup", "fields": {"cellSize": [20, 20], "spacing": [2, 2],
                                                                      "constraint": "FixedColumnCount", "constraintCount": 5}}]},
]}
paytable = window("Paytable", 40, [
    outlet("icons", "Vireo.PaytableIcons", "Panel/Icons"),
    outlet("lines", "Vireo.PaytableLines", "Panel/Lines"),
    outlet("pictures", TRANSFORM, "Panel/Pictures"),
    outlet("status", TEXT, "Panel/Status"),
    outlet("close", BUTTON, "Panel/Close", "OnCloseClick"),
    outlet("title", TEXT, "Panel/Title"),
], [
    {"name": "Panel", "rect": rect(0, 0, 1160, 680), "components": [image("panel", sliced=True, raycast=True)], "children": [
        label("Title", "PAYTABLE", 0, 305, 600, 56, 40, "#FFD54AFF"),
        button("Close", "✕", 530, 300, 70, 60, "button", 30),
        label("Status", "Asking the server…", 0, 262, 900, 30, 20, "#D8CCF5FF"),
        {"name": "Icons", "rect": rect(0, 60, 1080, 350),
         "components": [{"type": "Platform.UI.GridLayoutGroup", "fields": {"cellSize": [200, 168], "spacing": [14, 12],
                                                                          "constraint": "FixedColumnCount", "constraintCount": 5}},
                        {"type": "Vireo.PaytableIcons", "fields": {"template": {"ref": "Panel/Templates/Block"}, "content": {"ref": "Panel/Icons"}}}]},
        label("LinesTitle", "PAY LINES", 0, -150, 600, 36, 26, "#FFD54AFF"),
        {"name": "Lines", "rect": rect(0, -250, 700, 100),
         "components": [{"type": "Platform.UI.HorizontalLayoutGroup", "fields": {"spacing": 12, "childForceExpandWidth": False, "childForceExpandHeight": False, "childControlWidth": False, "childControlHeight": False}},
                        {"type": "Vireo.PaytableLines", "fields": {"template": {"ref": "Panel/Templates/Line"}, "content": {"ref": "Panel/Lines"},
                                                                  "lineColor": "#FFC933FF", "defaultColor": "#3A2A5AFF"}}]},
        {"name": "Pictures", "active": False, "rect": rect(0, 0, 10, 10), "children": [
            {"name": str(machine), "rect": rect(0, 0, 10, 10), "children": [
                {"name": str(i + 1), "rect": rect(0, 0, 10, 10), "components": [
                    {"type": "Platform.UI.Image", "fields": {"sprite": {"asset": b, "name": n}}}]} for i, (b, n) in enumerate(icons)]}
            for machine, icons in PAY_ICONS.items()]},
        {"name": "Templates", "active": False, "rect": rect(0, 0, 10, 10), "children": [pay_block, pay_line]},
    ]},
])


def bet_and_spin_bar():
    """The bottom bar of the machines played from the lobby's list: bet down, the bet, bet up and SPIN."""
    return {"name": "Bottom", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "anchoredPosition": [0, 0], "sizeDelta": [0, 110]},
            "components": [image("panel", "#000000AA", sliced=True)],
            "children": [
                button("BetDown", "−", -300, 0, 80, 70, "button", 40),
                label("Bet", "BET 10", -160, 0, 180, 70, 30),
                button("BetUp", "+", -20, 0, 80, 70, "button", 40),
                button("Spin", "SPIN", 250, 0, 240, 86, "button_green", 40),
            ]}


# Fruit Roller: five roller columns of three rows (pitch 130) behind a mask, driven by ui/FruitRoller.lua. Each icon
# has its still and blurred picture and a dissolve pair: its picture into the wild one.
FRUIT_PITCH, FRUIT_ROWS, FRUIT_COLUMNS, FRUIT_ICONS = 130, 3, 5, 5
FRUIT_KINDS = [("reels/icons", "cherry"), ("reels/icons", "lemon"), ("reels/icons", "orange"), ("reels/icons", "plum"),
               ("reels/fruit", "grapes"), ("reels/fruit", "melon")]
WILD = {"asset": "reels/fruit", "name": "wild"}
ROLLERS = "Reels/Window/Rollers"


def fruit_picture(name, sprite=None):
    fields = {"raycastTarget": False}
    if sprite:
        fields["sprite"] = sprite
    return {"name": name, "rect": dict(rect(full=True), sizeDelta=[-10, -10]), "components": [{"type": IMAGE, "fields": fields}]}


fruit_icon = {"name": "IconTemplate", "active": False,
              "rect": {"anchorMin": [0.5, 0], "anchorMax": [0.5, 0], "pivot": [0.5, 0], "anchoredPosition": [0, 0], "sizeDelta": [FRUIT_PITCH, FRUIT_PITCH]},
              "components": [{"type": "Vireo.SlotRollerIcon", "fields": {
                  "icon": {"ref": ROLLERS + "/IconTemplate/icon", "component": IMAGE},
                  "iconBlur": {"ref": ROLLERS + "/IconTemplate/blur", "component": IMAGE},
                  "dissolveFrom": {"ref": ROLLERS + "/IconTemplate/from", "component": IMAGE},
                  "dissolveTo": {"ref": ROLLERS + "/IconTemplate/to", "component": IMAGE},
                  "materialDissolve": {"asset": "shader/rollerdissolve.mat", "name": "rollerdissolve.mat"},
                  "wildSpirte": WILD}}],
              "children": [fruit_picture("icon"), fruit_picture("blur"), fruit_picture("from"), fruit_picture("to", WILD)]}


def fruit_roller_column(c):
    x = (c - (FRUIT_COLUMNS - 1) / 2) * FRUIT_PITCH
    path = "%s/Roller%d" % (ROLLERS, c)
    return {"name": "Roller%d" % c,
            "rect": {"anchorMin": [0.5, 0], "anchorMax": [0.5, 0], "pivot": [0.5, 0], "anchoredPosition": [x, 0],
                     "sizeDelta": [FRUIT_PITCH, FRUIT_PITCH * FRUIT_ROWS]},
            "components": [{"type": "Vireo.SlotRoller", "fields": {
                "templateSlotIcon": {"ref": ROLLERS + "/IconTemplate", "component": "Vireo.SlotRollerIcon"},
                "iconCount": FRUIT_ICONS, "iconShowCount": FRUIT_ROWS, "initSpeed": 0, "maxSpeed": -2500,
                "accelerateSpeed": -9000, "replaceBlurSpeed": 1500, "brakeExtra": -30, "stopTime": 0.25,
                "rollerGroup": {"ref": ROLLERS, "component": "Vireo.SlotRollerGroup"},
                "iconPositions": [{"ref": "%s/Row%d" % (path, r)} for r in range(FRUIT_ROWS)]}}],
            "children": [{"name": "Row%d" % r, "rect": {"anchorMin": [0.5, 0], "anchorMax": [0.5, 0], "pivot": [0.5, 0.5],
                                                       "anchoredPosition": [0, FRUIT_PITCH * (FRUIT_ROWS - r - 0.5)], "sizeDelta": [FRUIT_PITCH, FRUIT_PITCH]}}
                         for r in range(FRUIT_ROWS)]}


fruit_reels = {"name": "Reels", "rect": rect(0, 20, FRUIT_PITCH * FRUIT_COLUMNS + 40, FRUIT_PITCH * FRUIT_ROWS + 40),
               "components": [image("panel", "#2A1A48FF", sliced=True)],
               "children": [{"name": "Window", "rect": rect(0, 0, FRUIT_PITCH * FRUIT_COLUMNS, FRUIT_PITCH * FRUIT_ROWS),
                             "components": [{"type": IMAGE, "fields": {"color": "#1B1430FF", "raycastTarget": False}}, {"type": "Platform.UI.RectMask2D"}],
                             "children": [{"name": "Rollers", "rect": rect(full=True),
                                           "components": [{"type": "Vireo.SlotRollerGroup", "fields": {
                                               "rollerGroup": [{"ref": "%s/Roller%d" % (ROLLERS, c), "component": "Vireo.SlotRoller"} for c in range(FRUIT_COLUMNS)],
                                               "iconSpriteList": [{"id": i + 1, "sprite": {"asset": b, "name": n}, "spriteBlur": {"asset": b, "name": n + "_blur"}}
                                                                  for i, (b, n) in enumerate(FRUIT_KINDS)]}}],
                                           "children": [fruit_icon] + [fruit_roller_column(c) for c in range(FRUIT_COLUMNS)]}]}]}

fruit_roller = window("FruitRoller", 20, [
    outlet("group", "Vireo.SlotRollerGroup", ROLLERS),
    outlet("balance", TEXT, "Top/Balance"),
    outlet("back", BUTTON, "Top/Back", "OnBack"),
    outlet("bet", TEXT, "Bottom/Bet"),
    outlet("betDown", BUTTON, "Bottom/BetDown", "OnBetDown"),
    outlet("betUp", BUTTON, "Bottom/BetUp", "OnBetUp"),
    outlet("spin", BUTTON, "Bottom/Spin", "OnSpin"),
    outlet("spinLabel", TEXT, "Bottom/Spin/Label"),
    outlet("win", TEXT, "Win"),
    outlet("stops", TEXT, "Stops"),
    outlet("message", TEXT, "Message"),
    outlet("info", BUTTON, "Top/Info", "OnInfo"),
], [
    {"name": "Top", "rect": {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "anchoredPosition": [0, 0], "sizeDelta": [0, 80]},
     "components": [image("panel", "#000000AA", sliced=True)],
     "children": [
         button("Back", "◀ LOBBY", 110, -40, 180, 60, "button", 24, (0, 1)),
         button("Info", "i", 250, -40, 60, 60, "button", 30, (0, 1)),
         label("Title", "Fruit Roller", 0, -40, 400, 60, 34, "#FFD54AFF", "MiddleCenter", (0.5, 1)),
         label("Balance", "Coins 0", -170, -40, 320, 60, 34, "#FFFFFFFF", "MiddleRight", (1, 1)),
     ]},
    fruit_reels,
    bet_and_spin_bar(),
    gold_gradient(label("Win", "", 0, -222, 700, 50, 40, "#FFFFFFFF")),
    label("Stops", "", 0, 256, 900, 30, 20, "#9EE8FFFF"),
    label("Message", "", 0, 292, 1200, 40, 19, "#FF9A9AFF"),
])

# ---------------------------------------------------------------- the pick-your-card window and the lobby skyline
# Cards and skyline art: tools/DemoArt/make_card_art.py. A card is its peel quad (the flap may leave the card);
# the card itself is the shader's "_Vec2" share of it.

CARD_FACES = [1, 2, 3, 5, 10]
CARD = "Vireo.PokerController"


def card(index, x):
    path = "Panel/Card%d" % index
    art = lambda name: {"asset": "ui/card", "name": name}
    return {"name": "Card%d" % index, "rect": rect(x, 10, 340, 340), "components": [
        {"type": "Platform.UI.Image", "fields": {"color": "#FFFFFFFF", "raycastTarget": True, "sprite": art("card_x1"),
                                                 "material": {"asset": "shader/peel.mat", "name": "peel.mat"}}},
        {"type": "Vireo.UI.DragController"},
        {"type": "Vireo.UI.UIEventListener"},
        {"type": "Vireo.IconIndexConfig", "fields": {"iconSpriteList": [
            {"id": 0, "sprites": [art("card_x%d" % m) for m in CARD_FACES]}]}},
        {"type": "Platform.Animation.Animator", "fields": {"runtimeAnimatorController": art("card.controller")}},
        {"type": CARD, "fields": {
            "controller": {"ref": path, "component": "Vireo.UI.DragController"},
            "config": {"ref": path, "component": "Vireo.IconIndexConfig"},
            "BackTexture2d": art("card_back.png"), "Effect": [art("card_glow.png")], "EffectId": 0,
            "AspectRatio": 0.7, "OverallZoom": 0.7, "R": 0.1, "noMovePer": 0.6}},
    ]}


pick_card = window("PickCard", 40, [
    outlet("card0", CARD, "Panel/Card0"),
    outlet("card1", CARD, "Panel/Card1"),
    outlet("card2", CARD, "Panel/Card2"),
    outlet("title", TEXT, "Panel/Title"),
    outlet("message", TEXT, "Panel/Message"),
    outlet("collect", BUTTON, "Panel/Collect", "OnCollect"),
    outlet("collectButton", OBJECT, "Panel/Collect"),
], [
    {"name": "Panel", "rect": rect(0, 0, 1180, 640), "components": [image("panel", "#000000CC", sliced=True, raycast=True)],
     "children": [
         label("Title", "PICK YOUR CARD", 0, 270, 1000, 70, 48, "#FFD54AFF"),
         label("Message", "Drag a corner to peel a card", 0, 215, 1000, 40, 24, "#D8CCF5FF"),
         card(0, -360), card(1, 0), card(2, 360),
         dict(button("Collect", "COLLECT", 0, -262, 240, 64), active=False),
     ]},
])


def skyline_layer(name):
    return {"name": name, "rect": rect(0, 0, 1400, 200),
            "components": [{"type": "Platform.UI.Image", "fields": {"color": "#FFFFFFFF", "raycastTarget": False,
                                                                     "sprite": {"asset": "ui/skyline", "name": name}}}]}


SKYLINE_LAYERS = [("far", 0.35), ("mid", 0.65), ("near", 1.0)]

skyline = {
    "name": "Skyline", "rect": {"anchorMin": [0.5, 0], "anchorMax": [0.5, 0], "pivot": [0.5, 0], "anchoredPosition": [0, 0], "sizeDelta": [1280, 200]},
    "components": [{"type": "Vireo.BackgroundAutoMove", "fields": {
        "speed": -1.2, "overlap": 2,
        "datas": [{"target": {"ref": name}, "moveScale": scale} for name, scale in SKYLINE_LAYERS]}}],
    "children": [skyline_layer(name) for name, _ in SKYLINE_LAYERS],
}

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
    write("ui/msgtip.template", msgtips)
    write("ui/paytable.template", paytable)
    write("ui/fruitroller.template", fruit_roller)
    write("ui/pickcard.template", pick_card)
    write("ui/skyline.template", skyline)
    # The Tower Giants machine (tower_giants_window.py).
    import tower_giants_window
    write("ui/towergiants.template", tower_giants_window.build())


if __name__ == "__main__":
    main()
