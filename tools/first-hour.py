#!/usr/bin/env python3
"""Plays a fresh save's first hour in the window, the way a newcomer at the desktop does: reads each screen, does
what each lesson says, and in the shooting missions looks for the nearest zombie on the screen, turns the turret to
it with the arrow keys and fires with Space; on the road it looks for blocks ahead of the vehicle and steers round
them with A and D. Missions 1 to 5 with their results, the lottery and the garage, then a later session with the
save moved on to mission 10, where the menu's lesson leads to the endless choice. It drives ../shared/tools/play
through its standard input, so every action is a real mouse or key event, and keeps a screenshot of each step;
what did not go as a player would expect is listed at the end and in OUT/notes.txt.

    tools/first-hour.py [--play PATH] [--out DIR] [--data-dir DIR] [--fight SECONDS] [--drive SECONDS] [--from N]

--from 3, 4, 5 or 10 starts from a save seeded as if the missions before it were played (for a quicker look at a
later mission; 10 goes straight to the endless choice).

Run it from the project's root after `dotnet build -c Release src/Desktop` and `dotnet build -c Release bench` (the
bench's save tool writes the seeded save and moves the save on to mission 10). Needs only python3 and what play
needs (xvfb, xdotool, imagemagick); pictures are read through ImageMagick's `convert`.
"""
import argparse
import os
import re
import shutil
import subprocess
import sys
import tempfile
import time

W, H = 800, 480
# The bench's save tool, which writes a save through the game's own save table.
BENCH = "bench/bin/Release/net10.0/Bench.dll"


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


# Where the heads-up display sits in the shooting mode (x0, y0, x1, y1 from the top left): never a zombie there. The
# lower right holds the fire, reload and weapon buttons and the gun itself (the heavy weapon is olive), the lower left
# the items, the left side the radar and a house advert's board.
HUD = [(0, 0, 800, 60), (0, 0, 140, 215), (520, 320, 800, 480), (655, 255, 800, 340), (160, 165, 305, 312),
       (0, 395, 230, 480)]
# Buttons of the shooting display the item lessons point at, and the menu's Endless.
REPAIR = (42, 432)
GRENADE = (112, 432)
MINE = (182, 432)
ENDLESS = (190, 277)
# The radar's middle and the ring its markers sit on.
RADAR = (74, 157, 50, 64)


def zombie_skin(r, g, b):
    # The zombies' pale green skin: green a little over red, well over blue; the HUD's greens are far purer.
    return g > 85 and 3 < g - r < 28 and g - b > 22


def shaded_skin(r, g, b):
    # The same skin in a forest's shade or far off in the haze: darker and greyer, red and blue alike (grass and
    # leaves have far less blue than red).
    return 40 < g < 120 and 12 <= g - r < 26 and 14 <= g - b < 30 and abs(r - b) <= 10


