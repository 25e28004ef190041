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

# The arguments each scene was made from, so that later levels can reuse a verified layout (see variant below).
ARGS = {}

def step(scene, people, finish, post, hook, zone, ledge_right=None, obstacles=(), waiting=(), climbers=(),
         diamonds=(), drag=(), hold=None, zone_radius=0.8, ledge=True, hazards=(), timing=None, lesson=None):
    """A step whose people line up on a ledge to the left of the start post and ride down to the end zone.

    `lesson` holds what only this step has and the later levels built from its layout do not take over: a hazard with the
    blocks that stop it ("obstacles", "hazards", "timing"), another count to finish ("finish"), or friends waiting
    elsewhere ("waiting")."""
    ARGS[scene] = dict(people=people, finish=finish, post=post, hook=hook, zone=zone, ledge_right=ledge_right,
                       obstacles=list(obstacles), waiting=list(waiting), climbers=list(climbers), diamonds=list(diamonds),
                       drag=list(drag), hold=hold, zone_radius=zone_radius, ledge=ledge, hazards=list(hazards), timing=timing)
    if lesson:
        obstacles = list(obstacles) + lesson.get("obstacles", [])
        hazards = list(hazards) + lesson.get("hazards", [])
        timing = lesson.get("timing", timing)
        finish = lesson.get("finish", finish)
        waiting = lesson.get("waiting", waiting)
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
                {"action": "release"}]
    if timing is None:
        solution.append({"action": "hold", "seconds": hold if hold is not None else round(0.4 + people * 0.1 + 0.3, 2)})
    else:
        # With hazards the holds are timed: wait out a beam, release a burst between shots.
        solution.extend({"action": a, "seconds": round(t, 2)} for (a, t) in timing)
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

# Hazards. Angles in degrees; a laser shoots along its rotation (0: to the right).
def laser(x, y, rot=0, rhythm="", delay=0.0, on=1.0, off=1.0, length=0.0, sweep_to=0.0, time=2.0, flicker=False):
    return {"kind": "laser", "x": x, "y": y, "rotation": rot, "rhythm": rhythm, "delay": delay, "timeOn": on,
            "timeOff": off, "length": length, "sweepTo": sweep_to, "time": time, "flicker": flicker}

def wave(points, rot=0, on=1.2, stagger=0.15, length=0.0):
    x, y = points[0]
    return {"kind": "laserWave", "x": x, "y": y, "rotation": rot, "points": [pt(*p) for p in points],
            "timeOn": on, "stagger": stagger, "length": length}

def line_laser(x, y, rot=0):
    return {"kind": "lineLaser", "x": x, "y": y, "rotation": rot}

def beam_lesson(y, side, delay, on, off, wait, hold, **more):
    """A blinking beam across the view at height y, from the left-hand wall (side 1) or the right-hand one (side -1),
    ending on a block at the far wall, with the solution's wait for it to go dark and its hold; for step(lesson=...)."""
    return dict(obstacles=[box(4.1 * side, y, 0.6, 1.0)],
                hazards=[laser(-4.3 * side, y, 0 if side > 0 else 180, "blink", delay=delay, on=on, off=off, length=8.1)],
                timing=[("wait", wait), ("hold", hold)], **more)

def gun(x, y, direction, interval=2.0, speed=4.0, life=4.0):
    return {"kind": "gun", "x": x, "y": y, "direction": direction, "interval": interval, "bulletSpeed": speed, "bulletLife": life}

def cannon(x, y, rot, interval=2.0, speed=6.0, life=4.0):
    return {"kind": "cannon", "x": x, "y": y, "rotation": rot, "interval": interval, "bulletSpeed": speed, "bulletLife": life}

def catcher(x, y, w, h, rot=0):
    return {"kind": "catcher", "x": x, "y": y, "width": w, "height": h, "rotation": rot}

def enemy(x, y, size=0.6, look="saw", mover="", bomb=False, **kw):
    d = {"kind": "bomb" if bomb else "enemy", "x": x, "y": y, "width": size, "look": look, "mover": mover}
    names = {"speed": "speed", "radius": "radius", "angle": "angle", "arm": "armLength", "twin": "twin", "rot": "rotation",
             "end_angle": "sweepTo", "time": "time", "start_here": "startHere", "reverse": "reverse", "spin": "spin"}
    for k, v in kw.items():
        if k == "points":
            d["points"] = [pt(*p) for p in v]
        else:
            d[names[k]] = v
    return d

def bomb(x, y, size=0.55, mover="", **kw):
    return enemy(x, y, size, mover=mover, bomb=True, **kw)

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
      step(7, 5, 6, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.2),
           obstacles=[box(0.65, 0.45, 1.8, 0.4)], waiting=[(1.4, 0.65)], drag=[(2.1, 0.9), (2.0, -0.3)]),
      step(8, 6, 8, post=(-1.6, 5.4), hook=(-0.9, 4.6), zone=(2.4, -4.4),
           obstacles=[box(-1.25, 2.15, 1.3, 0.4), box(2.0, -1.35, 2.4, 0.4)],
           waiting=[(-0.45, 2.35), (0.95, -1.15)], drag=[(0.4, -1.0), (0.5, -2.0)]),
      step(9, 6, 6, post=(1.0, 5.4), hook=(1.7, 4.6), zone=(-1.0, -4.6),
           obstacles=[box(0.0, 0.5, 3.2, 0.6), box(3.3, -1.55, 1.2, 0.4)],
           waiting=[(2.95, -1.35)], drag=[(3.4, 1.8), (3.1, -1.0)],
           lesson=dict(finish=7, waiting=[(1.45, 0.8)])))

# 5: the first beam, slow and mostly dark, among the diamonds: send the people while it is off.
level(X3, 0,
      step(10, 6, 4, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.2),
           obstacles=[box(0.6, -1.0, 3.0, 0.4)], drag=[(2.6, -0.4), (2.5, -1.6)],
           diamonds=[(0.9, 3.6), (1.3, 2.0), (1.7, 0.4), (2.0, -1.8)],
           lesson=beam_lesson(1.6, 1, delay=1.9, on=0.8, off=2.6, wait=1.5, hold=1.0)),
      step(11, 6, 4, post=(0.8, 5.4), hook=(1.5, 4.6), zone=(0.0, -4.8),
           obstacles=[box(0.0, 0.6, 3.4, 0.6)], drag=[(3.2, 2.0), (3.0, -1.0)],
           diamonds=[(1.6, 3.4), (2.1, 1.2), (1.9, -0.6), (1.1, -2.6)],
           lesson=beam_lesson(-2.6, -1, delay=1.9, on=1.0, off=2.4, wait=1.2, hold=1.0)))

