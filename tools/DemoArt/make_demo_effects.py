#!/usr/bin/env python3
"""Writes the templates of the demo's screen effects as JSON: the camera whose blur sees every window, and the
"server unreachable" dialog shown over a blurred picture of the lobby.

Run python3 tools/DemoArt/make_demo_effects.py after changing it. Output: content/demo/ui/main_camera.template
and content/demo/ui/offline.template. The layout helpers are the windows' own (make_demo_windows.py).
"""
from make_demo_windows import BUTTON, button, image, label, outlet, rect, write

main_camera = {
    "name": "Main Camera",
    "components": [
        # Nothing of the demo draws through it (it clears to the black every frame starts with); it holds the blur
        # that captures the finished screen.
        {"type": "Platform.Rendering.Camera", "fields": {"backgroundColor": "#000000FF", "depth": -10}},
        {"type": "Vireo.UI.ScreenBlurEffect", "enabled": False, "fields": {
            "blur_mat": {"asset": "shader/blur.mat", "name": "blur.mat"}}},
    ],
}

offline = {
    "name": "Offline",
    "rect": rect(full=True),
    "components": [
        {"type": "Platform.UI.Canvas", "fields": {"sortingOrder": 40}},
        {"type": "Platform.UI.CanvasScaler", "fields": {
            "uiScaleMode": "ScaleWithScreenSize", "referenceResolution": [1280, 720], "matchWidthOrHeight": 0.5,
            "screenMatchMode": "Expand"}},
        {"type": "Platform.UI.GraphicRaycaster"},
        {"type": "Vireo.UI.UIWindowAsset"},
        {"type": "Vireo.UI.UILuaOutlet", "fields": {"OutletInfos": [
            outlet("message", "Platform.UI.Text", "Panel/Message"),
            outlet("retry", BUTTON, "Panel/Retry", "OnRetry"),
        ]}},
        # Hidden until the camera's blur hands over the picture of the screen, which goes behind the shade.
        {"type": "Vireo.UI.BlurView", "fields": {"mainCamera": "Main Camera"}},
    ],
    "children": [
        {"name": "Shade", "rect": rect(full=True), "components": [image(None, "#10081C66", raycast=True)]},
        {"name": "Panel", "rect": rect(0, 0, 600, 280), "components": [image("panel", sliced=True)],
         "children": [
             label("Title", "Server unreachable", 0, 80, 560, 60, 40, "#FFD54AFF"),
             label("Message", "The connection to the game server was lost.", 0, 10, 560, 70, 22, "#E8DEFFFF"),
             button("Retry", "RETRY", 0, -80, 220, 76, "button_green", 32),
         ]},
    ],
}


def main():
    write("ui/main_camera.template", main_camera)
    write("ui/offline.template", offline)


if __name__ == "__main__":
    main()
