#!/usr/bin/env python3
"""Writes demos/tool-drawer.txt: every tool of the drawer used once on the first kid at the desk in
Classroom01, the kid scanned, shot and stamped. Aims are drags of the view at 0.1 degree per
reference pixel, from the classroom's player eye to each tool and to the kid."""
import math
import os

EYE = (0.3, 1.6, -3.55)
SPEED = 0.1
KID = (0.3, 0.8, -1.75)
KID_CHEST = (0.3, 0.98, -1.72)
# Aim points on each tool in the room (just under its top), by item index; from the level layout.
TOOLS = {
    15: (1.110, 1.073, -2.836), 17: (0.630, 0.923, -2.850), 42: (1.165, 1.007, -3.400),
    40: (1.440, 1.003, -3.400), 41: (1.640, 1.265, -3.400), 59: (1.186, 0.954, -3.197),
    43: (1.436, 0.973, -3.190), 45: (1.626, 0.971, -3.210), 70: (1.155, 1.010, -3.000),
    60: (1.432, 0.990, -3.000), 66: (1.629, 1.130, -3.000), 71: (1.431, 0.901, -2.800),
    72: (1.640, 1.126, -2.800),
}


def angles(p):
    d = [p[i] - EYE[i] for i in range(3)]
    n = math.sqrt(sum(c * c for c in d))
    return math.degrees(math.atan2(d[0], d[2])), -math.degrees(math.asin(d[1] / n))


class Script:
    def __init__(self):
        self.lines = []
        self.view = (0.0, 10.0)

    def tap(self, frame, x, y):
        self.lines += [f"{frame} touch Began {x} {y} 0 0", f"{frame + 1} touch Ended {x} {y} 0 0"]
        return frame + 2

    def drag(self, frame, target, steps=15):
        yaw, pitch = angles(target)
        dx, dy = (yaw - self.view[0]) / SPEED, -(pitch - self.view[1]) / SPEED
        x, y = 700.0, 600.0
        self.lines.append(f"{frame} touch Began {x:.3f} {y:.3f} 0 0")
        sx, sy = dx / steps, dy / steps
        for i in range(1, steps + 1):
            x, y = x + sx, y + sy
            self.lines.append(f"{frame + i} touch Moved {x:.3f} {y:.3f} {sx:.3f} {sy:.3f}")
        self.lines.append(f"{frame + steps + 1} touch Ended {x:.3f} {y:.3f} 0 0")
        self.view = (yaw, pitch)
        return frame + steps + 2

    def key(self, frame, key):
        self.lines += [f"{frame} down {key}", f"{frame + 4} up {key}"]
        return frame + 5


# Tool, key that uses it, aim while using, frames to wait after.
STEPS = [
    (15, "Space", KID_CHEST, 90),   # metal scanner: finds the hidden item
    (41, "Space", KID, 70),         # bat
    (72, "Space", KID, 70),         # ruler
    (42, "Space", KID, 170),        # water gun: a 2.3 s burst
    (43, "Space", KID, 90),         # honeycomb
    (45, "Space", KID, 50),         # gloves
    (59, "Space", KID, 100),        # snake
    (60, "Space", KID, 270),        # voodoo doll
    (70, "Space", KID, 110),        # blower
    (71, "Space", KID, 90),         # polaroid camera
    (40, "R", KID, 50),             # x-ray: its punch
    (66, "Space", KID, 100),        # bow, a VIP item (unlocked below), shoots an arrow
    (17, "Space", KID, 400),        # reject stamp: the kid is rejected
]

s = Script()
frame = s.tap(480, 1150, 560)       # English
frame = s.tap(520, 960, 365)        # OK
frame = s.tap(560, 390, 95)         # SKIP on the tutorial's welcome popup
frame = 620
for tool, use, aim, wait in STEPS:
    frame = s.drag(frame, TOOLS[tool])
    if tool == 66:
        frame += 140                # the VIP bar fills, the rewarded ad shows
        frame += 700                # sit through it
        frame = s.tap(frame, 1815, 985) + 60   # close it (X); the hands take the bow
    else:
        frame = s.key(frame + 2, "E") + 45
    frame = s.drag(frame, aim)
    frame = s.key(frame + 2, use) + wait

s.tap(frame, 700, 600)              # a tap on nothing keeps the replay going until the kid has left

header = """# Every tool of the drawer once on the first kid at the desk, in Classroom01 on a fresh data folder:
# English and OK on the language popup, SKIP on the tutorial's welcome, then for each tool drag the view to it on the side table
# (or the desk), grab it (E), drag back to the kid and use it (Space): the metal scanner finds the
# kid's hidden item, the bat and the ruler swing, the water gun sprays, the honeycomb, the gloves,
# the snake, the voodoo doll, the blower and the polaroid camera (the photo shows in its frame); the
# x-ray punches (R); the bow is VIP: aiming at it fills its bar, the rewarded ad plays to its end and
# is closed (X), the hands take the bow and its arrow sticks in the kid; last the reject stamp.
# Made by tools/make-tool-demo.py. Play it:
# dotnet run --project src/Desktop -c Release -- --replay demos/tool-drawer.txt --data-dir /tmp/demo-tools
# Hall Monitor input recording
scene Classroom01
seed 3
frame-time 0.016666668
"""
out = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "demos", "tool-drawer.txt")
with open(out, "w") as f:
    f.write(header + "\n".join(sorted(s.lines, key=lambda l: int(l.split(" ")[0]))) + "\n")