# 6: climbers hang on and chase the riders home; the first waits on its block's end.
level(SKIN_COMMON, 100,
      step(12, 5, 5, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.2),
           obstacles=[box(0.6, 0.9, 1.0, 0.4), box(1.0, -1.6, 2.8, 0.4)], climbers=[(0.16, 1.1)],
           drag=[(-1.0, -1.2), (-0.9, -2.4)]),
      step(13, 6, 7, post=(-1.2, 5.4), hook=(-0.5, 4.6), zone=(0.2, -4.6),
           obstacles=[box(-0.8, 0.2, 2.6, 0.6), box(-0.2, -1.3, 1.2, 0.4), box(0.2, -2.8, 1.4, 0.4)],
           climbers=[(0.8, -2.6)], waiting=[(0.35, -1.1)], drag=[(1.6, 0.2), (1.3, -2.4), (1.2, -3.4)], lesson=dict(finish=6)))

# 7: corners at an angle.
level(NONE, 100,
      step(14, 7, 8, post=(-1.0, 5.4), hook=(-0.3, 4.6), zone=(-1.2, -4.8),
           obstacles=[box(-0.8, 1.2, 3.6, 0.6, 20)], waiting=[(0.72, 2.1)], drag=[(2.2, 2.8), (2.0, -0.6)]),
      step(15, 7, 5, post=(0.8, 5.4), hook=(1.5, 4.6), zone=(2.6, -4.8),
           obstacles=[box(1.2, 1.8, 4.0, 0.5, -15), box(-0.6, -1.6, 3.6, 0.5, 15), box(3.0, -3.2, 1.6, 0.4)],
           drag=[(-2.8, 2.6), (-2.6, 0.2), (3.2, -0.6), (1.9, -2.8)],
           lesson=beam_lesson(0.8, 1, delay=1.9, on=0.9, off=2.4, wait=1.2, hold=1.2)))

# 8: three steps: a boulder, a waiting friend and a climber.
level(DIAMOND, 120,
      step(16, 6, 4, post=(0.2, 5.4), hook=(0.9, 4.6), zone=(0.4, -4.8),
           obstacles=[circle(0.3, 1.8, 0.8), circle(0.0, -1.6, 0.8), box(1.6, -1.6, 1.8, 0.5)],
           drag=[(2.0, 2.6), (1.9, 0.2), (-1.4, -0.8), (-1.4, -2.6)]),
      step(17, 6, 7, post=(-1.6, 5.4), hook=(-0.9, 4.6), zone=(2.6, -4.6),
           obstacles=[box(-0.75, 1.0, 1.3, 0.4), box(2.7, -1.8, 2.6, 0.4)], waiting=[(0.0, 1.2)],
           drag=[(1.0, -1.4), (1.1, -2.6)], lesson=dict(finish=6)),
      step(18, 7, 7, post=(1.2, 5.4), hook=(1.9, 4.6), zone=(-1.6, -4.8),
           obstacles=[box(-0.2, 0.4, 3.4, 0.6), box(-2.4, 2.6, 1.0, 0.4)],
           climbers=[(-0.9, 2.75)], waiting=[], drag=[(-3.0, 1.8), (-3.0, -1.0)]))

# 9: a field of boulders.
level(SKIN_RARE, 150,
      step(19, 8, 6, post=(-0.6, 5.4), hook=(0.1, 4.6), zone=(0.4, -5.0),
           obstacles=[circle(-1.6, 1.8, 0.7), circle(1.4, 0.4, 0.7), circle(-1.0, -2.0, 0.7), box(0.6, -3.2, 2.0, 0.4)],
           drag=[(0.2, 2.6), (-0.4, 1.0), (0.2, -0.6), (2.1, -2.8)],
           lesson=beam_lesson(-0.9, -1, delay=0.1, on=0.8, off=2.4, wait=2.35, hold=1.1)),
      step(20, 8, 6, post=(1.4, 5.4), hook=(2.1, 4.6), zone=(-2.0, -5.0),
           obstacles=[box(0.2, 2.4, 4.6, 0.5), box(-0.6, -1.2, 4.6, 0.5), circle(2.6, -3.2, 0.6)],
           drag=[(-2.8, 3.4), (-2.8, 1.2), (3.2, 0.2), (3.2, -1.8), (-2.0, -2.6)],
           lesson=beam_lesson(3.2, 1, delay=0.1, on=1.0, off=2.0, wait=2.3, hold=1.1)))

# 10: everything so far, twice.
level(DIAMOND, 200,
      step(21, 8, 9, post=(-1.4, 5.4), hook=(-0.7, 4.6), zone=(2.4, -5.0),
           obstacles=[box(-1.2, 1.4, 3.0, 0.5), box(1.62, -1.75, 2.75, 0.4)],
           waiting=[(0.4, -1.55)], climbers=[], drag=[(2.4, 2.4), (1.6, 0.4), (-0.2, -1.4), (-0.1, -2.6)],
           lesson=beam_lesson(-3.6, 1, delay=0.1, on=0.8, off=2.4, wait=1.95, hold=1.2, finish=6)),
      step(22, 8, 7, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(-1.4, -5.0),
           obstacles=[circle(0.4, 1.6, 0.9), box(-0.8, -1.6, 3.8, 0.5)],
           climbers=[(1.75, -0.2)], drag=[(2.2, 2.4), (1.9, -0.4), (-3.2, -1.0), (-3.2, -2.6)],
           lesson=beam_lesson(-3.4, -1, delay=0.1, on=0.8, off=2.4, wait=1.75, hold=1.2, finish=6)))

# ---- Reuse: later levels are built from verified layouts, mirrored, moved or with people and diamonds added. ----
def _mirror_obstacle(o):
    o = dict(o)
    o["x"] = -o["x"]
    if o["shape"] == "box":
        o["rotation"] = -o["rotation"]
    return o

