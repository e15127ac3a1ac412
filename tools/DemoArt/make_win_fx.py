#!/usr/bin/env python3
"""Writes the win effects of the machine window: the spark picture and the template of rockets and the comet.

Only the Python standard library. Run from anywhere:  python3 tools/DemoArt/make_win_fx.py
Output: content/demo/ui/fx/art/ (a 2 x 2 sheet of twinkling stars, white so particles tint them)
and content/demo/ui/fx/win_fx.template (three firework rockets with trails and spark bursts, and a comet that a
spline carries with a trail and sparkle). ui/WinFlight.lua drives it.
"""
import json
import math
import os

from png import write_png

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo")
FX = os.path.join(ROOT, "ui", "fx")
ART = os.path.join(FX, "art")
SHEET = {"asset": "ui/fx/art", "name": "spark_sheet"}


def picture(width, height, alpha):
    """White pixels whose opacity at (x, y), top row first, is alpha(x, y) from 0 to 1."""
    rgba = bytearray()
    for y in range(height):
        for x in range(width):
            a = max(0.0, min(1.0, alpha(x + 0.5, y + 0.5)))
            rgba.extend((255, 255, 255, int(a * 255)))
    return rgba


def star(size, arm, core):
    """A four-pointed twinkle: a round core and two thin crossing rays."""
    r = size / 2

    def alpha(x, y):
        dx, dy = abs(x - r), abs(y - r)
        ray = max(max(0, 1 - dx / arm) * max(0, 1 - dy / 2.2), max(0, 1 - dy / arm) * max(0, 1 - dx / 2.2))
        return max(ray, (1 - math.hypot(dx, dy) / core) ** 1.3 if math.hypot(dx, dy) < core else 0)
    return alpha


