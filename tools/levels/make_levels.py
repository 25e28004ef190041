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