def _mirror_hazard(h):
    """The same hazard seen in a mirror: angles measured from the right turn into angles from the left."""
    h = dict(h)
    h["x"] = -h["x"]
    if "points" in h:
        h["points"] = [{"x": -p["x"], "y": p["y"]} for p in h["points"]]
    kind, mover = h["kind"], h.get("mover", "")
    if kind in ("laser", "laserWave", "lineLaser", "cannon"):
        h["rotation"] = 180 - h["rotation"]
        if kind == "laser" and h["rhythm"] == "sweep":
            h["sweepTo"] = 180 - h["sweepTo"]
    elif kind == "gun":
        h["direction"] = {"left": "right", "right": "left"}.get(h["direction"], h["direction"])
    elif kind == "catcher":
        h["rotation"] = -h["rotation"]
    else:
        if mover == "orbit":
            h["angle"] = 180 - h.get("angle", 0)
            h["speed"] = -h["speed"]
        elif mover in ("spin", "swing", "cross"):
            h["rotation"] = -h.get("rotation", 0)
            if mover == "spin":
                h["speed"] = -h["speed"]
            if mover == "swing":
                h["sweepTo"] = -h.get("sweepTo", 0)
        if "spin" in h:
            h["spin"] = -h["spin"]
    return h

def _moved(h, dx, dy):
    h = dict(h)
    h["x"] = round(h["x"] + dx, 3)
    h["y"] = round(h["y"] + dy, 3)
    if "points" in h:
        h["points"] = [pt(p["x"] + dx, p["y"] + dy) for p in h["points"]]
    return h

def variant(scene, of, mirror=False, dx=0.0, dy=0.0, rope_dx=0.0, add_obstacles=(), add_waiting=(), add_climbers=(),
            diamonds=None, **changes):
    """Scene `of` made again as `scene`: mirrored left to right, moved by (dx, dy) as a whole, or with only the rope
    (post, hook, zone and the solution's drag) moved sideways by rope_dx under beams that span the view. Things added
    are given in the new step's coordinates. The people still stand on a ledge left of the post."""
    a = dict(ARGS[of])
    sx = -1.0 if mirror else 1.0
    X = lambda x: round(sx * x + dx, 3)
    P = lambda p: (X(p[0]), round(p[1] + dy, 3))
    R = lambda p: (round(X(p[0]) + rope_dx, 3), round(p[1] + dy, 3))
    post = R(a["post"])
    a["post"] = post
    a["hook"] = (round(post[0] + 0.7, 3), round(post[1] - 0.8, 3))
    a["zone"] = R(a["zone"])
    a["drag"] = [R(p) for p in a["drag"]]
    a["ledge_right"] = None
    obstacles = [_mirror_obstacle(o) if mirror else dict(o) for o in a["obstacles"]]
    a["obstacles"] = [dict(o, x=round(o["x"] + dx, 3), y=round(o["y"] + dy, 3)) for o in obstacles] + list(add_obstacles)
    a["waiting"] = [P(p) for p in a["waiting"]] + list(add_waiting)
    a["climbers"] = [P(p) for p in a["climbers"]] + list(add_climbers)
    a["diamonds"] = [P(p) for p in a["diamonds"]] if diamonds is None else list(diamonds)
    a["hazards"] = [_moved(_mirror_hazard(h) if mirror else h, dx, dy) for h in a["hazards"]]
    a.update(changes)
    people, finish = a.pop("people"), a.pop("finish")
    return step(scene, people, finish, **a)

def along_rope(scene, count, start=0.2, end=0.85):
    """Diamonds spread along the rope that the stored solution of `scene` lays: post, drag points, end zone."""
    a = ARGS[scene]
    line = [a["post"]] + a["drag"] + [a["zone"]]
    lengths = [0.0]
    for p, q in zip(line, line[1:]):
        lengths.append(lengths[-1] + ((q[0] - p[0]) ** 2 + (q[1] - p[1]) ** 2) ** 0.5)
    out = []
    for k in range(count):
        along = lengths[-1] * (start + (end - start) * k / max(count - 1, 1))
        i = max(j for j in range(len(lengths) - 1) if lengths[j] <= along)
        t = (along - lengths[i]) / max(lengths[i + 1] - lengths[i], 1e-6)
        p, q = line[i], line[i + 1]
        out.append((round(p[0] + (q[0] - p[0]) * t, 2), round(p[1] + (q[1] - p[1]) * t, 2)))
    return out

def write():
    os.makedirs(f"{OUT}/steps", exist_ok=True)
    with open(f"{OUT}/levels.json", "w") as f:
        json.dump({"levelProgress": LEVELS}, f, indent=2)
        f.write("\n")
    for s in STEPS:
        with open(f"{OUT}/steps/scene_{s['scene']:03d}.json", "w") as f:
            json.dump(s, f, indent=2)
            f.write("\n")

# ---- Hazards: levels 11 to 20, scenes 23 upward. ----
# Timings count from the step's first frame; the solution presses start, drags for about half a second, lets go
# at about 1 s, and from then on its waits and holds decide when the riders pass the hazards.

# 11: a beam that blinks: wait for it to go dark.
level(NONE, 120,
      step(23, 10, 8, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.2),
           obstacles=[box(4.0, 0.6, 0.8, 1.2)],
           hazards=[laser(-4.3, 0.6, 0, "blink", delay=1.5, on=0.8, off=2.6, length=8.3)],
           timing=[("wait", 0.9), ("hold", 1.25)]),
      step(24, 10, 9, post=(-1.4, 5.6), hook=(-0.7, 4.8), zone=(2.6, -3.8),
           obstacles=[box(-4.1, 0.8, 0.8, 1.2)],
           hazards=[laser(4.3, 0.8, 180, "blink", delay=1.2, on=0.8, off=2.6, length=8.4)],
           timing=[("wait", 0.75), ("hold", 1.3)]))

# 12: two beams whose dark times follow the riders down; a beam that sweeps past a shield.
level(NONE, 120,
      step(25, 12, 9, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           obstacles=[box(4.1, 2.0, 0.6, 1.0), box(-4.1, -1.5, 0.6, 1.0)],
           hazards=[laser(-4.3, 2.0, 0, "blink", delay=1.5, on=0.6, off=4.6, length=8.3),
                    laser(4.3, -1.5, 180, "blink", delay=1.95, on=0.6, off=4.6, length=8.3, flicker=True)],
           timing=[("wait", 0.72), ("hold", 1.3)]),
      step(26, 10, 9, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           obstacles=[box(-2.8, 0.62, 0.5, 1.8), box(4.2, 0.0, 0.6, 7.0)],
           hazards=[laser(-4.3, 0.2, 40, "sweep", sweep_to=-25, time=2.1, length=9.5)],
           timing=[("wait", 2.5), ("hold", 1.2)]))

