#!/usr/bin/env python3
"""Plays a fresh save's first missions in the window, the way a newcomer at the desktop does: reads each screen,
clicks where the lesson points, and in the shooting missions looks for the nearest zombie on the screen, turns the
turret to it with the arrow keys and fires with Space. It drives ../shared/tools/play through its standard input,
so every action is a real mouse or key event, and keeps a screenshot of each step.

    tools/first-hour.py [--play PATH] [--out DIR] [--data-dir DIR] [--fight SECONDS]

Run it from the project's root after `dotnet build -c Release src/Desktop`. Needs only python3 and what play needs
(xvfb, xdotool, imagemagick); pictures are read through ImageMagick's `convert`.
"""
import argparse
import os
import subprocess
import sys
import tempfile
import time

W, H = 800, 480


class Play:
    def __init__(self, play, out, data):
        self.out = out
        self.p = subprocess.Popen([play, "--data-dir", data, "--out", out, "-"], stdin=subprocess.PIPE,
                                  stdout=subprocess.PIPE, text=True, bufsize=1)
        self.n = 0

    def do(self, line):
        self.p.stdin.write(line + "\n")
        self.p.stdin.flush()

    def shot(self, name):
        """Saves the screen as NAME.png and waits for the file; returns its path."""
        self.do("shot " + name)
        while True:
            got = self.p.stdout.readline()
            if not got:
                sys.exit("play ended; see " + os.path.join(self.out, "game.log"))
            if got.strip().endswith(name + ".png"):
                return got.strip()

    def close(self):
        try:
            self.p.stdin.close()
            self.p.wait(timeout=10)
        except Exception:
            self.p.kill()


def pixels(path):
    """The picture as rows of (r, g, b), read through ImageMagick as a binary PPM."""
    raw = subprocess.run(["convert", path, "-depth", "8", "ppm:-"], capture_output=True, check=True).stdout
    # P6\n800 480\n255\n then the bytes.
    parts = raw.split(b"\n", 3)
    w, h = (int(v) for v in parts[1].split())
    return w, h, parts[3]


# Where the heads-up display sits in the shooting mode (x0, y0, x1, y1 from the top left): never a zombie there.
HUD = [(0, 0, 800, 60), (0, 0, 140, 180), (540, 220, 800, 480), (160, 165, 305, 312)]


def zombie_skin(r, g, b):
    # The zombies' pale green skin: green a little over red, well over blue; the HUD's greens are far purer.
    return g > 85 and 3 < g - r < 28 and g - b > 22


def nearest_zombie(path):
    """The screen point of the lowest (nearest) patch of zombie skin, or None."""
    w, h, data = pixels(path)
    hits = []
    for y in range(0, h, 3):
        row = y * w * 3
        for x in range(0, w, 3):
            if any(x0 <= x < x1 and y0 <= y < y1 for x0, y0, x1, y1 in HUD):
                continue
            i = row + x * 3
            if zombie_skin(data[i], data[i + 1], data[i + 2]):
                hits.append((x, y))
    if len(hits) < 4:
        return None
    low = max(hits, key=lambda p: p[1])
    patch = [p for p in hits if abs(p[0] - low[0]) < 40 and abs(p[1] - low[1]) < 60]
    if len(patch) < 3:
        return None
    # The head is the patch's top; aim a little below it.
    top = min(p[1] for p in patch)
    xs = sorted(p[0] for p in patch)
    return xs[len(xs) // 2], top + 8


def fight(play, seconds, tag):
    """Aims at the nearest zombie and fires until the time is up; a shot every few seconds is kept."""
    start = time.time()
    i = 0
    misses = 0
    px_per_s_x, px_per_s_y = 1100.0, 700.0
    while time.time() - start < seconds:
        i += 1
        path = play.shot("%s_look" % tag)
        target = nearest_zombie(path)
        if i % 12 == 0:
            play.shot("%s_%03d" % (tag, i))
        if target is None:
            misses += 1
            # Nothing to aim at for a while once the waves are through: the mission is over.
            if misses > 12 and time.time() - start > 60:
                return
            play.do("wait 0.4")
            continue
        misses = 0
        dx, dy = target[0] - W / 2, target[1] - H / 2
        if abs(dx) > 12:
            play.do("key %s %.3f" % ("Right" if dx > 0 else "Left", min(abs(dx) / px_per_s_x, 0.3)))
        if abs(dy) > 12:
            play.do("key %s %.3f" % ("Down" if dy > 0 else "Up", min(abs(dy) / px_per_s_y, 0.2)))
        if abs(dx) < 60 and abs(dy) < 60:
            play.do("key space 0.5")


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--play", default="/work/shared/tools/play")
    ap.add_argument("--out", default="play-out")
    ap.add_argument("--data-dir", default=None)
    ap.add_argument("--fight", type=float, default=150)
    a = ap.parse_args()
    os.makedirs(a.out, exist_ok=True)
    data = a.data_dir or tempfile.mkdtemp(prefix="quarrion-first-hour-")
    play = Play(a.play, a.out, data)
    try:
        play.do("wait 3"); play.shot("m1_01_menu")
        play.do("key Return"); play.do("wait 2"); play.shot("m1_02_chapter")
        play.do("click 140 195"); play.do("wait 8"); play.shot("m1_03_welcome")
        play.do("click 400 300"); play.do("wait 2.5"); play.shot("m1_04_slide")
        play.do("drag 200 300 600 300 1.0"); play.do("wait 2.5"); play.shot("m1_05_play")
        play.do("key Return"); play.do("wait 2.5"); play.shot("m1_06_fire")
        play.do("key space 0.5"); play.do("wait 1")
        fight(play, a.fight, "m1_fight")
        play.do("wait 2"); play.shot("m1_07_after")
        # The interstitial after the mission closes on its X; then the result's lessons lead into the lottery.
        play.do("click 718 22"); play.do("wait 2.5"); play.shot("r1_01_result")
        # The counters count up before the first lesson waits for its tap.
        play.do("wait 3"); play.do("click 400 300"); play.do("wait 3"); play.shot("r1_02_lottery_lesson")
        play.do("key l"); play.do("wait 3"); play.shot("r1_03_lottery")
        play.do("click 400 300"); play.do("wait 2.5"); play.shot("r1_04_flick_lesson")
        play.do("drag 470 150 330 330 0.12"); play.do("wait 1"); play.shot("r1_05_spinning")
        play.do("wait 6"); play.shot("r1_06_claim_lesson")
        play.do("key Return"); play.do("wait 3"); play.shot("r1_07_claimed")
        play.do("click 400 300"); play.do("wait 2.5"); play.shot("r1_08_after_claim")
        play.do("key Escape"); play.do("wait 3"); play.shot("r1_09_back")
        play.do("key Return"); play.do("wait 3"); play.shot("r1_10_next")
        play.do("wait 5"); play.shot("r1_11_next")
    finally:
        play.close()


if __name__ == "__main__":
    main()
