#!/usr/bin/env python3
"""Writes the coin shop's templates: the shop window, the lobby's shop bar (SHOP and Copy ID buttons, the notice
line) and the message box window the store bridge opens.

Run python3 tools/DemoArt/make_demo_shop.py after changing it. Output: content/demo/ui/shop.template,
content/demo/ui/shopbar.template and content/demo/Lobby/Res/UI/MsgBox.template.
"""
import os

from make_demo_windows import BUTTON, OBJECT, ROOT, TEXT, button, image, label, outlet, rect, window, write

PACKS = (("coins_small", "5,000"), ("coins_medium", "30,000"), ("coins_large", "75,000"))


def pack(index, product, coins):
    x = (index - 2) * 330
    return {"name": "Pack%d" % index, "rect": rect(x, -10, 300, 330), "components": [image("panel", sliced=True)],
            "children": [
                {"name": "Coin", "rect": rect(0, 80, 110, 110), "components": [image("coin")]},
                label("Coins", coins + " coins", 0, -10, 280, 50, 32, "#FFD54AFF"),
                button("Buy", "…", 0, -110, 220, 80, "button_green", 30),
            ]}


shop = window("Shop", 40, [
    outlet("close", BUTTON, "Top/Close", "OnCloseShop"),
    outlet("balance", TEXT, "Top/Balance"),
    outlet("message", TEXT, "Message"),
    outlet("coinTarget", OBJECT, "Top/Balance"),
] + [outlet("buy%d" % i, BUTTON, "Packs/Pack%d/Buy" % i, "OnBuy%d" % i) for i in (1, 2, 3)]
  + [outlet("price%d" % i, TEXT, "Packs/Pack%d/Buy/Label" % i) for i in (1, 2, 3)]
  + [outlet("coin%d" % i, OBJECT, "Packs/Pack%d/Coin" % i) for i in (1, 2, 3)], [
    {"name": "Top", "rect": {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "anchoredPosition": [0, 0], "sizeDelta": [0, 90]},
     "components": [image("panel", "#000000AA", sliced=True)],
     "children": [
         label("Title", "Coin Shop", 290, -45, 500, 70, 40, "#FFD54AFF", "MiddleLeft", (0, 1)),
         label("Balance", "0", -370, -45, 400, 70, 36, "#FFFFFFFF", "MiddleRight", (1, 1)),
         button("Close", "BACK", -70, -45, 120, 64, size=26, anchor=(1, 1)),
     ]},
    {"name": "Packs", "rect": rect(0, 0, 1000, 360), "components": [],
     "children": [pack(i + 1, p, c) for i, (p, c) in enumerate(PACKS)]},
    label("Message", "", 0, -280, 1100, 60, 24, "#FF9A9AFF"),
])

# Opened over the lobby by its shop hook: a SHOP and a Copy ID button and the notice line for push messages. It has
# no backdrop, so the lobby below stays clickable.
shop_bar = window("ShopBar", 11, [
    outlet("shop", BUTTON, "Shop", "OnShop"),
    outlet("copyId", BUTTON, "CopyId", "OnCopyId"),
    outlet("notice", TEXT, "Notice"),
], [
    button("Shop", "SHOP", 130, 60, 200, 70, "button_green", 30, anchor=(0, 0)),
    button("CopyId", "Copy ID", 350, 60, 200, 70, size=26, anchor=(0, 0)),
    label("Notice", "", 0, 250, 1100, 44, 26, "#FFE08AFF"),
])
del shop_bar["children"][0]

msg_box = window("MsgBox", 60, [
    outlet("msg", TEXT, "Panel/Message"),
    outlet("ok", BUTTON, "Panel/Ok", "OnOk"),
], [
    {"name": "Panel", "rect": rect(0, 0, 620, 300), "components": [image("panel", sliced=True)],
     "children": [
         label("Message", "", 0, 40, 560, 150, 28),
         button("Ok", "OK", 0, -95, 200, 74, "button_green", 30),
     ]},
])
# The box is a dialog over the game: its backdrop dims instead of covering.
msg_box["children"][0]["components"] = [image(color="#000000AA", raycast=True)]
msg_box["children"][0]["rect"] = rect(full=True)


def main():
    os.makedirs(os.path.join(ROOT, "Lobby", "Res", "UI"), exist_ok=True)
    write("ui/shop.template", shop)
    write("ui/shopbar.template", shop_bar)
    write("Lobby/Res/UI/MsgBox.template", msg_box)


if __name__ == "__main__":
    main()