# 13: eight beams in a wave: the dark band travels with the riders (long bands, and six of fourteen home while the wave
# is new), then more slowly than they do past a boulder that shades the middle beams.
WAVE_LEFT = [(-4.3, 3.2 - 0.8 * k) for k in range(8)]
level(DIAMOND, 150,
      step(27, 14, 6, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           obstacles=[box(4.3, 0.4, 0.5, 6.6)],
           hazards=[wave(WAVE_LEFT, 0, on=1.5, stagger=0.1, length=8.4)],
           timing=[("wait", 1.85), ("hold", 0.8), ("wait", 2.2), ("hold", 0.8)]),
      step(28, 14, 9, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           obstacles=[box(4.3, 0.4, 0.5, 6.6), circle(0.5, 0.4, 0.7)], drag=[(1.9, 1.0), (1.7, -0.4)],
           hazards=[wave(WAVE_LEFT, 0, on=1.1, stagger=0.1, length=8.4)],
           timing=[("wait", 2.75), ("hold", 0.8), ("wait", 1.4), ("hold", 0.8)]))

# 14: guns: a turret fires across the drop, then a cannon lobs balls over it.
level(NONE, 150,
      step(29, 11, 9, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           hazards=[gun(-4.2, 1.6, "right", interval=2.0, speed=5.0, life=3.0), catcher(4.4, 1.6, 0.4, 0.9),
                    gun(4.2, -0.4, "left", interval=2.0, speed=5.0, life=3.0), catcher(-4.4, -0.4, 0.4, 0.9)],
           timing=[("wait", 0.95), ("hold", 1.52)]),
      step(30, 12, 10, post=(-1.6, 5.4), hook=(-0.9, 4.6), zone=(2.4, -4.4),
           obstacles=[box(-4.4, -3.5, 0.8, 2.4), box(4.4, -3.5, 0.8, 2.4)],
           hazards=[cannon(-4.3, -2.0, -55, interval=2.8, speed=8.5, life=3.0),
                    cannon(3.3, -3.2, 32, interval=2.8, speed=8.0, life=3.0)],
           timing=[("wait", 0.3), ("hold", 0.4), ("wait", 1.35), ("hold", 1.2)]))

# 15: saws that orbit: go while the blade is on the far side.
level(NONE, 150,
      step(31, 10, 10, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           hazards=[enemy(1.7, 0.6, 0.8, "saw", "orbit", radius=1.5, speed=1.4, angle=90, spin=-240)],
           timing=[("wait", 0.3), ("hold", 1.3)]),
      step(32, 12, 9, post=(-1.4, 5.4), hook=(-0.7, 4.6), zone=(2.6, -4.6),
           hazards=[enemy(0.6, 0.4, 0.6, "saw", "orbit", radius=1.4, speed=1.0, angle=-10, spin=-300),
                    enemy(0.6, 0.4, 0.6, "spike", "orbit", radius=1.4, speed=1.0, angle=170)],
           timing=[("wait", 1.15), ("hold", 1.3)]))

# 16: patrols: a blade runs back and forth, then one on a track and one round a triangle.
level(DIAMOND, 180,
      step(33, 10, 9, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           hazards=[enemy(-2.6, 0.6, 0.7, "saw", "patrol", points=[(-2.6, 0.6), (3.6, 0.6)], speed=3.0, spin=-280)],
           timing=[("wait", 1.7), ("hold", 1.2)]),
      step(34, 12, 8, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           hazards=[enemy(-3.0, -1.4, 0.6, "spike", "cross", rot=-90, points=[(3.6, -1.4), (-3.0, -1.4)], speed=3.2),
                    enemy(0.2, 2.6, 0.6, "saw", "patrol", points=[(0.2, 2.6), (2.8, 3.4), (2.8, 1.8)], speed=3.0, spin=-300)],
           timing=[("wait", 0.05), ("hold", 0.35), ("wait", 0.8), ("hold", 1.0)]))

# 17: a swinging blade, then a walker that paces a shaft and never stops for a rider.
level(NONE, 180,
      step(35, 10, 8, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           hazards=[enemy(-1.2, 2.9, 0.7, "saw", "swing", arm=2.6, rot=-50, end_angle=50, time=2.6, spin=-300)],
           timing=[("wait", 2.2), ("hold", 1.2)]),
      step(36, 9, 7, post=(-1.6, 5.4), hook=(-0.9, 4.6), zone=(2.6, -4.6),
           obstacles=[box(0.4, 3.4, 1.4, 0.4), box(0.4, -2.4, 1.4, 0.4)],
           hazards=[enemy(0.4, 0.4, 0.6, "spike", "walker", speed=2.4)],
           timing=[("wait", 0.58), ("hold", 1.05)]))

# 18: rotors: twin blades on one arm, then a spike on an arm that turns the other way.
level(SKIN_COMMON, 200,
      step(37, 12, 8, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           hazards=[enemy(2.3, 0.6, 0.6, "saw", "spin", arm=1.6, twin=True, speed=100, spin=-320)],
           timing=[("wait", 0.02), ("hold", 0.42), ("wait", 0.72), ("hold", 1.2)]),
      step(38, 10, 8, post=(-1.4, 5.4), hook=(-0.7, 4.6), zone=(2.6, -4.6),
           hazards=[enemy(-1.2, 0.2, 0.6, "spike", "spin", arm=1.7, speed=-110)],
           timing=[("wait", 0.95), ("hold", 1.0)]))

# 19: bombs: a bomb beside the block that the rope must go round the other way; then bombs that move.
level(NONE, 200,
      step(39, 8, 8, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           obstacles=[box(0.6, 0.2, 1.8, 0.5)],
           hazards=[bomb(1.05, 2.9)],
           drag=[(-1.4, 1.0), (-1.2, -1.2)], hold=1.1),
      step(40, 9, 8, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           hazards=[bomb(0.0, 1.6, mover="orbit", radius=0.75, speed=1.8, angle=0),
                    bomb(-4.0, -1.6, mover="patrol", points=[(-4.0, -1.6), (4.0, -1.6)], speed=2.0)],
           timing=[("wait", 1.25), ("hold", 1.3)]))

