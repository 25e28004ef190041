#!/usr/bin/env python3
"""Writes the first levels' data files (levels.json and one file per step scene).

The JSON files under src/lifeline/content/levels are the designer data the game reads; this script is only
a convenient way to lay out many steps with shared conventions. Run from the repository root.
"""
import json, os

OUT = "src/lifeline/content/levels"

def pt(x, y):
    return {"x": round(x, 3), "y": round(y, 3)}

def box(x, y, w, h, rot=0):
    return {"shape": "box", "x": x, "y": y, "width": w, "height": h, "rotation": rot}

def circle(x, y, r):
    return {"shape": "circle", "x": x, "y": y, "radius": r}

def step(scene, people, finish, post, hook, zone, ledge_right=None, obstacles=(), waiting=(), climbers=(),
         diamonds=(), drag=(), hold=None, zone_radius=0.8, ledge=True, hazards=()):
    """A step whose people line up on a ledge to the left of the start post and ride down to the end zone."""
    px, py = post
    zx, zy = zone
    obs = list(obstacles)
    # The ledge the people stand on, ending just left of the post.
    stand_y = py - 0.5
    if ledge:
        right = px - 0.35 if ledge_right is None else ledge_right
        obs.insert(0, box(right - 2.6, stand_y - 0.2, 5.2, 0.4))
    solution = [{"action": "click", "control": "start"},
                {"action": "press", **pt(*hook)},
                {"action": "drag", "points": [pt(*p) for p in list(drag) + [zone]], "seconds": 0.4 + 0.12 * (len(drag) + 1)},
                {"action": "wait", "seconds": 0.35},
                {"action": "release"},
                {"action": "hold", "seconds": hold if hold is not None else round(0.4 + people * 0.1 + 0.3, 2)}]
    return {
        "scene": scene,
        "settings": {"spawPeople": people, "peopleToFinish": finish, "rewardDiamond": 0, "multiple": 0, "joinPeople": 0, "boxReward": 0},
        "startPost": pt(px, py),
        "hook": pt(*hook),
        "endZone": pt(zx, zy),
        "endZoneRadius": zone_radius,
        "peopleStart": pt(px - 0.55, stand_y),
        "rescuedAnchor": pt(zx - 1.0, zy - zone_radius * 0.95 + 0.11),
        "blackholeOut": pt(px - 4.2 if px - 4.2 > -4.6 else -4.4, stand_y + 0.9),
        "blackholeIn": pt(zx + 1.7 if zx + 1.7 < 4.4 else zx - 1.7, zy - 0.3),
        "obstacles": obs,
        "waiting": [{"x": x, "y": y, "flip": False} for (x, y) in waiting],
        "climbers": [{"x": x, "y": y, "flip": False} for (x, y) in climbers],
        "diamonds": [{"x": x, "y": y, "flip": False} for (x, y) in diamonds],
        "hazards": list(hazards),
        "solution": solution,
    }

LEVELS = []
STEPS = []

def level(reward, diamond, *steps_):
    LEVELS.append({"listIndexLevel": [s["scene"] for s in steps_], "BoxReward": reward, "Diamond": diamond})
    STEPS.extend(steps_)

NONE, DIAMOND, SKIN_COMMON, SKIN_RARE, X3 = 0, 1, 2, 3, 4

# 1: a straight drop.
level(NONE, 50,
      step(2, 5, 3, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.2)))

# 2: a diagonal, then the first block to go around.
level(NONE, 60,
      step(3, 6, 4, post=(-1.4, 5.6), hook=(-0.7, 4.8), zone=(2.6, -3.8)),
      step(4, 6, 4, post=(0.8, 5.4), hook=(1.5, 4.6), zone=(0.2, -4.6),
           obstacles=[box(0.2, 0.6, 3.6, 0.6)], drag=[(3.2, 2.0), (3.0, -1.0)]))

# 3: round a boulder, then a zigzag between two shelves.
level(DIAMOND, 80,
      step(5, 6, 4, post=(-0.8, 5.4), hook=(-0.1, 4.6), zone=(-0.6, -4.6),
           obstacles=[circle(-0.7, 0.6, 1.1)], drag=[(1.4, 1.8), (1.2, -1.4)]),
      step(6, 7, 5, post=(-1.0, 5.4), hook=(-0.3, 4.6), zone=(1.6, -5.0),
           obstacles=[box(-1.0, 2.2, 4.4, 0.5), box(1.6, -1.2, 4.6, 0.5)],
           drag=[(2.5, 3.2), (2.5, 1.2), (-2.4, -0.2), (-2.4, -2.4)]))

# 4: someone waiting on the way, then two, then around a block.
level(NONE, 80,
      step(7, 5, 5, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.2),
           obstacles=[box(-0.25, 0.45, 1.3, 0.4)], waiting=[(0.55, 0.65)]),
      step(8, 6, 7, post=(-1.6, 5.4), hook=(-0.9, 4.6), zone=(2.4, -4.4),
           obstacles=[box(-1.25, 2.15, 1.3, 0.4), box(1.95, -1.35, 1.3, 0.4)],
           waiting=[(-0.45, 2.35), (1.18, -1.15)]),
      step(9, 6, 6, post=(1.0, 5.4), hook=(1.7, 4.6), zone=(-1.0, -4.6),
           obstacles=[box(0.0, 0.5, 3.2, 0.6), box(3.3, -1.55, 1.2, 0.4)],
           waiting=[(2.95, -1.35)], drag=[(3.4, 1.8), (3.1, -1.0)]))