def nearest_zombie(path, ignore=(), before=None):
    """The screen point of the lowest (nearest) patch of zombie skin, lit or shaded, or None. IGNORE: more boxes to
    leave out. BEFORE: a screenshot taken a moment earlier with the turret still: only skin that moved since counts
    (the ground and the trees have greens of their own that pass for skin)."""
    w, h, data = pixels(path)
    old = pixels(before)[2] if before else None
    zones = HUD + list(ignore)
    hits = []
    for y in range(0, h, 3):
        row = y * w * 3
        run, gap = [], 0
        for x in range(0, w + 3, 3):
            if x < w and any(x0 <= x < x1 and y0 <= y < y1 for x0, y0, x1, y1 in zones):
                continue  # under the display: neither a hit nor a break
            i = row + x * 3
            if x < w and (zombie_skin(data[i], data[i + 1], data[i + 2]) or shaded_skin(data[i], data[i + 1], data[i + 2])):
                if old is None or moved(old, data, w, h, x, y):
                    run.append((x, y))
                gap = 0
                continue
            gap += 1
            if gap <= 3 and x < w:
                continue
            # A long level run is ground in the haze (a forest's far field), not a zombie.
            if len(run) <= 16:
                hits.extend(run)
            run, gap = [], 0
    if len(hits) < 4:
        return None
    # The lowest hit with a few more round it: a lone speck is passed over.
    for low in sorted(hits, key=lambda p: -p[1])[:60]:
        patch = [p for p in hits if abs(p[0] - low[0]) < 40 and abs(p[1] - low[1]) < 60]
        if len(patch) < 3:
            continue
        # The head is the patch's top; aim a little below it.
        top = min(p[1] for p in patch)
        xs = sorted(p[0] for p in patch)
        return xs[len(xs) // 2], top + 8
    return None


def moved(old, new, w, h, x, y):
    """The pixel or one beside it changed between the two pictures."""
    for dx, dy in ((0, 0), (-3, 0), (3, 0), (0, -3), (0, 3)):
        xx, yy = x + dx, y + dy
        if 0 <= xx < w and 0 <= yy < h:
            i = (yy * w + xx) * 3
            if max(abs(old[i] - new[i]), abs(old[i + 1] - new[i + 1]), abs(old[i + 2] - new[i + 2])) > 10:
                return True
    return False


def radar_side(path):
    """Which way the radar's amber marker (the nearest zombies) lies from straight ahead: "Left", "Right" or None."""
    import math
    w, h, data = pixels(path)
    cx, cy, r0, r1 = RADAR
    dxs = []
    for y in range(cy - r1, cy + r1):
        for x in range(cx - r1, cx + r1):
            d = math.hypot(x - cx, y - cy)
            if r0 <= d <= r1:
                i = (y * w + x) * 3
                if lesson_amber(data[i], data[i + 1], data[i + 2]):
                    dxs.append(x - cx)
    if len(dxs) < 3:
        return None
    mean = sum(dxs) / len(dxs)
    if abs(mean) < 4:
        return None
    return "Right" if mean > 0 else "Left"


def playing(path):
    """The pause button's two white bars on its dark key in the upper right corner: a heads-up display is up (the
    shooting one or the driving one)."""
    w, h, data = pixels(path)

    def white(x, y):
        i = (y * w + x) * 3
        return min(data[i], data[i + 1], data[i + 2]) > 200

    def dark(x, y):
        i = (y * w + x) * 3
        return max(data[i], data[i + 1], data[i + 2]) < 90

    rows = sum(1 for y in range(28, 43, 2) if white(760, y) and white(769, y) and dark(765, y) and dark(752, y))
    return rows >= 6


def amber_share(path, box):
    """The share of the box (x0, y0, x1, y1) that is the buttons' amber, any shade of it."""
    w, h, data = pixels(path)
    x0, y0, x1, y1 = box
    n = hit = 0
    for y in range(y0, y1, 3):
        for x in range(x0, x1, 3):
            i = (y * w + x) * 3
            r, g, b = data[i], data[i + 1], data[i + 2]
            n += 1
            # Bright, or dimmed under a lesson's shade: the same hue.
            if r > 35 and b < 0.3 * r and 0.55 * r < g < 0.85 * r:
                hit += 1
    return hit / max(n, 1)


# What each screen shows that no other does: boxes (x0, y0, x1, y1) of amber, a button or a title, that must be
# mostly amber, and boxes beside them that must not be (the advert's wide amber button covers both).
SCREENS = [
    ("daily bonus", [(320, 385, 480, 422)], [(232, 385, 292, 420), (320, 432, 480, 446)]),  # Claim
    # Next, with Retry beside it and no dialog's button above it (the request to rate the game).
    ("result", [(330, 405, 470, 445)], [(232, 410, 300, 440), (485, 300, 550, 325)]),
    ("briefing", [(320, 355, 480, 392)], [(232, 360, 292, 390)]),  # Play
    ("menu", [(100, 185, 280, 220)], []),                          # Campaign
    ("chapter", [(748, 12, 784, 30)], [(90, 12, 100, 30)]),        # the top bar's coin "+" (Back is grey)
]


def showing(path):
    """Which of SCREENS the screenshot shows, or None."""
    for kind, lit, unlit in SCREENS:
        if all(amber_share(path, b) > 0.6 for b in lit) and all(amber_share(path, b) < 0.1 for b in unlit):
            return kind
    return None


def wait_for(play, name, kind, timeout=20.0, quiet=False):
    """Screenshots NAME until the screen is KIND (see SCREENS; or one of a tuple of them); a note when it never
    comes (unless QUIET). The last path."""
    start = time.time()
    while True:
        path = play.shot(name)
        if showing(path) in (kind if isinstance(kind, tuple) else (kind,)):
            return path
        if time.time() - start > timeout:
            if not quiet:
                note("%s: waited %d s for the %s, the screen shows %s" % (name, timeout, kind, showing(path)))
            return path
        play.do("wait 0.5")


NOTES = []


def note(text):
    """Something a player would not expect, or a mission's outcome: printed now and listed at the end."""
    print("first-hour: " + text, flush=True)
    NOTES.append(text)


def lesson_amber(r, g, b):
    # The lesson panel's border is the palette's amber (242, 169, 0), drawn flat.
    return abs(r - 242) < 14 and abs(g - 169) < 18 and b < 40


def panel(path):
    """The box (x0, y0, x1, y1) of a lesson panel on the screen, or None: a hollow amber frame at least 240 wide."""
    w, h, data = pixels(path)
    runs = []
    for y in range(h):
        row = y * w * 3
        best, bx, start = 0, 0, None
        for x in range(0, w, 2):
            i = row + x * 3
            if lesson_amber(data[i], data[i + 1], data[i + 2]):
                if start is None:
                    start = x
                if x - start > best:
                    best, bx = x - start, start
            else:
                start = None
        if best >= 240:
            runs.append((y, bx, bx + best))
    for a in runs:
        for b in runs:
            if b[0] - a[0] < 30 or abs(a[1] - b[1]) > 6 or abs(a[2] - b[2]) > 6:
                continue
            # Hollow: dark inside, just within the left edge (an amber bar or button is filled).
            x = a[1] + 6
            inside = [data[(y * w + x) * 3:(y * w + x) * 3 + 3] for y in range(a[0] + 4, b[0] - 3, 4)]
            if inside and all(max(px) < 110 for px in inside):
                return a[1], a[0], b[2], b[0]
    return None


def panel_text(path, box):
    """The cells of the panel's inside that hold its white text: two panels with the same text share them."""
    w, h, data = pixels(path)
    x0, y0, x1, y1 = box
    cells = set()
    for y in range(y0 + 3, y1 - 2, 2):
        for x in range(x0 + 4, x1 - 3, 2):
            i = (y * w + x) * 3
            if min(data[i], data[i + 1], data[i + 2]) > 200:
                cells.add((x // 10, y // 10))
    return cells


def tap_prompt(path, box):
    """The amber "Tap to continue" along the panel's lower right, inside the frame."""
    w, h, data = pixels(path)
    x0, y0, x1, y1 = box
    n = 0
    for y in range(max(y0 + 4, y1 - 22), y1 - 3):
        for x in range(x1 - 140, x1 - 6):
            i = (y * w + x) * 3
            r, g, b = data[i], data[i + 1], data[i + 2]
            # The prompt pulses, so any amber tone counts.
            if r > 110 and r - b > 80 and 0.6 * r < g < 0.8 * r:
                n += 1
    return n >= 20


def same_panel(a, b):
    if not a or not b:
        return not a and not b
    return len(a & b) >= 0.75 * max(len(a), len(b))


def lesson(play, name, actions, appear=10.0, seen=None, guess=False):
    """Waits up to APPEAR seconds for a lesson panel (or takes SEEN, a screenshot already showing one) and keeps it
    as NAME, reads it, then does what it says (the actions in turn, each followed by a look) until that panel is
    gone. True when the lesson ended."""
    start = time.time()
    path = seen
    while True:
        path = path or play.shot(name)
        box = panel(path)
        if box:
            break
        if time.time() - start > appear:
            note("%s: no lesson panel showed (see %s.png)" % (name, name))
            return False
        play.do("wait 0.4")
        path = None
    keep = os.path.join(play.out, name + ".png")
    if seen and os.path.abspath(seen) != os.path.abspath(keep):
        shutil.copyfile(seen, keep)
    text = panel_text(path, box)
    play.do("wait 0.8")
    for i, action in enumerate(actions):
        play.do(action)
        play.do("wait 0.7")
        after = play.shot("%s_done" % name)
        got = panel(after)
        if got is None or not same_panel(text, panel_text(after, got)):
            if i and not guess:
                note("%s: the lesson ended only on %r, after %s" % (name, action, ", ".join(repr(a) for a in actions[:i])))
            return True
    note("%s: the lesson did not end after %s (see %s_done.png)" % (name, ", ".join(repr(a) for a in actions), name))
    return False


def result(play, tag, mission):
    """Reads the result under the advert: a won mission shows Next, amber (dimmed under a lesson); anything else is a
    loss."""
    for n in range(1, 4):
        path = play.shot(tag + "_01_result")
        won = showing(path) == "result"
        if won:
            break
        # A dialog come up over the result (a request to rate the game): the Back key closes it. Over a lost
        # mission's screen the Back key declines the Save Me offer.
        shutil.copyfile(path, os.path.join(play.out, "%s_01_dialog_%d.png" % (tag, n)))
        play.do("key Escape")
        play.do("wait 2")
    note("mission %d %s at the first try (see %s_01_result.png)" % (mission, "won" if won else "NOT won", tag))
    if not won:
        # The play after a loss is not the first hour's any more.
        raise Lost(mission)
    return won


class Lost(Exception):
    pass


def fight(play, seconds, tag, heavy=0):
    """Aims at the nearest zombie and fires until the fight is over or the time is up; a shot every few seconds is
    kept. With HEAVY, the first HEAVY bursts are the heavy weapon's (picked by its lesson), then 1 takes the machine
    gun back for the waves."""
    start = time.time()
    i = 0
    misses = 0
    sweep = 0
    bursts = 0
    ignore, last, stuck = [], None, 0
    px_per_s_x, px_per_s_y = 1100.0, 700.0
    while time.time() - start < seconds:
        i += 1
        # Two looks a moment apart with the turret still: what moved between them is alive.
        before = play.shot("%s_look0" % tag)
        play.do("wait 0.2")
        path = play.shot("%s_look" % tag)
        target = nearest_zombie(path, ignore, before)
        if i % 12 == 0:
            play.shot("%s_%03d" % (tag, i))
        # A "zombie" that stays put on the screen however the turret turns to it is a band of the ground's own
        # green in the haze: its rows are left out from then on.
        if target and last and abs(target[1] - last[1]) < 8 and abs(target[0] - W / 2) > 60 \
                and abs(target[0] - W / 2) >= abs(last[0] - W / 2) - 15:
            stuck += 1
            if stuck >= 3:
                ignore.append((0, target[1] - 12, W, target[1] + 10))
                stuck = 0
                last = None
                continue
        else:
            stuck = 0
        last = target
        if target is None:
            misses += 1
            # The display gone (the result, an advert or the Save Me offer): the fight is over.
            if not playing(path):
                return
            # Nothing in sight: turn the way the radar's marker shows, or look round the arc a step at a time.
            if misses % 2 == 0:
                sweep += 1
                way = radar_side(path) or ("Right" if (sweep // 6) % 2 == 0 else "Left")
                play.do("key %s 0.15" % way)
            else:
                play.do("wait 0.2")
            continue
        misses = 0
        dx, dy = target[0] - W / 2, target[1] - H / 2
        if abs(dx) > 12:
            play.do("key %s %.3f" % ("Right" if dx > 0 else "Left", min(abs(dx) / px_per_s_x, 0.3)))
        if abs(dy) > 12:
            play.do("key %s %.3f" % ("Down" if dy > 0 else "Up", min(abs(dy) / px_per_s_y, 0.2)))
        if abs(dx) < 60 and abs(dy) < 60:
            play.do("key space 0.5")
            bursts += 1
            if heavy and bursts == heavy:
                play.shot(tag + "_heavy_fired")
                play.do("key 1")
    note("%s: the fight was still going after %d s" % (tag, seconds))


def steps(play, todo):
    """Each action, a pause for the screen to settle, and a screenshot of what it shows then."""
    for action, settle, name in todo:
        play.do(action)
        play.do("wait %g" % settle)
        play.shot(name)


def after_mission(play, tag, mission):
    """The advert after a mission closes on its X once its countdown is over; the result is under it. True when the
    result is a won one."""
    play.do("wait 2")
    play.shot(tag + "_00_after")
    play.do("wait 5")
    play.do("click 718 22")
    play.do("wait 2")
    for n in range(1, 4):
        if showing(wait_for(play, tag + "_01_result", "result", 10, quiet=True)) == "result":
            break
        # A dialog over the result (a request to rate the game, an offer): the Back key closes it, as it says.
        play.shot("%s_01_dialog_%d" % (tag, n))
        play.do("key Escape")
        play.do("wait 2")
    # The stars and the sums count up first.
    play.do("wait 4")
    won = result(play, tag, mission)
    play.do("wait 2")
    return won


def vehicle_x(data, w):
    """The vehicle's screen column: the middle of its olive paint low in the view, or the screen's middle."""
    xs = []
    for y in range(270, 350, 3):
        row = y * w * 3
        for x in range(250, 550, 3):
            i = row + x * 3
            r, g, b = data[i], data[i + 1], data[i + 2]
            if g > r > b + 15 and g - b > 30 and g < 150:
                xs.append(x)
    if len(xs) < 20:
        return W / 2
    xs.sort()
    return xs[len(xs) // 2]


def obstacle(r, g, b):
    """Not road: the road is a flat grey and its lines cream; blocks are red, rust, pale concrete or black tyres."""
    hi, lo = max(r, g, b), min(r, g, b)
    if r > 150 and g > 130 and b < r - 30:
        return False  # a lane line
    if hi - lo > 45:
        return True
    return hi > 125 or hi < 30


# Where the road meets the sky, straight ahead of the vehicle.
HORIZON = (400, 88)


def block_ahead(path):
    """The nearest block in the vehicle's way: (its side, -1 left of the vehicle's line, 1 right; its row), or None.
    The vehicle's way is a corridor a little wider than it, running from its bonnet to the horizon."""
    w, h, data = pixels(path)
    cx = vehicle_x(data, w)
    bottom, top = 262, 130
    for y in range(bottom, top, -3):
        k = (y - HORIZON[1]) / (300.0 - HORIZON[1])
        mid = HORIZON[0] + (cx - HORIZON[0]) * k
        half = 70 * k
        hits = []
        for x in range(int(mid - half), int(mid + half), 2):
            i = (y * w + x) * 3
            if obstacle(data[i], data[i + 1], data[i + 2]):
                hits.append(x)
        if len(hits) >= 4 and len(hits) >= 0.2 * half:
            side = sum(hits) / len(hits) - mid
            return (-1 if side < 0 else 1), y, cx
    return None, None, cx


def drive(play, seconds, tag):
    """Drives until the run is over: steers away from the nearest block in the vehicle's way with A and D, swerves
    now and then to shake hanging zombies, fires the gun with Space, and follows each lesson as it comes."""
    start = time.time()
    i = 0
    balance = 0.0
    lessons = 0
    gone = 0
    while time.time() - start < seconds:
        i += 1
        path = play.shot("%s_look" % tag)
        if panel(path):
            lessons += 1
            name = "%s_lesson_%d" % (tag, lessons)
            # Read it once it has come in: its "Tap to continue" shows only then.
            play.do("wait 1")
            path = play.shot(name)
            box = panel(path)
            if not box:
                continue
            # "Tap to continue" is a tap; a lesson with a button names it and points at it: the gun, the repair pack
            # or the steering buttons, tried in that order.
            # The prompt pulses and may be too dim to read in one look: a tap comes first anyway (a lesson with a
            # button lets it pass).
            lesson(play, name, ["click 400 300"] if tap_prompt(path, box)
                   else ["click 400 300", "key space", "key h", "key d", "key a"], seen=path, guess=True)
            continue
        if not playing(path):
            gone += 1
            if gone >= 3:
                return
            play.do("wait 0.3")
            continue
        gone = 0
        if i % 8 == 0:
            play.shot("%s_%03d" % (tag, i))
        side, row, cx = block_ahead(path)
        if side is not None:
            # Away from the block; hold longer the nearer it is.
            hold = 0.12 + 0.25 * (row - 130) / 130.0
            key = "a" if side > 0 else "d"
            # At the road's edge already: the other way round it.
            if (key == "a" and balance < -1.2) or (key == "d" and balance > 1.2):
                key = "d" if key == "a" else "a"
            play.do("key %s %.2f" % (key, hold))
            balance += hold if key == "d" else -hold
        elif abs(balance) > 0.3:
            # Back towards the middle of the road, a little at a time.
            play.do("key %s 0.1" % ("a" if balance > 0 else "d"))
            balance += -0.1 if balance > 0 else 0.1
        elif i % 6 == 0:
            # A swerve either way steers against a hanging zombie's shaking.
            play.do("key d 0.15")
            play.do("key a 0.15")
        play.do("key space 0.08")
    note("%s: the drive was still going after %d s" % (tag, seconds))


def seed_save(data, start):
    """A save as if the missions before START were played and their lessons done."""
    done = list(range(0, 6)) + [9, 11, 12, 13, 14, 15, 20, 30, 31, 32, 33, 34, 36, 37, 38, 39, 40]
    if start >= 4:
        done += [16, 21, 25]
    if start >= 5:
        done += [6, 7, 8]
    if start >= 10:
        done += [17, 18, 19, 22, 26, 27, 28, 29, 43, 44]
    entries = [("has_first_enter_game", 1), ("unlocked_mission", start - 1), ("current_mission", start - 1),
               ("money", 3000), ("is_highway_button_ctrl", 1), ("has_pass_highway_tutorial", 1),
               ("bought_rocket_0", 1), ("has_rocket_tutorial_gift", 1)]
    entries += [("mission_star_%d" % m, 3) for m in range(start - 1)]
    entries += [("tutorial_complete_%d" % t, 1) for t in done]
    write_save(data, entries)


def write_save(data, entries):
    """Sets the named entries of the save in DATA (the rest as the save there holds them, or as a first start has
    them), written by the game's own save table through the bench's save tool."""
    subprocess.run(["dotnet", BENCH, "save", data] + ["%s=%d" % e for e in entries], check=True, stdout=subprocess.DEVNULL)


def move_save_to(data, mission):
    """The save's unlocked mission set to MISSION, every other entry kept as it was."""
    write_save(data, [("unlocked_mission", mission)])


def first_two(play, a):
    """Missions 1 and 2 from a fresh save, with the first result, the lottery and the garage's purchase, up to
    mission 3's briefing."""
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
    won1 = after_mission(play, "r1", 1)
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
    ])
    play.do("key Return")
    # The vehicle rolls onto the road first; the steering lesson comes once it stands there.
    play.do("wait 3")
    lesson(play, "m2_04_steer", ["key d", "key a"])
    drive(play, a.drive, "m2_drive")
    won2 = after_mission(play, "r2", 2)
    on_to_chapter(play, "r2")
    steps(play, [
        # Mission 3 goes through the garage first: its lessons end in the heavy weapon's purchase.
        ("click 400 195", 9, "g_01_garage"),
        ("click 400 300", 3, "g_02_heavy_lesson"),
        ("key 3", 3, "g_03_buy_lesson"),
        ("key b", 3, "g_04_back_lesson"),
        ("key Escape", 3, "g_05_play_lesson"),
        ("key Return", 9, "m3_01_briefing"),
    ])
    wait_for(play, "m3_02_briefing", "briefing", 25)
    play.do("wait 1")
    return won1, won2


def menu(play, name):
    """The main menu after the start; a new day's bonus comes over it first, and a player claims it (Enter)."""
    if showing(wait_for(play, name, ("menu", "daily bonus"), 40)) == "daily bonus":
        play.do("wait 1")
        play.do("key Return")
        play.do("wait 2")
        wait_for(play, name + "_claimed", "menu", 20)
    play.do("wait 1")


def to_mission(play, mission, tag):
    """From the main menu of a seeded save to the mission's briefing, through the chapter map and the garage."""
    menu(play, tag + "_00_menu")
    play.do("key Return")
    wait_for(play, tag + "_00_chapter", "chapter")
    from_chapter(play, mission, tag)


def from_chapter(play, mission, tag):
    """The mission's button on the chapter map, the garage (its Play takes Enter), and the briefing."""
    play.do("wait 1")
    play.do("click %d 195" % (140 + 130 * (mission - 1)))
    play.do("wait 8")
    play.shot(tag + "_01_garage")
    play.do("key Return")
    if showing(wait_for(play, tag + "_02_briefing", "briefing", 25)) != "briefing":
        play.do("key Return")
        wait_for(play, tag + "_02_briefing", "briefing", 25)
    play.do("wait 1")


def mission3(play, a):
    """Shooting, with the heavy weapon its lesson hands over: key 2, a few shots with it, then back to the gun."""
    play.do("key Return")
    play.do("wait 1")
    lesson(play, "m3_03_switch_lesson", ["key 2"])
    fight(play, a.fight, "m3_fight", heavy=3)
    return after_mission(play, "r3", 3)


def mission4(play, a):
    """The second drive: Start, then the road with its lessons."""
    play.do("key Return")
    play.do("wait 2")
    play.shot("m4_03_start")
    drive(play, a.drive, "m4_drive")
    return after_mission(play, "r4", 4)


def mission5(play, a):
    """Shooting with the items: the lessons on the items, the repair pack (H), the grenade and the mine (each dragged
    off its button onto the street ahead), then the waves."""
    play.do("key Return")
    play.do("wait 1")
    buttons = [["key h", "click %d %d" % REPAIR],
               ["drag %d %d 400 300 0.6" % GRENADE, "key g"],
               ["drag %d %d 400 330 0.6" % MINE, "key m"]]
    for n in range(1, 8):
        # One lesson leads to the next: the panel goes out and the next comes in.
        for _ in range(8):
            path = play.shot("m5_%02d_lesson" % (n + 2))
            box = panel(path)
            if box:
                break
            play.do("wait 0.5")
        if not box:
            break
        play.do("wait 1")
        path = play.shot("m5_%02d_lesson" % (n + 2))
        box = panel(path)
        if not box:
            continue
        if tap_prompt(path, box):
            lesson(play, "m5_%02d_lesson" % (n + 2), ["click 400 300"], seen=path)
        elif buttons:
            lesson(play, "m5_%02d_lesson" % (n + 2), buttons.pop(0), seen=path)
        else:
            note("m5_%02d_lesson: a lesson with a button this script does not know" % (n + 2))
            lesson(play, "m5_%02d_lesson" % (n + 2), ["key space"], seen=path)
    if buttons:
        note("mission 5: %d of the item lessons did not show" % len(buttons))
    fight(play, a.fight, "m5_fight")
    return after_mission(play, "r5", 5)


def on_to_chapter(play, tag):
    """Next (Enter) on the result, to the chapter map; an offer that comes up over the result first is closed with
    the Back key, and Next pressed again."""
    for attempt in range(3):
        play.do("key Return")
        if showing(wait_for(play, tag + "_02_chapter", "chapter", 8, quiet=True)) == "chapter":
            return
        play.shot("%s_02_offer_%d" % (tag, attempt + 1))
        play.do("key Escape")
        play.do("wait 2")
    note("%s: the chapter map did not come after the result" % tag)


def leave(play, tag):
    """From the result to the chapter map, the main menu, and out of the game through its exit dialog."""
    on_to_chapter(play, tag)
    steps(play, [
        ("key Escape", 3, tag + "_03_menu"),
        ("key Escape", 2, tag + "_04_exit_dialog"),
    ])
    play.do("key Return")
    play.do("wait 3")
    play.close()


def endless(play):
    """A later session with the endless modes open: the menu's lesson points at Endless (E), the choice explains its
    two modes."""
    menu(play, "e_01_menu")
    lesson(play, "e_02_endless_lesson", ["key e", "click %d %d" % ENDLESS])
    play.do("wait 1.5")
    lesson(play, "e_03_mode_lesson", ["click 400 300"])
    play.do("wait 1.5")
    play.shot("e_04_modes")


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--play", default="/work/shared/tools/play")
    ap.add_argument("--out", default="play-out")
    ap.add_argument("--data-dir", default=None)
    ap.add_argument("--fight", type=float, default=300)
    ap.add_argument("--drive", type=float, default=240)
    ap.add_argument("--from", dest="start", type=int, choices=[1, 3, 4, 5, 10], default=1)
    a = ap.parse_args()
    os.makedirs(a.out, exist_ok=True)
    data = a.data_dir or tempfile.mkdtemp(prefix="quarrion-first-hour-")
    if a.start > 1:
        seed_save(data, a.start)
    won = {}
    if a.start < 10:
        play = Play(a.play, a.out, data)
        try:
            if a.start == 1:
                won[1], won[2] = first_two(play, a)
            else:
                to_mission(play, a.start, "m%d" % a.start)
            if a.start <= 3:
                won[3] = mission3(play, a)
                on_to_chapter(play, "r3")
                from_chapter(play, 4, "m4")
            if a.start <= 4:
                won[4] = mission4(play, a)
                on_to_chapter(play, "r4")
                from_chapter(play, 5, "m5")
            won[5] = mission5(play, a)
            leave(play, "r5")
        except Lost as lost:
            won[lost.args[0]] = False
        finally:
            play.close()
        if False in won.values():
            finish(a, won)
            return
        # The endless modes open at mission 10: the save moves on there, and the game starts again on it.
        move_save_to(data, 10)
        os.replace(os.path.join(a.out, "game.log"), os.path.join(a.out, "game-missions.log"))
    play = Play(a.play, a.out, data)
    try:
        endless(play)
    finally:
        play.close()
    finish(a, won)


def finish(a, won):
    """The notes into OUT/notes.txt, and the outcome."""
    lost = [m for m, w in sorted(won.items()) if not w]
    with open(os.path.join(a.out, "notes.txt"), "w") as f:
        f.write("\n".join(NOTES) + "\n")
    print("first-hour: missions won at the first try: %s; not won: %s; notes in %s" % (
        [m for m, w in sorted(won.items()) if w], lost, os.path.join(a.out, "notes.txt")))


if __name__ == "__main__":
    main()