# 20: everything at once: a sweeping beam with a gun, then a blinking beam, an orbit and bombs.
level(DIAMOND, 250,
      step(41, 12, 11, post=(0.6, 5.4), hook=(1.3, 4.6), zone=(0.6, -4.6),
           obstacles=[box(-2.8, 1.6, 0.5, 1.0), box(4.2, 0.8, 0.6, 7.0)],
           hazards=[laser(-4.3, 0.8, -25, "sweep", sweep_to=40, time=3.5, length=9.5),
                    gun(-4.2, -2.6, "right", interval=3.5, speed=5.0, life=3.0), catcher(4.4, -2.6, 0.4, 0.9)],
           timing=[("wait", 1.5), ("hold", 1.5)]),
      step(42, 12, 9, post=(-1.4, 5.4), hook=(-0.7, 4.6), zone=(2.6, -4.6),
           obstacles=[box(4.1, 2.4, 0.6, 1.0), box(-1.3, 0.2, 1.4, 0.4)],
           hazards=[laser(-4.3, 2.4, 0, "blink", delay=1.0, on=0.8, off=2.6, length=8.1),
                    enemy(1.9, -1.4, 0.6, "saw", "orbit", radius=1.2, speed=1.2, angle=90, spin=-300),
                    bomb(-1.75, 2.5), bomb(0.3, -2.3)],
           timing=[("wait", 0.92), ("hold", 0.72), ("wait", 2.23), ("hold", 0.7)]))

# ---- Levels 21 to 52, scenes 43 upward: the known hazards and helpers seen from the other side and, more and
# more, combined: a rope wound round obstacles under a hazard, helpers beside hazards, with breathers after the
# hard ones. Diamond levels start on scenes 50, 60, 80 and 100 so that the collected diamonds reset as they begin. ----
def rope_diamonds(s, count):
    """Puts `count` diamonds along the rope that step `s`'s solution lays."""
    s["diamonds"] = [{"x": x, "y": y, "flip": False} for (x, y) in along_rope(s["scene"], count)]
    return s

def shield(y, side):
    """A block at the edge of the view that a beam or a gun's shots end on."""
    return box(4.1 * side, y, 0.6, 1.0)

M = dict(mirror=True)
# 21: the shelf again, with a beam below it that blinks.
level(NONE, 200,
      variant(43, 4, people=10, finish=8, add_obstacles=[shield(-2.4, 1)],
              hazards=[laser(-4.3, -2.4, 0, "blink", delay=0.4, on=0.8, off=2.6, length=8.1)],
              timing=[("wait", 2.45), ("hold", 1.3)]),
      variant(44, 9, **M, people=10, finish=8,
              hazards=[enemy(-3.4, -3.0, 0.6, "saw", "patrol", points=[(-3.4, -3.0), (3.4, -3.0)], speed=3.6, spin=-300)],
              timing=[("wait", 1.5), ("hold", 1.3)]))
# 22: a cannon lobbing over the boulder, then the shelf with an always-on beam that only a wide swing clears.
level(NONE, 200,
      variant(45, 16, **M, people=10, finish=8, hazards=[cannon(4.3, -3.6, 35, interval=2.0, speed=7.0, life=3.0)],
              timing=[("wait", 0.6), ("hold", 1.3)]),
      variant(46, 4, people=10, finish=8, add_obstacles=[box(1.5, -1.6, 0.6, 0.6)],
              hazards=[laser(-4.4, -1.6, 0, length=5.6)], timing=[("wait", 0.5), ("hold", 1.3)]))
# 23: the zigzag under a wave of beams, then a cannon lobbing under the boulder and the climber.
level(DIAMOND, 250,
      variant(47, 6, people=11, finish=4, add_obstacles=[box(4.3, -3.0, 0.5, 2.6)],
              hazards=[wave([(-4.3, -2.2 - 0.6 * k) for k in range(3)], 0, on=1.0, stagger=0.1, length=8.4)],
              timing=[("wait", 1.1), ("hold", 1.3)]),
      variant(48, 22, people=9, finish=7, hazards=[cannon(-4.3, -4.2, -20, interval=1.8, speed=7.0, life=3.0)],
              timing=[("wait", 1.85), ("hold", 1.3)]))
# 24: a breather: the long zigzag with friends waiting on both shelves.
level(NONE, 220, variant(49, 20, **M, people=7, finish=7, add_waiting=[(0.9, 1.25)]))
level(X3, 0, rope_diamonds(variant(50, 10, diamonds=[], **M), 5), rope_diamonds(variant(51, 5, **M, people=9, finish=6, add_obstacles=[shield(-2.2, -1)],
                            hazards=[laser(4.3, -2.2, 180, "blink", delay=2.0, on=0.8, off=2.6, length=8.1)], timing=[("wait", 1.0), ("hold", 1.3)]), 5))
# 26: angled ramps with a blade swinging over the last one, then a spike crossing under the climber.
level(NONE, 230,
      variant(52, 15, people=9, finish=8,
              hazards=[enemy(2.9, -1.2, 0.6, "saw", "swing", arm=1.8, rot=50, end_angle=-50, time=1.1, spin=-300)],
              timing=[("wait", 0.95), ("hold", 1.2)]),
      variant(53, 12, **M, people=9, finish=8,
              hazards=[enemy(-3.4, -3.0, 0.6, "spike", "cross", rot=-90, points=[(3.4, -3.0), (-3.4, -3.0)], speed=3.0)],
              timing=[("wait", 1.55), ("hold", 1.3)]))
# 27: a rotor between the zigzag shelves, then bombs on both sides of the climber's shelf, one on patrol.
level(SKIN_COMMON, 250,
      variant(54, 6, **M, people=10, finish=8, hazards=[enemy(0.0, 0.5, 0.6, "saw", "spin", arm=1.6, speed=90, spin=-300)],
              timing=[("wait", 2.25), ("hold", 1.3)]),

      variant(55, 18, **M, people=9, finish=8,
              hazards=[bomb(0.05, -2.35), bomb(3.6, -2.4, mover="patrol", points=[(3.6, -2.4), (-1.0, -2.4)], speed=2.5)],
              timing=[("wait", 1.0), ("hold", 1.3)]))

# 28: the climber from the other side, then a staggered wave under the angled ramp.
level(NONE, 250,
      variant(56, 12, **M, people=9, finish=8,
              hazards=[gun(4.2, -3.2, "left", interval=0.9, speed=4.5, life=3.0), catcher(-4.4, -3.2, 0.4, 0.9)], timing=[("wait", 0.65), ("hold", 1.3)]),
      variant(57, 14, people=10, finish=6, add_obstacles=[box(-4.3, -2.5, 0.5, 2.6)],
              hazards=[wave([(4.3, -1.6 - 0.6 * k) for k in range(4)], 180, on=1.2, stagger=0.15, length=8.4)],
              timing=[("wait", 2.6), ("hold", 1.3)]))
