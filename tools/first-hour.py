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


def playing(path):
    """The pause button's white bars in the upper right corner: the heads-up display is up."""
    w, h, data = pixels(path)
    white = 0
    for y in range(14, 40, 2):
        for x in range(752, 782, 2):
            i = (y * w + x) * 3
            if min(data[i], data[i + 1], data[i + 2]) > 200:
                white += 1
    return white >= 6


def fight(play, seconds, tag):
    """Aims at the nearest zombie and fires until the time is up; a shot every few seconds is kept."""
    start = time.time()
    i = 0
    misses = 0
    sweep = 0
    px_per_s_x, px_per_s_y = 1100.0, 700.0
    while time.time() - start < seconds:
        i += 1
        path = play.shot("%s_look" % tag)
        target = nearest_zombie(path)
        if i % 12 == 0:
            play.shot("%s_%03d" % (tag, i))
        if target is None:
            misses += 1
            # The display gone (the result, an advert or the Save Me offer): the fight is over.
            if not playing(path):
                return
            # Nothing in sight: look round the arc the way the radar shows, a step at a time, and back.
            if misses % 3 == 0:
                sweep += 1
                play.do("key %s 0.12" % ("Left" if (sweep // 6) % 2 == 0 else "Right"))
            else:
                play.do("wait 0.3")
            continue
        misses = 0
        dx, dy = target[0] - W / 2, target[1] - H / 2
        if abs(dx) > 12:
            play.do("key %s %.3f" % ("Right" if dx > 0 else "Left", min(abs(dx) / px_per_s_x, 0.3)))
        if abs(dy) > 12:
            play.do("key %s %.3f" % ("Down" if dy > 0 else "Up", min(abs(dy) / px_per_s_y, 0.2)))
        if abs(dx) < 60 and abs(dy) < 60:
            play.do("key space 0.5")


def steps(play, todo):
    """Each action, a pause for the screen to settle, and a screenshot of what it shows then."""
    for action, settle, name in todo:
        play.do(action)
        play.do("wait %g" % settle)
        play.shot(name)


def after_mission(play, tag):
    """The advert after a mission closes on its X once its countdown is over; the result is under it."""
    play.do("wait 2")
    play.shot(tag + "_00_after")
    play.do("wait 5")
    play.do("click 718 22")
    play.do("wait 3")
    play.shot(tag + "_01_result")
    play.do("wait 2")


def drive(play, seconds, tag):
    """Steers a little either way, taps the lessons away and fires the gun when its lesson asks."""
    start = time.time()
    i = 0
    while time.time() - start < seconds:
        i += 1
        play.do("click 400 240")
        play.do("key %s 0.25" % ("d" if i % 2 else "a"))
        play.do("key space 0.1")
        play.do("wait 0.8")
        if i % 4 == 0:
            play.shot("%s_%03d" % (tag, i))


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--play", default="/work/shared/tools/play")
    ap.add_argument("--out", default="play-out")
    ap.add_argument("--data-dir", default=None)
    ap.add_argument("--fight", type=float, default=240)
    ap.add_argument("--drive", type=float, default=110)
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
        # The interstitial after the mission counts down, then closes on its X; the result's lessons lead into the
        # lottery.
        after_mission(play, "r1")
        steps(play, [
            ("click 400 300", 3, "r1_02_lottery_lesson"),
            ("key l", 3, "r1_03_lottery"),
            ("click 400 300", 3, "r1_04_flick_lesson"),
            # A flick across the upper half of the wheel, off its centre, spins it.
            ("drag 220 120 600 200 0.12", 1, "r1_05_spinning"),
            ("wait 1", 7, "r1_06_claim_lesson"),
            ("key Return", 3, "r1_07_claimed"),
            ("click 400 300", 3, "r1_08_after_claim"),
            ("key Escape", 3, "r1_09_back"),
            ("key Return", 5, "r1_10_chapter"),
            # Mission 2, the first drive: the buttons to steer, then the lessons as they come.
            ("click 270 195", 9, "m2_01_welcome"),
            ("click 400 300", 3, "m2_02_control"),
            ("key b", 3, "m2_03_start"),
            ("key Return", 3, "m2_04_steer"),
        ])
        drive(play, a.drive, "m2_drive")
        after_mission(play, "r2")
        steps(play, [
            ("key Return", 5, "r2_02_chapter"),
            # Mission 3 goes through the garage first: its lessons end in the heavy weapon's purchase.
            ("click 400 195", 9, "g_01_garage"),
            ("click 400 300", 3, "g_02_heavy_lesson"),
            ("key 3", 3, "g_03_buy_lesson"),
            ("key b", 3, "g_04_back_lesson"),
            ("key Escape", 3, "g_05_play_lesson"),
            ("key Return", 9, "m3_01_briefing"),
        ])
    finally:
        play.close()


if __name__ == "__main__":
    main()
