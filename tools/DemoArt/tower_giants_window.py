"""The Tower Giants machine window: six ruler reels of four lines with the 2x2 and 3x3 giants, the bet and SPIN.

make_demo_windows.py writes it as content/demo/ui/towergiants.template; the giants' art comes from
make_tower_giants_art.py and the fruits are the demo machine's own icons.
"""
from make_demo_windows import BUTTON, TEXT, bet_and_spin_bar, button, gold_gradient, image, label, outlet, rect, window

CELL = 100
REELS, LINES = 6, 4
FRUITS = ("cherry", "lemon", "orange", "plum", "bell", "bar")
ROOT = "Panel/Reels"


def sprite(asset, name):
    return {"asset": asset, "name": name}


def icon_template(name, width, height):
    """An icon cloned by the ruler: pivot at its bottom-left cell's bottom centre, a still and a blurred picture."""
    return {"name": name, "rect": {"anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": [0.5 / width, 0],
                                   "anchoredPosition": [0, 0], "sizeDelta": [width * CELL, height * CELL]},
            "components": [{"type": "Vireo.OlvarisIconDefault", "fields": {
                "icon": {"ref": "%s/Templates/%s/Icon" % (ROOT, name), "component": "Platform.UI.Image"},
                "iconBlur": {"ref": "%s/Templates/%s/Blur" % (ROOT, name), "component": "Platform.UI.Image"}}}],
            "children": [{"name": "Icon", "rect": rect(full=True), "components": [image()]},
                         {"name": "Blur", "rect": rect(full=True), "components": [image()]}]}


def layer(name):
    return {"name": name, "rect": rect(0, 0, REELS * CELL, LINES * CELL)}


def icon_configs():
    configs = [{"id": i + 1, "name": n, "icon": sprite("reels/icons", n), "iconBlur": sprite("reels/icons", n + "_blur"), "templateIndex": 0}
               for i, n in enumerate(FRUITS)]
    for id_, n in ((7, "giant_small"), (8, "giant_great")):
        configs.append({"id": id_, "name": n, "icon": sprite("reels/tower", n), "iconBlur": sprite("reels/tower", n + "_blur"), "templateIndex": 0})
    return configs


def big_icon_configs():
    return [{"id": id_, "lineCount": size, "rowCount": size, "icon": sprite("reels/tower", n + "_whole"),
             "iconBlur": sprite("reels/tower", n + "_whole_blur"), "templateIndex": index}
            for id_, size, n, index in ((7, 2, "giant_small", 1), (8, 3, "giant_great", 2))]


def reels():
    # The opening lines and each reel's draw; the giants' own ids stand as single icons off the linked reels.
    opening = "\n".join(",".join(str(1 + (reel + line) % 6) for reel in range(REELS)) for line in range(LINES))
    draws = "\n".join("1,1,2,2,3,3,4,4,5,6,7,8" for _ in range(REELS))
    return {"name": "Reels", "rect": rect(0, 0, REELS * CELL, LINES * CELL),
            "components": [
                {"type": "Platform.UI.RectMask2D"},
                {"type": "Vireo.OlvarisIconRuler", "fields": {
                    "roller": {"ref": ROOT, "component": "Vireo.OlvarisRoller"},
                    "bigContent": {"ref": ROOT + "/Big"},
                    "initIcons": opening, "randomIcons": draws,
                    "templates": [{"ref": "%s/Templates/%s" % (ROOT, n), "component": "Vireo.OlvarisIconDefault"} for n in ("Cell", "Small", "Great")],
                    "iconConfigs": icon_configs(), "bigIconConfigs": big_icon_configs()}},
                {"type": "Vireo.OlvarisRoller", "fields": {
                    "maxSpeed": -2600, "blurSpeed": -1200, "startTime": 0.25, "breakTime": 0.55,
                    "content": {"ref": ROOT + "/Content"}, "maskContent": {"ref": ROOT + "/Masks"}, "maskColor": "#000000A8",
                    "lineCount": LINES, "rowCount": REELS, "iconHeight": CELL,
                    "ruler": {"ref": ROOT, "component": "Vireo.OlvarisIconRuler"}}},
            ],
            "children": [
                {"name": "Templates", "active": False, "rect": rect(0, 0, CELL, CELL),
                 "children": [icon_template("Cell", 1, 1), icon_template("Small", 2, 2), icon_template("Great", 3, 3)]},
                layer("Content"), layer("Big"), layer("Masks"),
            ]}


def build():
    return window("TowerGiants", 20, [
        outlet("machine", "Vireo.OlvarisRoller", ROOT),
        outlet("balance", TEXT, "Top/Balance"),
        outlet("back", BUTTON, "Top/Back", "OnBack"),
        outlet("bet", TEXT, "Bottom/Bet"),
        outlet("betDown", BUTTON, "Bottom/BetDown", "OnBetDown"),
        outlet("betUp", BUTTON, "Bottom/BetUp", "OnBetUp"),
        outlet("spin", BUTTON, "Bottom/Spin", "OnSpin"),
        outlet("spinLabel", TEXT, "Bottom/Spin/Label"),
        outlet("win", TEXT, "Win"),
        outlet("message", TEXT, "Message"),
    ], [
        {"name": "Top", "rect": {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "anchoredPosition": [0, 0], "sizeDelta": [0, 80]},
         "components": [image("panel", "#000000AA", sliced=True)],
         "children": [
             button("Back", "◀ LOBBY", 110, -40, 180, 60, "button", 24, (0, 1)),
             label("Title", "Tower Giants", 0, -40, 400, 60, 34, "#FFD54AFF", "MiddleCenter", (0.5, 1)),
             label("Balance", "0", -160, -40, 300, 60, 30, "#FFFFFFFF", "MiddleRight", (1, 1)),
         ]},
        {"name": "Panel", "rect": rect(0, 30, REELS * CELL + 40, LINES * CELL + 40),
         "components": [{"type": "Platform.UI.Image", "fields": {"color": "#FFFFFFFF", "raycastTarget": False,
                                                                 "sprite": sprite("reels/tower", "panel"), "type": "Sliced"}}],
         "children": [reels()]},
        bet_and_spin_bar(),
        gold_gradient(label("Win", "", 0, -215, 700, 56, 40, "#FFFFFFFF")),
        label("Message", "", 0, 292, 1200, 44, 19, "#FF9A9AFF"),
    ])