# 29: a saw orbiting the boulder above an always-on beam that guards the inside corner, then a patrol across the whole
# view and a slow spike that sweeps the rope just as the riders sent at once reach it.
level(NONE, 260,
      variant(58, 22, **M, people=10, finish=8, add_obstacles=[box(0.4, -3.4, 0.6, 0.6)],
              hazards=[laser(-4.4, -3.4, 0, length=4.0), enemy(-0.4, 1.6, 0.5, "saw", "orbit", radius=1.5, speed=1.2, angle=0, spin=-300)],
              timing=[("wait", 2.8), ("hold", 1.3)]),
      variant(59, 3, **M, people=11, finish=7,
              hazards=[enemy(4.0, 0.8, 0.6, "saw", "patrol", points=[(4.0, 0.8), (-4.0, 0.8)], speed=3.2, spin=-300),
                       enemy(-1.0, -2.2, 0.6, "spike", "orbit", radius=0.8, speed=0.8, angle=10)], timing=[("wait", 5.0), ("hold", 1.3)]))
level(X3, 0, rope_diamonds(variant(60, 31, people=11, finish=9,
                                   hazards=[enemy(1.7, 0.6, 0.8, "saw", "orbit", radius=1.5, speed=1.2, angle=90, spin=-240),
                                            bomb(-2.8, -2.6, mover="patrol", points=[(-2.8, -2.6), (3.4, -2.6)], speed=1.6)], timing=[("wait", 0.6), ("hold", 1.3)]), 5),
      rope_diamonds(variant(61, 5, people=11, finish=6,
                            add_obstacles=[box(4.3, -3.0, 0.5, 2.6)],
                            hazards=[wave([(-4.3, -2.2 - 0.6 * k) for k in range(3)], 0, on=1.4, stagger=0.1, length=8.4)],
                            timing=[("wait", 3.2), ("hold", 1.3)]), 5))
# 31: the walker, then a boulder field with a rotor in the middle.
level(NONE, 260,
      variant(62, 36, **M, finish=6,
              hazards=[enemy(-0.4, 0.4, 0.6, "spike", "walker", speed=2.4), bomb(-2.0, -0.6, mover="orbit", radius=0.7, speed=2.0, angle=0)], timing=[("wait", 0.45), ("hold", 1.05)]),
      variant(63, 19, people=10, finish=7,
              hazards=[enemy(2.3, -1.4, 0.55, "spike", "spin", arm=1.15, speed=120, rot=-90)],
              timing=[("wait", 1.4), ("hold", 1.3)]))
# 32: two guns firing across the zigzag, then the two shelves with their friends over a wave near the end zone.
level(DIAMOND, 300,
      variant(64, 6, people=11, finish=9,
              hazards=[gun(-4.2, 0.5, "right", interval=2.0, speed=4.5, life=3.0), catcher(4.4, 0.5, 0.4, 0.9),
                       gun(4.2, -2.8, "left", interval=2.0, speed=4.5, life=3.0), catcher(-4.4, -2.8, 0.4, 0.9)],
              timing=[("wait", 2.35), ("hold", 1.3)]),
      variant(65, 21, **M, people=10, finish=5, add_obstacles=[box(4.3, -3.4, 0.5, 1.8)],
              hazards=[wave([(-4.3, -2.8 - 0.6 * k) for k in range(3)], 0, on=1.8, stagger=0.1, length=8.4)],
              timing=[("wait", 1.25), ("hold", 1.3)]))

# 33: a waiting friend above a blinking beam, then an orbiting bomb and a rotor beside the friend and the climber.
level(NONE, 270,
      variant(66, 17, dx=0.3, people=8, finish=7, add_obstacles=[shield(-3.3, 1)],
              hazards=[laser(-4.3, -3.3, 0, "blink", delay=0.4, on=1.0, off=2.0, length=8.1)],
              timing=[("wait", 2.5), ("hold", 1.2)]),
      variant(67, 13, **M, people=9, finish=8,
              hazards=[bomb(-1.5, -1.2, mover="orbit", radius=0.6, speed=2.0, angle=0),
                       enemy(1.6, 2.6, 0.6, "spike", "spin", arm=1.2, speed=100)],
              timing=[("wait", 1.6), ("hold", 1.3)]))


# 34: the shelf with a spike patrolling below it, then everything from level 20 from the other side.
level(NONE, 280,
      variant(68, 4, **M, people=11, finish=9, hazards=[enemy(-3.4, -2.4, 0.6, "spike", "patrol", points=[(-3.4, -2.4), (2.4, -2.4)], speed=3.6)],
              timing=[("wait", 1.3), ("hold", 1.3)]),
      variant(69, 42, **M, people=12, finish=8,
              hazards=[laser(4.3, 2.4, 180, "blink", delay=1.3, on=1.0, off=2.0, length=8.1),
                       enemy(-3.4, -3.0, 0.6, "spike", "cross", rot=-90, points=[(3.4, -3.0), (-3.4, -3.0)], speed=4.5)], timing=[("wait", 1.25), ("hold", 1.3)]))
# 35: a breather: the boulders with a friend waiting on the last block and a slow gun across the middle, then the angled
# ramps from the other side with a slow gun over the last ramp.
level(NONE, 280,
      variant(70, 19, dx=-0.2, people=9, finish=8, add_waiting=[(1.0, -2.8)],
              hazards=[gun(-4.2, -0.6, "right", interval=2.2, speed=4.5, life=3.0), catcher(4.4, -0.6, 0.4, 0.9)]),
      variant(71, 15, **M, finish=6,
              hazards=[gun(4.2, -2.2, "left", interval=1.5, speed=4.5, life=3.0), catcher(-4.4, -2.2, 0.4, 0.9)],
              timing=[("wait", 1.0), ("hold", 1.4)]))
level(SKIN_RARE, 300,
      variant(72, 41, **M, people=12, finish=7,
              hazards=[laser(4.3, 0.8, 140, "sweep", sweep_to=205, time=2.0, length=9.5),
                       bomb(-3.0, -2.6, mover="patrol", points=[(-3.0, -2.6), (3.0, -2.6)], speed=2.5)], timing=[("wait", 1.8), ("hold", 1.3)]),
      variant(73, 20, **M, people=10, finish=8,
              hazards=[enemy(-3.4, 0.5, 0.6, "saw", "patrol", points=[(-3.4, 0.5), (3.4, 0.5)], speed=4.4, spin=-300)], timing=[("wait", 1.9), ("hold", 1.3)]))