def sheet(tile):
    frames = [star(tile, tile * 0.2, tile * 0.18), star(tile, tile * 0.35, tile * 0.22),
              star(tile, tile * 0.5, tile * 0.26), star(tile, tile * 0.3, tile * 0.2)]
    return lambda x, y: frames[int(y // tile) * 2 + int(x // tile)](x % tile, y % tile)


def rect(x=0, y=0, w=10, h=10, pivot=(0.5, 0.5), full=False):
    if full:
        return {"anchorMin": [0, 0], "anchorMax": [1, 1], "pivot": [0.5, 0.5], "anchoredPosition": [0, 0], "sizeDelta": [0, 0]}
    return {"anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "pivot": list(pivot), "anchoredPosition": [x, y], "sizeDelta": [w, h]}


def between(low, high):
    return {"mode": "TwoConstants", "constantMin": low, "constantMax": high}


def fade(*keys):
    return {"mode": "Gradient", "gradientMax": {
        "colorKeys": [{"color": c, "time": t} for t, c, _ in keys],
        "alphaKeys": [{"alpha": a, "time": t} for t, _, a in keys]}}


def curve(*keys):
    return {"mode": "Curve", "curveMultiplier": 1, "curveMax": {"keys": [list(k) for k in keys]}}


def particles(fields, texture=SHEET):
    return [{"type": "Platform.Rendering.ParticleSystem", "fields": fields},
            {"type": "Platform.Rendering.ParticleSystemRenderer", "fields": {"texture": texture}},
            {"type": "Platform.UI.UIRenderer"}]


def trail(time, width, gradient):
    return [{"type": "Platform.Rendering.TrailRenderer", "fields": {
        "time": time, "minVertexDistance": 3, "widthMultiplier": width,
        "widthCurve": {"keys": [[0, 1], [1, 0]]}, "colorGradient": gradient}},
        {"type": "Platform.UI.UIRenderer"}]


TWINKLE = {"enabled": True, "numTilesX": 2, "numTilesY": 2, "cycleCount": 2}

BURST = {
    "main": {"duration": 1, "loop": False, "playOnAwake": False, "startLifetime": between(0.6, 1.2),
             "startSpeed": between(90, 300), "startSize": between(12, 26),
             "startColor": {"mode": "TwoColors", "colorMin": "#FFD35AFF", "colorMax": "#FF7AB8FF"},
             "gravityModifier": 30, "simulationSpace": "World", "maxParticles": 300},
    "emission": {"rateOverTime": {"constant": 0}, "bursts": [{"time": 0, "count": 45, "cycleCount": 1}]},
    "shape": {"shapeType": "Circle", "radius": 6},
    "sizeOverLifetime": {"enabled": True, "size": curve((0, 1), (1, 0.2))},
    "colorOverLifetime": {"enabled": True, "color": fade((0, "#FFFFFFFF", 1), (0.6, "#FFFFFFFF", 0.9), (1, "#FFFFFFFF", 0))},
    "rotationOverLifetime": {"enabled": True, "angularVelocity": between(-180, 180)},
    "limitVelocityOverLifetime": {"enabled": True, "limit": curve((0, 400), (1, 60)), "dampen": 0.1},
    "textureSheetAnimation": TWINKLE,
}

SPARKLE = {
    "main": {"duration": 1, "loop": True, "playOnAwake": False, "startLifetime": between(0.4, 0.9),
             "startSpeed": between(10, 60), "startSize": between(10, 22),
             "startColor": {"mode": "TwoColors", "colorMin": "#FFFFFFFF", "colorMax": "#FFE07AFF"},
             "gravityModifier": 8, "simulationSpace": "World", "maxParticles": 300},
    "emission": {"rateOverTime": {"constant": 90}},
    "shape": {"shapeType": "Circle", "radius": 10},
    "sizeOverLifetime": {"enabled": True, "size": curve((0, 1), (1, 0))},
    "colorOverLifetime": {"enabled": True, "color": fade((0, "#FFFFFFFF", 1), (1, "#FFB030FF", 0))},
    "textureSheetAnimation": TWINKLE,
}

ROCKET_TRAIL = {"mode": "Blend", "colorKeys": [{"color": "#FFF4C0FF", "time": 0}, {"color": "#FF8A20FF", "time": 1}],
                "alphaKeys": [{"alpha": 1, "time": 0}, {"alpha": 0, "time": 1}]}
COMET_TRAIL = {"mode": "Blend", "colorKeys": [{"color": "#FFFFFFFF", "time": 0}, {"color": "#FFC840FF", "time": 1}],
               "alphaKeys": [{"alpha": 0.9, "time": 0}, {"alpha": 0, "time": 1}]}


def rocket(i):
    return {"name": "Rocket%d" % i, "rect": rect(0, -225, 16, 16),
            "components": [{"type": "Vireo.FlyFireworks", "fields": {
                "c1": {"ref": "C1"}, "endRange": {"ref": "Range"}, "endTransform": {"ref": "Range"}}}]
            + trail(0.4, 8, ROCKET_TRAIL),
            "children": [{"name": "Burst", "rect": rect(0, 0, 10, 10), "components": particles(BURST)}]}


win_fx = {
    "name": "WinFx", "rect": rect(full=True),
    "children": [
        {"name": "C1", "rect": rect(-60, 260, 10, 10)},
        # Rockets end at random points of this area: its lower-left corner is its position.
        {"name": "Range", "rect": rect(-330, 40, 660, 200, pivot=(0, 0))},
        rocket(1), rocket(2), rocket(3),
        {"name": "Spline", "rect": rect(0, 0, 10, 10),
         "components": [{"type": "Vireo.FlySpline", "fields": {
             "numberOfPoints": 14, "alpha": 0.5, "speed": 34, "flyObject": {"ref": "Spline/Comet"}}}],
         "children": [{"name": "Comet", "rect": rect(0, -225, 24, 24), "components": trail(0.5, 22, COMET_TRAIL),
                       "children": [{"name": "Sparkle", "rect": rect(0, 0, 10, 10), "components": particles(SPARKLE)}]}]},
    ],
}


def main():
    os.makedirs(ART, exist_ok=True)
    write_png(os.path.join(ART, "spark_sheet.png"), 64, 64, picture(64, 64, sheet(32)))
    with open(os.path.join(ART, "spark_sheet.texture.json"), "w", encoding="utf-8") as f:
        f.write("{}\n")
    with open(os.path.join(ART, "bundle.json"), "w", encoding="utf-8") as f:
        f.write("{}\n")
    with open(os.path.join(FX, "win_fx.template"), "w", encoding="utf-8") as f:
        json.dump(win_fx, f, indent=1)
        f.write("\n")


if __name__ == "__main__":
    main()