# 5: a diamond level: collect what you can on the way.
level(X3, 0,
      step(10, 6, 4, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.2),
           diamonds=[(0.6, 3.0), (0.6, 1.4), (0.6, -0.2), (0.6, -1.8)]),
      step(11, 6, 4, post=(0.8, 5.4), hook=(1.5, 4.6), zone=(0.0, -4.8),
           obstacles=[box(0.0, 0.6, 3.4, 0.6)], drag=[(3.2, 2.0), (3.0, -1.0)],
           diamonds=[(1.6, 3.4), (2.1, 1.2), (1.9, -0.6), (1.1, -2.6)]))

# 6: climbers hang on and chase the riders home.
level(SKIN_COMMON, 100,
      step(12, 5, 5, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.2),
           obstacles=[box(1.55, 0.9, 1.0, 0.4)], climbers=[(0.76, 1.1)]),
      step(13, 6, 7, post=(-1.2, 5.4), hook=(-0.5, 4.6), zone=(1.8, -4.6),
           obstacles=[box(-0.8, 0.2, 2.6, 0.6), box(-0.2, -1.3, 1.2, 0.4), box(0.2, -2.8, 1.4, 0.4)],
           climbers=[(1.1, -2.6)], waiting=[(0.62, -1.1)], drag=[(1.6, 0.2)]))

# 7: corners at an angle.
level(NONE, 100,
      step(14, 7, 5, post=(-1.0, 5.4), hook=(-0.3, 4.6), zone=(-1.2, -4.8),
           obstacles=[box(-0.8, 1.2, 3.6, 0.6, 20)], drag=[(2.2, 2.8), (2.0, -0.6)]),
      step(15, 7, 5, post=(0.8, 5.4), hook=(1.5, 4.6), zone=(2.6, -4.8),
           obstacles=[box(1.2, 1.8, 4.0, 0.5, -15), box(-0.6, -1.6, 3.6, 0.5, 15)],
           drag=[(-2.8, 2.6), (-2.6, 0.2), (3.2, -0.6), (3.2, -2.6)]))

# 8: three steps: a boulder, a waiting friend and a climber.
level(DIAMOND, 120,
      step(16, 6, 4, post=(0.2, 5.4), hook=(0.9, 4.6), zone=(0.4, -4.8),
           obstacles=[circle(0.3, 1.8, 0.8), circle(0.6, -1.6, 0.8)],
           drag=[(2.0, 2.6), (1.9, 0.2), (-1.4, -0.8), (-1.4, -2.6)]),
      step(17, 6, 6, post=(-1.6, 5.4), hook=(-0.9, 4.6), zone=(2.6, -4.6),
           obstacles=[box(0.6, 1.0, 1.3, 0.4)], waiting=[(0.9, 1.2)]),
      step(18, 7, 7, post=(1.2, 5.4), hook=(1.9, 4.6), zone=(-1.6, -4.8),
           obstacles=[box(-0.2, 0.4, 3.4, 0.6), box(-2.4, 2.6, 1.0, 0.4)],
           climbers=[(-0.9, 2.75)], waiting=[], drag=[(-3.0, 1.8), (-3.0, -1.0)]))

# 9: a field of boulders.
level(SKIN_RARE, 150,
      step(19, 8, 6, post=(-0.6, 5.4), hook=(0.1, 4.6), zone=(0.4, -5.0),
           obstacles=[circle(-1.6, 1.8, 0.7), circle(1.4, 0.4, 0.7), circle(-1.0, -2.0, 0.7)],
           drag=[(0.2, 2.6), (-0.4, 1.0), (0.2, -0.6), (0.6, -2.4)]),
      step(20, 8, 6, post=(1.4, 5.4), hook=(2.1, 4.6), zone=(-2.0, -5.0),
           obstacles=[box(0.2, 2.4, 4.6, 0.5), box(-0.6, -1.2, 4.6, 0.5), circle(2.6, -3.2, 0.6)],
           drag=[(-2.8, 3.4), (-2.8, 1.2), (3.2, 0.2), (3.2, -1.8), (-2.0, -2.6)]))

# 10: everything so far, twice.
level(DIAMOND, 200,
      step(21, 8, 8, post=(-1.4, 5.4), hook=(-0.7, 4.6), zone=(2.4, -5.0),
           obstacles=[box(-1.2, 1.4, 3.0, 0.5), box(0.9, -1.75, 1.3, 0.4)],
           waiting=[(1.4, -1.55)], climbers=[], drag=[(2.4, 2.4), (1.6, 0.4)]),
      step(22, 8, 7, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(-1.4, -5.0),
           obstacles=[circle(0.4, 1.6, 0.9), box(-0.8, -1.6, 3.8, 0.5)],
           climbers=[(1.75, -0.2)], drag=[(2.2, 2.4), (1.9, -0.4), (-3.2, -1.0), (-3.2, -2.6)]))

def write():
    os.makedirs(f"{OUT}/steps", exist_ok=True)
    with open(f"{OUT}/levels.json", "w") as f:
        json.dump({"levelProgress": LEVELS}, f, indent=2)
        f.write("\n")
    for s in STEPS:
        with open(f"{OUT}/steps/scene_{s['scene']:03d}.json", "w") as f:
            json.dump(s, f, indent=2)
            f.write("\n")

if __name__ == "__main__":
    write()