# 37: a blade patrolling between the boulders, then the three boulders from the other side.
level(NONE, 300,
      variant(74, 16, people=10, finish=8,
              hazards=[enemy(-3.4, -0.2, 0.7, "saw", "patrol", points=[(-3.4, -0.2), (3.4, -0.2)], speed=5.2, spin=-300)],
              timing=[("wait", 1.55), ("hold", 1.2)]),
      variant(75, 16, **M, people=10, finish=7, add_obstacles=[shield(-3.5, 1)],
              hazards=[laser(-4.3, -3.5, 0, "blink", delay=0.4, on=0.9, off=2.2, length=8.1)], timing=[("wait", 2.0), ("hold", 1.3)]))
# 38: three steps: two waiting friends with a saw orbiting between them, two shelves, then the climber's shelf with a
# gun firing across the drop below it, where every rider is needed: one shot fits between two bursts, not into a stream.
level(NONE, 300,
      variant(76, 8, dx=0.3, people=8, finish=8,
              hazards=[enemy(1.3, 0.6, 0.6, "saw", "orbit", radius=0.9, speed=2.0, angle=180, spin=-300)],
              timing=[("wait", 2.2), ("hold", 1.2)]),
      variant(77, 21, dx=0.2),
      variant(78, 18, people=9, finish=9,
              hazards=[gun(4.2, -2.8, "left", interval=1.6, speed=4.5, life=3.0), catcher(-4.4, -2.8, 0.4, 0.9)],
              timing=[("wait", 0.62), ("hold", 0.45), ("wait", 1.15), ("hold", 0.8)]))
# 39: the angled corner from the other side with a spike crossing under it.
level(DIAMOND, 350,
      variant(79, 14, **M, people=9, finish=8,
              hazards=[enemy(-3.4, -3.0, 0.6, "spike", "cross", rot=-90, points=[(3.4, -3.0), (-3.4, -3.0)], speed=3.0)],
              timing=[("wait", 1.55), ("hold", 1.3)]))
# 40: diamonds round the shelf, then along the angled ramps from the other side under a cannon from the right-hand wall.
level(X3, 0, rope_diamonds(variant(80, 11, diamonds=[], **M, people=9, finish=7,
                                   hazards=[enemy(-1.6, -2.6, 0.55, "saw", "orbit", radius=1.0, speed=2.0, angle=0, spin=-300)], timing=[("wait", 1.95), ("hold", 1.3)]), 5), rope_diamonds(variant(81, 15, **M, people=10, finish=9,
                                                                                hazards=[cannon(4.3, -3.6, 35, interval=1.8, speed=7.0, life=3.0)],
                                                                                timing=[("wait", 1.35), ("hold", 1.3)]), 5))
# 41: two beams on the boulder and the climber, then a wave under the long zigzag.
level(NONE, 320,
      variant(82, 22, people=8, finish=7, add_obstacles=[shield(2.6, -1), shield(-3.2, 1)],
              hazards=[laser(4.3, 2.6, 180, "blink", delay=0.0, on=1.3, off=1.5, length=8.1),
                       laser(-4.3, -3.2, 0, "blink", delay=1.1, on=1.3, off=1.5, length=8.1, flicker=True)],
              timing=[("wait", 2.4), ("hold", 1.3)]),
      variant(83, 20, people=10, finish=6, add_obstacles=[box(-4.3, -2.9, 0.5, 1.8)],
              hazards=[wave([(4.3, -2.3 - 0.6 * k) for k in range(3)], 180, on=1.8, stagger=0.1, length=8.4)],
              timing=[("wait", 0.6), ("hold", 1.3)]))
# 42: the friend's shelf from the other side with the always-on beam over the top and a blinking beam under the friend,
# then the two friends' shelves under a cannon lobbing from the left-hand wall.
level(NONE, 320,
      variant(84, 21, **M, people=10, finish=7, add_obstacles=[shield(3.0, 1), shield(-3.4, -1)],
              hazards=[laser(-4.3, 3.0, 0, "blink", delay=2.4, on=1.0, off=2.0, length=8.1),
                       laser(4.3, -3.4, 180, "blink", delay=0.4, on=1.4, off=1.6, length=8.1)],
              timing=[("wait", 2.0), ("hold", 1.3)]),
      variant(85, 8, people=8, finish=9, hazards=[cannon(4.3, -3.0, 35, interval=1.8, speed=7.0, life=3.0)],
              timing=[("wait", 1.85), ("hold", 1.3)]))
# 43: the waiting friend and the climber beside a patrol, then bombs on both sides of the climber's blocks with the
# always-on beam over the end zone.
level(SKIN_COMMON, 350,
      variant(86, 13, people=8, finish=8,
              hazards=[enemy(-3.4, 2.0, 0.6, "saw", "patrol", points=[(-3.4, 2.0), (3.4, 2.0)], speed=3.6, spin=-300)],
              timing=[("wait", 1.4), ("hold", 1.2)]),
      variant(87, 12, **M, people=7, finish=6, add_obstacles=[shield(-3.2, -1)],
              hazards=[bomb(0.5, -2.8, mover="orbit", radius=0.4, speed=1.5, angle=0), laser(4.3, -3.2, 180, "blink", delay=0.5, on=1.4, off=1.4, length=8.1)],
              timing=[("wait", 2.45), ("hold", 1.2)]))
# 44: a breather: the zigzag with a friend waiting on the lower shelf, then the shelf from the other side.
level(NONE, 350, variant(88, 6, **M, people=8, finish=7, add_waiting=[(0.2, -0.75)],
                              add_obstacles=[shield(-3.6, 1)], hazards=[laser(-4.3, -3.6, 0, "blink", delay=0.1, on=0.8, off=2.6, length=8.1)], timing=[("wait", 2.05), ("hold", 1.3)]), variant(89, 4, **M, people=9, finish=7,
              hazards=[enemy(-3.4, -2.6, 0.6, "spike", "cross", rot=-90, points=[(3.4, -2.6), (-3.4, -2.6)], speed=3.0)], timing=[("wait", 2.2), ("hold", 1.3)]))
# 45: a beam across the zigzag, then the friend's shelf round the block under a cannon lobbing from the right-hand wall.
level(NONE, 350,
      variant(90, 6, **M, people=10, finish=8, add_obstacles=[shield(0.6, -1)],
              hazards=[laser(4.3, 0.6, 180, "blink", delay=0.4, on=1.2, off=1.6, length=8.1)],
              timing=[("wait", 2.1), ("hold", 1.3)]),
      variant(91, 9, **M, people=10, finish=9, hazards=[cannon(4.3, -3.4, 35, interval=1.0, speed=7.0, life=3.0)],
              timing=[("wait", 1.02), ("hold", 1.3)]))
