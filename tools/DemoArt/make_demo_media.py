#!/usr/bin/env python3
"""Draws the demo's window pictures and synthesises its sounds.

Only the Python standard library. Run from anywhere:  python3 tools/DemoArt/make_demo_media.py
Output: content/demo/ui/art/*.png (panels, buttons, the progress bar, a coin) and
content/demo/audio/*.wav (16-bit mono 22050 Hz: click, reel stop, win, coin and a music loop).
"""
import math
import os
import struct
import wave

from png import write_png

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "demo")
ART = os.path.join(ROOT, "ui", "art")
AUDIO = os.path.join(ROOT, "audio")
RATE = 22050


def write_picture(path, width, height, pixel):
    """Writes a picture whose colour at (x, y), top row first, is pixel(x, y) as RGBA numbers."""
    rgba = bytearray()
    for y in range(height):
        for x in range(width):
            rgba.extend(bytes(max(0, min(255, int(c))) for c in pixel(x, y)))
    write_png(path, width, height, rgba)


def rounded(width, height, radius, top, bottom, edge):
    """A rounded rectangle with a vertical gradient and a light edge, transparent outside."""
    def pixel(x, y):
        cx = min(max(x + 0.5, radius), width - radius)
        cy = min(max(y + 0.5, radius), height - radius)
        d = math.hypot(x + 0.5 - cx, y + 0.5 - cy)
        if d > radius:
            return (0, 0, 0, 0)
        t = y / max(1, height - 1)
        color = [top[i] + (bottom[i] - top[i]) * t for i in range(3)]
        if d > radius - 3:
            color = edge
        alpha = 255 * min(1.0, radius - d + 0.5)
        return (*color, alpha)
    return pixel


def coin(size):
    r = size / 2

    def pixel(x, y):
        d = math.hypot(x + 0.5 - r, y + 0.5 - r)
        if d > r:
            return (0, 0, 0, 0)
        shade = 1.0 - 0.35 * (y / size)
        if d > r - 3:
            return (150 * shade, 100 * shade, 10, 255)
        if abs(d - r * 0.62) < 1.5:
            return (200 * shade, 140 * shade, 20, 255)
        return (255 * shade, 205 * shade, 60 * shade, 255)
    return pixel


def write_wav(name, samples):
    with wave.open(os.path.join(AUDIO, name), "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1, min(1, s)) * 30000)) for s in samples))


def tone(freq, seconds, volume=0.5, decay=8.0, wave_shape=math.sin):
    n = int(RATE * seconds)
    return [volume * wave_shape(2 * math.pi * freq * i / RATE) * math.exp(-decay * i / RATE) for i in range(n)]


def square(phase):
    return 1.0 if math.sin(phase) >= 0 else -1.0


def music():
    # Eight bars of a I-vi-IV-V arpeggio with a soft bass, looping cleanly.
    chords = [(261.6, 329.6, 392.0), (220.0, 261.6, 329.6), (174.6, 220.0, 261.6), (196.0, 246.9, 293.7)]
    out = []
    step = 0.1875
    for bar in range(8):
        chord = chords[bar % 4]
        for note in range(8):
            freq = chord[note % 3] * (2 if note >= 3 and note < 6 else 1)
            n = int(RATE * step)
            for i in range(n):
                t = i / RATE
                env = math.exp(-6 * t)
                lead = 0.18 * env * math.sin(2 * math.pi * freq * t)
                bass = 0.12 * math.sin(2 * math.pi * chord[0] / 2 * (len(out) / RATE))
                out.append(lead + bass)
    return out


def main():
    os.makedirs(ART, exist_ok=True)
    os.makedirs(AUDIO, exist_ok=True)
    write_picture(os.path.join(ART, "panel.png"), 64, 64, rounded(64, 64, 14, (52, 38, 92), (30, 20, 58), (120, 96, 190)))
    write_picture(os.path.join(ART, "button.png"), 64, 64, rounded(64, 64, 16, (250, 190, 60), (210, 110, 20), (255, 235, 160)))
    write_picture(os.path.join(ART, "button_green.png"), 64, 64, rounded(64, 64, 16, (90, 220, 110), (30, 140, 60), (190, 255, 200)))
    write_picture(os.path.join(ART, "bar_back.png"), 32, 32, rounded(32, 32, 10, (30, 30, 40), (50, 50, 64), (90, 90, 110)))
    write_picture(os.path.join(ART, "bar_fill.png"), 32, 32, rounded(32, 32, 10, (120, 230, 255), (40, 140, 230), (200, 245, 255)))
    write_picture(os.path.join(ART, "coin.png"), 48, 48, coin(48))
    write_picture(os.path.join(ART, "backdrop.png"), 8, 64, lambda x, y: (24 + y, 14 + y // 2, 48 + y, 255))

    write_wav("click.wav", tone(880, 0.08, 0.45, 40))
    write_wav("reel_stop.wav", [a + b for a, b in zip(tone(110, 0.18, 0.6, 25), tone(220, 0.18, 0.3, 30, square))])
    write_wav("win.wav", tone(523.3, 0.12, 0.4, 6) + tone(659.3, 0.12, 0.4, 6) + tone(784.0, 0.3, 0.45, 5))
    write_wav("coin.wav", tone(1318.5, 0.06, 0.35, 20) + tone(1760, 0.12, 0.35, 15))
    write_wav("bgm_lobby.wav", music())


if __name__ == "__main__":
    main()