# 46: a beam over the friend and the climber, then a spike orbiting between two shelves.
level(DIAMOND, 400,
      variant(92, 13, people=8, finish=7, add_obstacles=[shield(2.6, -1)],
              hazards=[laser(4.3, 2.6, 180, "blink", delay=1.6, on=1.3, off=1.6, length=8.1)],
              timing=[("wait", 1.35), ("hold", 1.2)]),
      variant(93, 21, **M, people=9, finish=8,
              hazards=[enemy(0.6, -0.2, 0.6, "spike", "orbit", radius=0.9, speed=2.4, angle=180)],
              timing=[("wait", 0.95), ("hold", 1.2)]))
# 47: a saw orbiting beside the climber's blocks under an always-on beam, then the shelf and its friend with a cannon
# lobbing from the right-hand wall.
level(NONE, 380,
      variant(94, 13, **M, people=9, finish=8, add_obstacles=[shield(3.0, 1)],
              hazards=[enemy(-2.0, -1.4, 0.55, "saw", "orbit", radius=1.0, speed=2.0, angle=0, spin=-300),
                       laser(-4.3, 3.0, 0, "blink", delay=2.6, on=1.0, off=2.0, length=8.1)],
              timing=[("wait", 1.6), ("hold", 1.3)]),
      variant(95, 21, **M, people=9, finish=10, hazards=[cannon(4.3, -3.6, 35, interval=0.8, speed=7.0, life=3.0)],
              timing=[("wait", 1.35), ("hold", 1.3)]))
# 48: a swing over the shelf that leaves room to lose only one rider, so they go down in short bursts between its
# passes; a bomb beside the boulders with the always-on beam under them, then a rotor over the friend's block and the
# always-on beam by the end zone.
level(NONE, 400,
      variant(96, 9, people=11, finish=10,
              hazards=[enemy(1.6, 3.4, 0.8, "saw", "swing", arm=1.6, rot=-45, end_angle=45, time=1.5, spin=-300)],
              timing=[("wait", 1.0), ("hold", 0.3), ("wait", 1.15), ("hold", 0.4), ("wait", 0.85), ("hold", 0.8)]),
      variant(97, 16, **M, people=9, finish=6, add_obstacles=[shield(-3.4, -1)],
              hazards=[bomb(0.6, -3.4, mover="orbit", radius=0.35, speed=1.5, angle=0), laser(4.3, -3.4, 180, "blink", delay=0.5, on=1.5, off=1.3, length=8.1)],
              timing=[("wait", 2.08), ("hold", 1.2)]),
      variant(98, 17, people=10, finish=8, add_obstacles=[shield(-3.6, -1)],
              hazards=[enemy(0.7, 2.8, 0.6, "saw", "spin", arm=1.3, speed=120, spin=-300),
                       laser(4.3, -3.6, 180, "blink", delay=0.8, on=1.2, off=1.6, length=8.1)],
              timing=[("wait", 2.2), ("hold", 1.3)]))
# 49: the long zigzag with an orbiting saw between the shelves.
level(NONE, 400,
      variant(99, 20, **M, people=10, finish=9,
              hazards=[enemy(2.0, -3.0, 0.7, "saw", "orbit", radius=1.0, speed=2.4, angle=90, spin=-300)],
              timing=[("wait", 0.72), ("hold", 1.3)]))
# 50: diamonds on the patrols' track, then on the block with its friend while a bomb circles under the far block.
level(X3, 0, rope_diamonds(variant(100, 22, **M, people=10, finish=8,
                                    hazards=[enemy(2.2, -3.6, 0.55, "spike", "spin", arm=1.0, speed=110)], timing=[("wait", 3.45), ("hold", 1.3)]), 5),
      rope_diamonds(variant(101, 9, people=9, finish=6, hazards=[bomb(1.8, -1.4, mover="orbit", radius=0.9, speed=2.0, angle=0),
                                     enemy(-0.6, -2.6, 0.6, "spike", "orbit", radius=0.7, speed=1.2, angle=90)],
                            timing=[("wait", 2.9), ("hold", 1.3)]), 5))
# 51: a cannon lobbing over the climber's blocks from the right-hand wall while a walker paces beside them, every rider
# needed, so they go down in two bursts between its shots; then the two shelves with their friend under a spike crossing above the first shelf, with the always-on beam over the end zone.
level(SKIN_RARE, 450,
      variant(102, 13, people=10, finish=10,
              hazards=[cannon(4.3, -3.0, 35, interval=1.7, speed=7.0, life=3.0), enemy(0.3, -2.1, 0.6, "spike", "walker", speed=2.2)],
              timing=[("wait", 0.75), ("hold", 0.45), ("wait", 1.1), ("hold", 0.8)]),
      variant(103, 21, people=10, finish=9, add_obstacles=[shield(-3.8, -1)],
              hazards=[enemy(-3.4, 3.4, 0.6, "spike", "cross", rot=-90, points=[(3.4, 3.4), (-3.4, 3.4)], speed=4.0),
                       laser(4.3, -3.8, 180, "blink", delay=0.8, on=1.2, off=1.6, length=8.1)],
              timing=[("wait", 1.92), ("hold", 1.3)]))
# 52: the finale: a slow blade swinging under the zigzag's top shelf past which only one rider may be lost, so they go
# down in three bursts between its passes; then a saw orbiting in the boulder field over a gun,
# then the long zigzag with a cannon lobbing from the right-hand wall and a bomb on the top shelf.
level(DIAMOND, 500,
      variant(104, 6, people=10, finish=9,
              hazards=[enemy(0.0, 1.95, 0.6, "saw", "swing", arm=1.5, rot=50, end_angle=-50, time=1.5, spin=-300), bomb(-3.2, 3.4)],
              timing=[("wait", 0.5), ("hold", 0.3), ("wait", 0.92), ("hold", 0.4), ("wait", 1.08), ("hold", 0.8)]),
      variant(105, 19, people=11, finish=8,
              hazards=[enemy(1.4, 0.4, 0.55, "saw", "orbit", radius=1.25, speed=1.8, angle=0, spin=-300),
                       gun(-4.2, -4.0, "right", interval=2.2, speed=4.5, life=3.0), catcher(4.4, -4.0, 0.4, 0.9)],
              timing=[("wait", 0.75), ("hold", 1.3)]),
      variant(106, 20, people=11, finish=10,
              hazards=[cannon(4.3, -3.6, 35, interval=1.55, speed=7.0, life=3.0), bomb(-2.4, -3.4, mover="orbit", radius=0.35, speed=1.5, angle=0)],
              timing=[("wait", 2.32), ("hold", 1.5)]))

if __name__ == "__main__":
    write()
