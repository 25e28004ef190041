#!/usr/bin/env python3
"""Writes src/lifeline/content/skeletons/person.json, the rescued person's skeleton, skins and animations.

The JSON is the data the game reads and is committed; this script only saves typing it by hand and is not
part of any build. Run from the repository root: python3 tools/skeletons/generate_person.py
"""
import json
import os

OUT = "#3A2A35"      # one outline colour for everything keeps the cast cohesive
OW = 0.012           # outline width, skeleton units: bold enough to hold a figure apart from any backdrop
READER_OW = 0.008    # the width the game reads when a shape names none
EYE = "#2B1B24"


def shape(kind, fill, x=0.0, y=0.0, rot=0.0, outline=OUT, grad=None, ow=OW, **size):
    s = {"type": kind}
    if x:
        s["x"] = round(x, 4)
    if y:
        s["y"] = round(y, 4)
    if rot:
        s["rotation"] = rot
    for k, v in size.items():
        s[k] = [[round(a, 4), round(b, 4)] for a, b in v] if k == "points" else round(v, 4)
    s["fill"] = fill
    if grad:
        s["gradient"] = grad
    if outline:
        s["outline"] = outline
        if ow != READER_OW:
            s["outlineWidth"] = ow
    return s


def circle(x, y, r, fill, **kw): return shape("circle", fill, x, y, radius=r, **kw)
def ellipse(x, y, w, h, fill, **kw): return shape("ellipse", fill, x, y, width=w, height=h, **kw)
def rect(x, y, w, h, fill, radius=0.0, **kw):
    if radius:
        return shape("rect", fill, x, y, width=w, height=h, radius=radius, **kw)
    return shape("rect", fill, x, y, width=w, height=h, **kw)
def capsule(x, y, w, h, fill, **kw): return shape("capsule", fill, x, y, width=w, height=h, **kw)
def poly(points, fill, **kw): return shape("polygon", fill, points=points, **kw)
def att(*shapes): return {"shapes": list(shapes)}


def rhombus(x, y, w, h, fill, **kw):
    return poly([(x, y + h / 2), (x - w / 2, y), (x, y - h / 2), (x + w / 2, y)], fill, **kw)


def star(x, y, size, fill, outline=None):
    """A four-pointed twinkle: two crossing thin diamonds (each convex)."""
    return [rhombus(x, y, size * 0.35, size, fill, outline=outline), rhombus(x, y, size, size * 0.35, fill, outline=outline)]


# ---------------------------------------------------------------- skeleton

BONES = [
    {"name": "root"},
    {"name": "body", "parent": "root", "y": 0.2},
    {"name": "hip", "parent": "body", "y": -0.095},
    {"name": "torso", "parent": "hip", "length": 0.115},
    {"name": "head", "parent": "torso", "y": 0.115, "length": 0.2},
    {"name": "arm_upper_left", "parent": "torso", "x": -0.062, "y": 0.1, "rotation": -130, "length": 0.05},
    {"name": "arm_lower_left", "parent": "arm_upper_left", "x": 0.05, "rotation": 10, "length": 0.045},
    {"name": "hand_left", "parent": "arm_lower_left", "x": 0.045, "length": 0.02},
    {"name": "arm_upper_right", "parent": "torso", "x": 0.062, "y": 0.1, "rotation": -50, "length": 0.05},
    {"name": "arm_lower_right", "parent": "arm_upper_right", "x": 0.05, "rotation": -10, "length": 0.045},
    {"name": "hand_right", "parent": "arm_lower_right", "x": 0.045, "length": 0.02},
    {"name": "leg_left", "parent": "hip", "x": -0.032, "rotation": -90, "length": 0.07},
    {"name": "foot_left", "parent": "leg_left", "x": 0.07, "rotation": 90, "length": 0.03},
    {"name": "leg_right", "parent": "hip", "x": 0.032, "rotation": -90, "length": 0.07},
    {"name": "foot_right", "parent": "leg_right", "x": 0.07, "rotation": 90, "length": 0.03},
]

# Back to front. Groups name the body parts a death piece can show alone.
SLOTS = [
    ("halo", "torso", "glow", "additive"),
    ("cape", "torso", "body", None),
    ("hair_back", "head", "head", None),
    ("leg_left", "leg_left", "foot_left", None),
    ("foot_left", "foot_left", "foot_left", None),
    ("leg_right", "leg_right", "foot_right", None),
    ("foot_right", "foot_right", "foot_right", None),
    ("torso", "torso", "body", None),
    ("skirt", "hip", "body", None),
    ("head", "head", "head", None),
    ("face", "head", "head", None),
    ("hair", "head", "head", None),
    ("glasses", "head", "head", None),
    ("hat", "head", "head", None),
    ("bow", "head", "head", None),
    # Arms come last: with a head this big, raised hands would vanish behind it.
    ("arm_upper_left", "arm_upper_left", "arm_left", None),
    ("arm_lower_left", "arm_lower_left", "arm_left", None),
    ("hand_left", "hand_left", "arm_left", None),
    ("arm_upper_right", "arm_upper_right", "arm_right", None),
    ("arm_lower_right", "arm_lower_right", "arm_right", None),
    ("hand_right", "hand_right", "arm_right", None),
    ("sparkle", "torso", "glow", "additive"),
]

SKIN_TONES = ["#F9D3B4", "#EDB98A", "#D08B5B", "#8D5524"]
HEAD_Y = 0.095
HEAD_R = 0.105


def face_attachment():
    shapes = []
    for side in (-1, 1):
        shapes.append(ellipse(side * 0.038, 0.085, 0.024, 0.032, EYE, outline=None))
        shapes.append(circle(side * 0.034, 0.093, 0.006, "#FFFFFF", outline=None))
        shapes.append(ellipse(side * 0.066, 0.058, 0.026, 0.013, "#FF8A8090", outline=None))
    smile = [(-0.016, 0.052), (0.016, 0.052), (0.011, 0.043), (0.0, 0.039), (-0.011, 0.043)]
    shapes.append(poly(smile, "#B23A48", outline=None))
    return att(*shapes)


ATTACHMENTS = {"face": face_attachment()}
for i, tone in enumerate(SKIN_TONES):
    ATTACHMENTS[f"head_tone{i}"] = att(circle(0, HEAD_Y, HEAD_R, tone),
                                      ellipse(-0.104, 0.085, 0.026, 0.034, tone), ellipse(0.104, 0.085, 0.026, 0.034, tone))
    ATTACHMENTS[f"hand_tone{i}"] = att(circle(0.008, 0, 0.021, tone))

# ---------------------------------------------------------------- clothes


def shirt(color, *extra, grad=None):
    return att(rect(0, 0.058, 0.13, 0.125, color, radius=0.035, grad=grad), *extra)


def sleeve(color): return att(capsule(0.025, 0, 0.06, 0.034, color))
def forearm(color): return att(capsule(0.022, 0, 0.054, 0.03, color))
def glove(color): return att(circle(0.008, 0, 0.022, color))


def trouser_leg(color, grad=None): return att(capsule(0.037, 0, 0.082, 0.044, color, grad=grad))


def bare_leg(tone, sock=None):
    shapes = [capsule(0.037, 0, 0.08, 0.036, tone)]
    if sock:
        shapes.append(capsule(0.058, 0, 0.034, 0.038, sock))
    return att(*shapes)


def shoe(color, sole="#4E342E"):
    return att(ellipse(0.006, -0.013, 0.06, 0.036, color), rect(0.006, -0.027, 0.05, 0.008, sole, outline=None))


def boot(color, top=None):
    return att(rect(0.0, 0.0, 0.044, 0.045, color, radius=0.01), ellipse(0.008, -0.015, 0.062, 0.034, color),
               *([rect(0, 0.018, 0.048, 0.012, top, radius=0.004)] if top else []))


def skirt(color, trim=None, grad=None, long=False):
    bottom = -0.075 if long else -0.045
    half = 0.1 if long else 0.085
    shapes = [poly([(-0.06, 0.03), (0.06, 0.03), (half, bottom), (-half, bottom)], color, grad=grad)]
    if trim:
        shapes.append(poly([(-half + 0.004, bottom + 0.014), (half - 0.004, bottom + 0.014), (half, bottom), (-half, bottom)], trim, outline=None))
    return att(*shapes)


def hair_short(color):
    return att(ellipse(0, 0.163, 0.226, 0.118, color),
               ellipse(-0.092, 0.125, 0.05, 0.085, color), ellipse(0.092, 0.125, 0.05, 0.085, color),
               poly([(-0.06, 0.13), (0.02, 0.14), (-0.02, 0.105)], color, outline=None))


def hair_spiky(color):
    spikes = [poly([(x - 0.03, 0.19), (x + 0.03, 0.19), (x + 0.005, 0.235)], color) for x in (-0.05, 0.0, 0.05)]
    return att(*spikes, ellipse(0, 0.16, 0.224, 0.114, color),
               ellipse(-0.092, 0.125, 0.05, 0.08, color), ellipse(0.092, 0.125, 0.05, 0.08, color))


def bangs(color):
    return att(ellipse(0, 0.165, 0.23, 0.12, color),
               ellipse(-0.095, 0.115, 0.055, 0.11, color), ellipse(0.095, 0.115, 0.055, 0.11, color),
               ellipse(-0.035, 0.128, 0.07, 0.04, color, outline=None))


def hair_long(color):
    return att(rect(0, 0.07, 0.24, 0.2, color, radius=0.08))


def ponytail(color):
    return att(ellipse(0.125, 0.12, 0.075, 0.15, color, rot=-25), circle(0.098, 0.17, 0.018, color))


def pigtails(color):
    return att(ellipse(-0.125, 0.08, 0.07, 0.12, color, rot=20), ellipse(0.125, 0.08, 0.07, 0.12, color, rot=-20))


def bow(color, x=0.075, y=0.19):
    return att(poly([(x, y), (x - 0.045, y + 0.025), (x - 0.045, y - 0.025)], color),
               poly([(x, y), (x + 0.045, y + 0.025), (x + 0.045, y - 0.025)], color),
               circle(x, y, 0.012, color))


def cap(color, brim):
    return att(ellipse(0, 0.178, 0.212, 0.1, color), capsule(0.055, 0.138, 0.15, 0.026, brim), circle(0, 0.228, 0.01, brim))


def cape(color, grad=None, trim=None):
    shapes = [poly([(-0.058, 0.118), (0.058, 0.118), (0.11, -0.07), (-0.11, -0.07)], color, grad=grad)]
    if trim:
        shapes.append(poly([(-0.104, -0.052), (0.104, -0.052), (0.11, -0.07), (-0.11, -0.07)], trim, outline=None))
    return att(*shapes)


def halo(color):
    return att(circle(0, 0.16, 0.25, color + "12", outline=None), circle(0, 0.16, 0.2, color + "1C", outline=None),
               circle(0, 0.17, 0.15, color + "28", outline=None))


def sparkles(color):
    shapes = []
    for x, y, s in ((-0.16, 0.3, 0.05), (0.15, 0.36, 0.04), (0.17, 0.08, 0.045), (-0.15, 0.02, 0.035), (0.02, 0.47, 0.03)):
        shapes += star(x, y, s, color)
    return att(*shapes)


def crown(gold="#FFD54F", deep="#FFA000", gem="#E53935"):
    base = rect(0, 0.212, 0.13, 0.04, gold, grad=deep, radius=0.006)
    points = [poly([(x - 0.024, 0.225), (x + 0.024, 0.225), (x, 0.275)], gold, grad=deep) for x in (-0.045, 0.0, 0.045)]
    gems = [circle(x, 0.212, 0.009, gem if x == 0 else "#42A5F5", outline=None) for x in (-0.04, 0.0, 0.04)]
    return att(*points, base, *gems)


def tiara(metal, gem):
    return att(poly([(-0.07, 0.19), (0.07, 0.19), (0.05, 0.21), (0.0, 0.245), (-0.05, 0.21)], metal, grad="#90A4AE"),
               rhombus(0, 0.215, 0.024, 0.03, gem, outline=None))


def glasses(frame="#37474F", lens="#E3F2FD"):
    # An outline is a solid shape behind the fill, so lenses are opaque and the eyes are drawn again on them.
    shapes = [rect(0, 0.088, 0.03, 0.006, frame, outline=None)]
    for side in (-1, 1):
        shapes.append(circle(side * 0.038, 0.085, 0.024, lens, outline=frame, ow=0.006))
        shapes.append(ellipse(side * 0.038, 0.085, 0.02, 0.027, EYE, outline=None))
        shapes.append(circle(side * 0.034, 0.092, 0.005, "#FFFFFF", outline=None))
    return att(*shapes)


# ---------------------------------------------------------------- the eighteen looks
# Each look gives the boy and girl slot tables. Common: plain colours, no accessories. Rare: a themed
# outfit with a hat or accessory. Legendary: rare's detail plus crown or headgear, cape, gold trim and glow.

GOLD = "#FFCA28"
GOLD_DEEP = "#FF8F00"


def base(tone, hair, shirt_att, sleeve_c, forearm_c, legs, feet, boy_hair=None, girl=False, hands=None):
    t = SKIN_TONES.index(tone)
    slots = {
        "head": f"head_tone{t}",
        "torso": shirt_att,
        "arm_upper_left": sleeve(sleeve_c), "arm_upper_right": sleeve(sleeve_c),
        "arm_lower_left": forearm(forearm_c), "arm_lower_right": forearm(forearm_c),
        "hand_left": hands or f"hand_tone{t}", "hand_right": hands or f"hand_tone{t}",
        "leg_left": legs, "leg_right": legs, "foot_left": feet, "foot_right": feet,
        "hair": (bangs(hair) if girl else (boy_hair or hair_short)(hair)),
    }
    return slots


def look(boy, girl):
    return {"Boy": boy, "Girl": girl}


def common(n, tone_b, tone_g, hair_b, hair_g, shirt_b, trousers, shirt_g, skirt_c, shoes_b, shoes_g, extra_b=None, extra_g=None):
    b = base(tone_b, hair_b, shirt(shirt_b, *(extra_b or [])), shirt_b, tone_b, trouser_leg(trousers), shoe(shoes_b))
    g = base(tone_g, hair_g, shirt(shirt_g, *(extra_g or [])), shirt_g, tone_g, bare_leg(tone_g, "#FFFFFF"), shoe(shoes_g), girl=True)
    g["skirt"] = skirt(skirt_c)
    return b, g


def build_looks():
    looks = {}
    # Common: everyday clothes in plain colours.
    b, g = common(1, "#F9D3B4", "#F9D3B4", "#5D4037", "#8D6E63", "#42A5F5", "#1E3A5F", "#F48FB1", "#8E6BBF", "#E53935", "#7E57C2")
    g["hair_back"] = hair_long("#8D6E63")
    looks["Common_{}_01"] = look(b, g)
    b, g = common(2, "#EDB98A", "#EDB98A", "#212121", "#3E2723", "#66BB6A", "#A1887F", "#FFEE58", "#26A69A", "#3949AB", "#EC407A")
    b["hat"] = cap("#3949AB", "#FFFFFF")
    g["hair_back"] = ponytail("#3E2723")
    looks["Common_{}_02"] = look(b, g)
    b, g = common(3, "#D08B5B", "#8D5524", "#3E2723", "#212121", "#FF7043", "#78909C", "#CE93D8", "#5C8DD6", "#5D4037", "#FFFFFF",
                  extra_b=[rect(0, 0.07, 0.13, 0.02, "#FFFFFF", outline=None)])
    g["hair_back"] = pigtails("#212121")
    looks["Common_{}_03"] = look(b, g)

    # Rare 01: sailor.
    collar = poly([(-0.058, 0.118), (0.058, 0.118), (0.03, 0.07), (-0.03, 0.07)], "#1A237E")
    tie = poly([(0.0, 0.085), (0.02, 0.06), (0.0, 0.04), (-0.02, 0.06)], "#E53935")
    sailor_top = shirt("#FFFFFF", collar, tie, rect(0, 0.004, 0.125, 0.014, "#1A237E", outline=None))
    sailor_hat = att(ellipse(0, 0.2, 0.15, 0.055, "#FFFFFF"), rect(0, 0.188, 0.14, 0.014, "#1A237E", outline=None))
    b = base("#F9D3B4", "#6D4C41", sailor_top, "#FFFFFF", "#F9D3B4", trouser_leg("#1A237E"), shoe("#212121"))
    b["hat"] = sailor_hat
    g = base("#EDB98A", "#A1887F", sailor_top, "#FFFFFF", "#EDB98A", bare_leg("#EDB98A", "#FFFFFF"), shoe("#1A237E"), girl=True)
    g["skirt"] = skirt("#1A237E", "#FFFFFF")
    g["hat"] = sailor_hat
    g["hair_back"] = pigtails("#A1887F")
    looks["Rare_{}_01"] = look(b, g)

    # Rare 02: doctor.
    coat = shirt("#FFFFFF", rect(0, 0.06, 0.05, 0.12, "#4DB6AC", outline=None),
                 poly([(-0.025, 0.118), (0.0, 0.06), (-0.03, 0.03)], "#ECEFF1"), poly([(0.025, 0.118), (0.03, 0.03), (0.0, 0.06)], "#ECEFF1"),
                 rect(0.042, 0.05, 0.012, 0.034, "#E53935", outline=None), rect(0.042, 0.05, 0.034, 0.012, "#E53935", outline=None))
    mirror = att(rect(0, 0.17, 0.215, 0.018, "#ECEFF1", radius=0.009), circle(0, 0.185, 0.03, "#CFD8DC", grad="#90A4AE"))
    b = base("#D08B5B", "#3E2723", coat, "#FFFFFF", "#FFFFFF", trouser_leg("#4DB6AC"), shoe("#FFFFFF"))
    b["hat"] = mirror
    b["glasses"] = glasses()
    g = base("#F9D3B4", "#FFB74D", coat, "#FFFFFF", "#FFFFFF", trouser_leg("#4DB6AC"), shoe("#4DB6AC"), girl=True)
    g["skirt"] = skirt("#FFFFFF", "#4DB6AC")
    g["glasses"] = glasses("#AD1457")
    g["hair_back"] = ponytail("#FFB74D")
    g["hat"] = mirror
    looks["Rare_{}_02"] = look(b, g)

    # Rare 03: chef.
    buttons = [circle(x, y, 0.006, "#B0BEC5", outline=None) for x in (-0.02, 0.02) for y in (0.03, 0.06, 0.09)]
    jacket = shirt("#FFFFFF", *buttons, poly([(-0.04, 0.118), (0.04, 0.118), (0.0, 0.09)], "#E53935"))
    toque = att(rect(0, 0.218, 0.13, 0.05, "#FFFFFF", radius=0.01), circle(-0.04, 0.262, 0.042, "#FFFFFF"),
                circle(0.04, 0.262, 0.042, "#FFFFFF"), circle(0, 0.285, 0.05, "#FFFFFF"))
    check = trouser_leg("#37474F", grad="#546E7A")
    b = base("#EDB98A", "#212121", jacket, "#FFFFFF", "#FFFFFF", check, shoe("#212121"))
    b["hat"] = toque
    g = base("#D08B5B", "#4E342E", jacket, "#FFFFFF", "#FFFFFF", bare_leg("#D08B5B", "#37474F"), shoe("#212121"), girl=True)
    g["skirt"] = skirt("#37474F", "#FFFFFF")
    g["hat"] = toque
    g["hair_back"] = hair_long("#4E342E")
    looks["Rare_{}_03"] = look(b, g)

    # Rare 04: ninja.
    ninja_top = shirt("#263238", rect(0, 0.03, 0.13, 0.022, "#B71C1C", outline=None),
                      poly([(-0.05, 0.118), (-0.03, 0.118), (0.05, 0.03), (0.03, 0.03)], "#37474F", outline=None))
    band = att(rect(0, 0.155, 0.222, 0.03, "#B71C1C", radius=0.01), poly([(0.1, 0.16), (0.16, 0.13), (0.15, 0.115), (0.1, 0.145)], "#B71C1C"))
    mask = att(rect(0, 0.045, 0.2, 0.06, "#263238", radius=0.03))
    b = base("#F9D3B4", "#212121", ninja_top, "#263238", "#263238", trouser_leg("#263238"), boot("#212121"), boy_hair=hair_spiky, hands=glove("#263238"))
    b["hat"] = band
    b["glasses"] = mask
    g = base("#EDB98A", "#212121", ninja_top, "#263238", "#263238", trouser_leg("#263238"), boot("#212121"), girl=True, hands=glove("#263238"))
    g["skirt"] = skirt("#B71C1C", "#263238")
    g["hat"] = band
    g["glasses"] = mask
    g["hair_back"] = ponytail("#212121")
    looks["Rare_{}_04"] = look(b, g)

    # Rare 05: pirate.
    stripes = [rect(0, y, 0.124, 0.016, "#E53935", outline=None) for y in (0.02, 0.055, 0.09)]
    pirate_top = shirt("#FFFFFF", *stripes, rect(0, 0.004, 0.13, 0.016, "#3E2723", outline=None), rect(0, 0.004, 0.02, 0.02, GOLD, outline=None))
    bandana = att(ellipse(0, 0.175, 0.222, 0.1, "#C62828"), poly([(-0.1, 0.16), (-0.15, 0.12), (-0.13, 0.1), (-0.09, 0.14)], "#C62828"),
                  circle(-0.03, 0.19, 0.008, "#FFFFFF", outline=None), circle(0.03, 0.2, 0.008, "#FFFFFF", outline=None))
    patch = att(poly([(-0.09, 0.13), (0.1, 0.06), (0.1, 0.07), (-0.09, 0.14)], "#212121", outline=None), ellipse(0.038, 0.085, 0.036, 0.036, "#212121"))
    b = base("#D08B5B", "#4E342E", pirate_top, "#FFFFFF", "#D08B5B", trouser_leg("#5D4037"), boot("#3E2723"))
    b["hat"] = bandana
    b["glasses"] = patch
    g = base("#F9D3B4", "#6D4C41", pirate_top, "#FFFFFF", "#F9D3B4", bare_leg("#F9D3B4"), boot("#3E2723"), girl=True)
    g["skirt"] = skirt("#5D4037", "#E53935")
    g["hat"] = bandana
    g["hair_back"] = hair_long("#6D4C41")
    looks["Rare_{}_05"] = look(b, g)

    # Rare 06: astronaut.
    suit = shirt("#ECEFF1", rect(0, 0.07, 0.07, 0.045, "#90A4AE", radius=0.008),
                 circle(-0.018, 0.07, 0.007, "#E53935", outline=None), circle(0.0, 0.07, 0.007, "#FFCA28", outline=None),
                 circle(0.018, 0.07, 0.007, "#42A5F5", outline=None), grad="#B0BEC5")
    # A see-through visor cannot carry an outline (that is a solid shape behind it): the rim is a collar instead.
    helmet = att(circle(0, HEAD_Y, 0.135, "#BBDEFB30", outline=None), capsule(0, -0.03, 0.17, 0.035, "#ECEFF1"),
                 ellipse(-0.05, 0.15, 0.04, 0.025, "#FFFFFF90", outline=None, rot=30))
    b = base("#EDB98A", "#3E2723", suit, "#ECEFF1", "#ECEFF1", trouser_leg("#ECEFF1", grad="#B0BEC5"), boot("#90A4AE"), hands=glove("#ECEFF1"))
    b["hat"] = helmet
    g = base("#8D5524", "#212121", suit, "#ECEFF1", "#ECEFF1", trouser_leg("#ECEFF1", grad="#B0BEC5"), boot("#90A4AE"), girl=True, hands=glove("#ECEFF1"))
    g["skirt"] = skirt("#ECEFF1", "#42A5F5", grad="#B0BEC5")
    g["hat"] = helmet
    g["hair_back"] = pigtails("#212121")
    looks["Rare_{}_06"] = look(b, g)

    # Rare 07: firefighter.
    coat_ff = shirt("#C9A227", rect(0, 0.03, 0.13, 0.016, "#FFF176", outline=None), rect(0, 0.08, 0.13, 0.016, "#FFF176", outline=None),
                    rect(0, 0.03, 0.13, 0.006, "#B0BEC5", outline=None), rect(0, 0.08, 0.13, 0.006, "#B0BEC5", outline=None))
    helmet_ff = att(ellipse(0, 0.155, 0.28, 0.04, "#C62828"), ellipse(0, 0.19, 0.2, 0.1, "#E53935", grad="#B71C1C"),
                    poly([(-0.018, 0.215), (0.018, 0.215), (0.012, 0.175), (-0.012, 0.175)], GOLD))
    b = base("#F9D3B4", "#6D4C41", coat_ff, "#C9A227", "#C9A227", trouser_leg("#C9A227"), boot("#212121", "#FFF176"), hands=glove("#424242"))
    b["hat"] = helmet_ff
    g = base("#D08B5B", "#FF8A65", coat_ff, "#C9A227", "#C9A227", trouser_leg("#C9A227"), boot("#212121", "#FFF176"), girl=True, hands=glove("#424242"))
    g["skirt"] = skirt("#C9A227", "#FFF176")
    g["hat"] = helmet_ff
    g["hair_back"] = ponytail("#FF8A65")
    looks["Rare_{}_07"] = look(b, g)

    # Rare 08: cowboy.
    vest = shirt("#81D4FA", poly([(-0.065, 0.11), (-0.02, 0.11), (-0.01, 0.0), (-0.065, 0.0)], "#8D6E63"),
                 poly([(0.02, 0.11), (0.065, 0.11), (0.065, 0.0), (0.01, 0.0)], "#8D6E63"),
                 rhombus(-0.04, 0.07, 0.02, 0.024, GOLD), poly([(-0.03, 0.118), (0.03, 0.118), (0.0, 0.085)], "#E53935"))
    hat_cb = att(ellipse(0, 0.19, 0.3, 0.05, "#795548", grad="#5D4037"), rect(0, 0.225, 0.13, 0.07, "#8D6E63", radius=0.025),
                 rect(0, 0.205, 0.13, 0.014, "#3E2723", outline=None))
    b = base("#EDB98A", "#A1887F", vest, "#81D4FA", "#81D4FA", trouser_leg("#3F51B5"), boot("#6D4C41", "#A1887F"))
    b["hat"] = hat_cb
    g = base("#F9D3B4", "#FFD54F", vest, "#81D4FA", "#F9D3B4", bare_leg("#F9D3B4"), boot("#6D4C41", "#A1887F"), girl=True)
    g["skirt"] = skirt("#3F51B5", "#8D6E63")
    g["hat"] = hat_cb
    g["hair_back"] = pigtails("#FFD54F")
    looks["Rare_{}_08"] = look(b, g)

    # Rare 09: knight.
    armour = shirt("#CFD8DC", rect(0, 0.05, 0.07, 0.1, "#1565C0", radius=0.01), rhombus(0, 0.065, 0.03, 0.04, GOLD), grad="#78909C")
    helm = att(ellipse(0.0, 0.27, 0.04, 0.08, "#E53935"), ellipse(0, 0.175, 0.228, 0.13, "#CFD8DC", grad="#78909C"),
               rect(0, 0.138, 0.2, 0.02, "#90A4AE", radius=0.006))
    b = base("#F9D3B4", "#8D6E63", armour, "#B0BEC5", "#B0BEC5", trouser_leg("#B0BEC5", grad="#78909C"), boot("#78909C"), hands=glove("#90A4AE"))
    b["hat"] = helm
    g = base("#EDB98A", "#FFCC80", armour, "#B0BEC5", "#B0BEC5", trouser_leg("#B0BEC5", grad="#78909C"), boot("#78909C"), girl=True, hands=glove("#90A4AE"))
    g["skirt"] = skirt("#1565C0", GOLD)
    g["hat"] = helm
    g["hair_back"] = hair_long("#FFCC80")
    looks["Rare_{}_09"] = look(b, g)

    # Legendary: every one glows (halo) and sparkles, with gold trim.
    def legendary(tone_b, tone_g, hair_b, hair_g, top, sleeve_c, legs_b, feet, head_b, head_g, cape_att, glow, sparkle_c,
                  skirt_att, hair_back=hair_long, hands=None, glasses_b=None, glasses_g=None, girl_bow=None):
        b = base(tone_b, hair_b, top, sleeve_c, sleeve_c, legs_b, feet, hands=hands)
        g = base(tone_g, hair_g, top, sleeve_c, sleeve_c, bare_leg(tone_g, GOLD), feet, girl=True, hands=hands)
        for s, head in ((b, head_b), (g, head_g)):
            if head:
                s["hat"] = head
            s["cape"] = cape_att
            s["halo"] = halo(glow)
            s["sparkle"] = sparkles(sparkle_c)
        g["skirt"] = skirt_att
        g["hair_back"] = hair_back(hair_g)
        if glasses_b:
            b["glasses"] = glasses_b
        if glasses_g:
            g["glasses"] = glasses_g
        if girl_bow:
            g["bow"] = girl_bow
        return look(b, g)

    trim = rect(0, 0.004, 0.13, 0.016, GOLD, outline=None, grad=GOLD_DEEP)
    # 01: royal.
    ermine = rect(0, 0.11, 0.13, 0.024, "#FFFFFF", radius=0.01)
    royal = shirt("#C62828", ermine, *[circle(x, 0.11, 0.004, "#212121", outline=None) for x in (-0.04, 0.0, 0.04)], trim,
                  rhombus(0, 0.05, 0.03, 0.036, GOLD), grad="#8E0000")
    looks["Legendary_{}_01"] = legendary("#F9D3B4", "#F9D3B4", "#6D4C41", "#FFD54F", royal, "#C62828", trouser_leg("#FFFFFF"), boot("#8E0000", GOLD),
                                         crown(), crown(), cape("#7B1FA2", grad="#4A148C", trim=GOLD), "#FFD54F", "#FFF59D",
                                         skirt("#C62828", GOLD, grad="#8E0000", long=True))
    # 02: wizard.
    robe = shirt("#5E35B1", trim, *star(0.0, 0.07, 0.04, GOLD, outline=OUT), grad="#311B92")
    wizard_hat = att(poly([(-0.1, 0.18), (0.1, 0.18), (0.02, 0.36)], "#5E35B1", grad="#311B92"), ellipse(0, 0.18, 0.26, 0.05, "#4527A0"),
                     *star(0.0, 0.25, 0.04, GOLD, outline=None))
    looks["Legendary_{}_02"] = legendary("#EDB98A", "#D08B5B", "#ECEFF1", "#B39DDB", robe, "#5E35B1", trouser_leg("#311B92"), shoe("#311B92", GOLD),
                                         wizard_hat, wizard_hat, cape("#311B92", grad="#1A0066", trim=GOLD), "#B388FF", "#E1BEE7",
                                         skirt("#5E35B1", GOLD, grad="#311B92", long=True), hair_back=ponytail, glasses_b=glasses(GOLD, "#FFF9C4"))
    # 03: angel.
    angel_robe = shirt("#FFFFFF", trim, grad="#FFF8E1")
    ring = att(ellipse(0, 0.25, 0.17, 0.045, "#FFF59D", outline=GOLD_DEEP, ow=0.009))
    wings = att(ellipse(-0.1, 0.08, 0.11, 0.17, "#FFFFFF", rot=-30, grad="#E3F2FD"), ellipse(0.1, 0.08, 0.11, 0.17, "#FFFFFF", rot=30, grad="#E3F2FD"))
    looks["Legendary_{}_03"] = legendary("#F9D3B4", "#EDB98A", "#FFE082", "#FFE082", angel_robe, "#FFFFFF", trouser_leg("#FFFFFF", grad="#FFF8E1"),
                                         shoe(GOLD), ring, ring, wings, "#FFF59D", "#FFFFFF", skirt("#FFFFFF", GOLD, grad="#FFF8E1", long=True),
                                         girl_bow=bow(GOLD))
    # 04: hero.
    hero_suit = shirt("#1E88E5", rhombus(0, 0.065, 0.06, 0.05, "#E53935"), poly([(-0.015, 0.075), (0.015, 0.075), (0.0, 0.055)], GOLD, outline=None),
                      trim, grad="#0D47A1")
    mask = att(rect(0, 0.085, 0.2, 0.04, "#E53935", radius=0.02), ellipse(-0.038, 0.085, 0.026, 0.02, "#FFFFFF", outline=None),
               ellipse(0.038, 0.085, 0.026, 0.02, "#FFFFFF", outline=None), circle(-0.036, 0.085, 0.007, EYE, outline=None),
               circle(0.04, 0.085, 0.007, EYE, outline=None))
    looks["Legendary_{}_04"] = legendary("#D08B5B", "#F9D3B4", "#212121", "#C62828", hero_suit, "#1E88E5", trouser_leg("#1E88E5", grad="#0D47A1"),
                                         boot("#E53935", GOLD), None, None, cape("#E53935", grad="#B71C1C", trim=GOLD), "#82B1FF", "#FFFFFF",
                                         skirt("#E53935", GOLD, grad="#B71C1C"), hair_back=ponytail, hands=glove("#E53935"),
                                         glasses_b=mask, glasses_g=mask)
    # 05: ice.
    ice = shirt("#B3E5FC", rect(0, 0.11, 0.13, 0.02, "#FFFFFF", radius=0.01), *star(0, 0.06, 0.05, "#FFFFFF", outline=OUT), trim, grad="#4FC3F7")
    looks["Legendary_{}_05"] = legendary("#F9D3B4", "#F9D3B4", "#E1F5FE", "#E1F5FE", ice, "#B3E5FC", trouser_leg("#4FC3F7", grad="#0288D1"),
                                         boot("#FFFFFF", "#4FC3F7"), crown("#E1F5FE", "#81D4FA", "#00B0FF"), tiara("#E1F5FE", "#00B0FF"),
                                         cape("#81D4FA", grad="#E1F5FE", trim="#FFFFFF"), "#80D8FF", "#E1F5FE",
                                         skirt("#B3E5FC", "#FFFFFF", grad="#4FC3F7", long=True))
    # 06: sun gold.
    sun = shirt(GOLD, circle(0, 0.06, 0.025, "#FF6F00"), rect(0, 0.11, 0.13, 0.02, "#FFFFFF", radius=0.01), trim, grad=GOLD_DEEP)
    looks["Legendary_{}_06"] = legendary("#8D5524", "#D08B5B", "#212121", "#4E342E", sun, GOLD, trouser_leg("#FFFFFF", grad="#FFE0B2"),
                                         boot(GOLD, "#FFFFFF"), crown(GOLD, GOLD_DEEP, "#FF3D00"), crown(GOLD, GOLD_DEEP, "#FF3D00"),
                                         cape("#FF6F00", grad="#FFCA28", trim="#FFFFFF"), "#FFD740", "#FFFDE7",
                                         skirt(GOLD, "#FFFFFF", grad=GOLD_DEEP, long=True), girl_bow=None)
    return looks


# ---------------------------------------------------------------- animations

def keys(*pairs, ease="easeInOut"):
    out = []
    for p in pairs:
        k = {"time": round(p[0], 4)}
        if len(p) == 2:
            k["value"] = round(p[1], 3)
        else:
            k["x"], k["y"] = round(p[1], 4), round(p[2], 4)
        if ease != "linear":
            k["ease"] = ease
        out.append(k)
    return out


def wave(times, a, b, start=0.0, end=None):
    """Alternates between a and b at the given times, starting and ending at `start` (or `end`)."""
    pairs = [(times[0], start)]
    for i, t in enumerate(times[1:-1]):
        pairs.append((t, a if i % 2 == 0 else b))
    pairs.append((times[-1], start if end is None else end))
    return pairs


def steps(duration, n):
    return [duration * i / n for i in range(n + 1)]


def glow_pulse(duration):
    half = duration / 2
    return {
        "halo": {"color": [{"time": 0, "color": "#FFFFFFFF", "ease": "easeInOut"}, {"time": round(half, 4), "color": "#FFFFFF99", "ease": "easeInOut"},
                           {"time": round(duration, 4), "color": "#FFFFFFFF"}]},
        "sparkle": {"color": [{"time": 0, "color": "#FFFFFF33", "ease": "easeInOut"}, {"time": round(half, 4), "color": "#FFFFFFFF", "ease": "easeInOut"},
                              {"time": round(duration, 4), "color": "#FFFFFF33"}]},
    }


def anim(duration, bones, glow=True):
    a = {"bones": bones}
    if glow:
        a["slots"] = glow_pulse(duration)
    return a


def idle():
    d = 1.2
    return anim(d, {
        "torso": {"scale": keys((0, 1, 1), (d / 2, 1.01, 1.035), (d, 1, 1))},
        "head": {"translate": keys((0, 0, 0), (d / 2, 0, 0.005), (d, 0, 0)), "rotate": keys((0, 0), (d / 2, 2), (d, 0))},
        "arm_upper_left": {"rotate": keys((0, 0), (d / 2, -4), (d, 0))},
        "arm_upper_right": {"rotate": keys((0, 0), (d / 2, 4), (d, 0))},
    })


def wave_01():
    d = 1.4
    t = steps(d, 7)
    return anim(d, {
        "arm_upper_right": {"rotate": keys((0, 0), (0.2, 100), (d - 0.2, 100), (d, 0))},
        "arm_lower_right": {"rotate": keys(*wave(t, 55, 10))},
        "head": {"rotate": keys((0, 0), (0.3, -6), (d - 0.3, -6), (d, 0))},
        "body": {"rotate": keys((0, 0), (0.3, -3), (d - 0.3, -3), (d, 0))},
    })


def wave_02():
    d = 1.5
    t = steps(d, 6)
    return anim(d, {
        "arm_upper_left": {"rotate": keys((0, 0), (0.2, -95), (d - 0.2, -95), (d, 0))},
        "arm_upper_right": {"rotate": keys((0, 0), (0.2, 95), (d - 0.2, 95), (d, 0))},
        "arm_lower_left": {"rotate": keys(*wave(t, -45, 5))},
        "arm_lower_right": {"rotate": keys(*wave(t, 45, -5))},
        "body": {"rotate": keys(*wave(t, 6, -6))},
    })


def win_01():
    d = 1.2
    return anim(d, {
        "body": {"translate": keys((0, 0, 0), (0.15, 0, -0.02), (0.35, 0, 0.09), (0.55, 0, 0), (0.7, 0, 0.06), (0.9, 0, 0), (d, 0, 0)),
                 "scale": keys((0, 1, 1), (0.15, 1.08, 0.9), (0.35, 0.95, 1.06), (0.55, 1.06, 0.92), (0.7, 1, 1.04), (0.9, 1.04, 0.95), (d, 1, 1))},
        "arm_upper_left": {"rotate": keys((0, 0), (0.3, -105), (0.9, -105), (d, 0))},
        "arm_upper_right": {"rotate": keys((0, 0), (0.3, 105), (0.9, 105), (d, 0))},
        "arm_lower_left": {"rotate": keys((0, 0), (0.3, -20), (0.9, -20), (d, 0))},
        "arm_lower_right": {"rotate": keys((0, 0), (0.3, 20), (0.9, 20), (d, 0))},
        "leg_left": {"rotate": keys((0, 0), (0.35, -12), (0.55, 0), (0.7, -8), (0.9, 0))},
        "leg_right": {"rotate": keys((0, 0), (0.35, 12), (0.55, 0), (0.7, 8), (0.9, 0))},
    })


def win_02():
    d = 1.3
    t = steps(d - 0.2, 6)
    return anim(d, {
        "arm_upper_left": {"rotate": keys((0, 0), (0.2, -115), (d - 0.2, -115), (d, 0))},
        "arm_upper_right": {"rotate": keys((0, 0), (0.2, 115), (d - 0.2, 115), (d, 0))},
        "arm_lower_left": {"rotate": keys(*wave(t, -30, 0), (d, 0))},
        "arm_lower_right": {"rotate": keys(*wave(t, 30, 0), (d, 0))},
        "head": {"rotate": keys(*wave(steps(d, 4), 8, -8))},
        "body": {"translate": keys(*[(x, 0, 0.015 if i % 2 else 0) for i, x in enumerate(steps(d, 6))])},
    })


def win_03():
    d = 1.4
    # A spin reads in a flat front view as the body narrowing to nothing and widening again.
    clap = [(0.7, 10), (0.8, 45), (0.9, 10), (1.0, 45), (1.1, 10), (1.2, 45), (d, 0)]
    return anim(d, {
        "body": {"scale": keys((0, 1, 1), (0.25, 0.05, 1.02), (0.5, 1, 1), (d, 1, 1)),
                 "translate": keys((0, 0, 0), (0.25, 0, 0.05), (0.5, 0, 0), (d, 0, 0))},
        "arm_upper_left": {"rotate": keys((0, 0), (0.6, 65), (1.25, 65), (d, 0))},
        "arm_upper_right": {"rotate": keys((0, 0), (0.6, -65), (1.25, -65), (d, 0))},
        "arm_lower_left": {"rotate": keys((0, 0), *[(t, -v) for t, v in clap])},
        "arm_lower_right": {"rotate": keys((0, 0), *clap)},
    })


def rope(d, arm_up, left_arm, legs, sway):
    """Hanging from the rope: the right hand stays up on the rope while the rest swings below it."""
    t = steps(d, 4)
    return anim(d, {
        "arm_upper_right": {"rotate": keys((0, arm_up), (d, arm_up), ease="linear")},
        "arm_lower_right": {"rotate": keys((0, 18), (d, 18), ease="linear")},
        "hand_right": {"scale": keys((0, 1.1, 1.1), (d, 1.1, 1.1), ease="linear")},
        "arm_upper_left": {"rotate": keys(*wave(t, left_arm[0], left_arm[1], left_arm[2]))},
        "leg_left": {"rotate": keys(*wave(t, legs, -legs * 0.4))},
        "leg_right": {"rotate": keys(*wave(t, -legs * 0.4, legs))},
        "body": {"rotate": keys(*wave(t, sway, -sway))},
        "head": {"rotate": keys((0, 8), (d / 2, 4), (d, 8))},
    })


def blackhole():
    d = 0.8
    return anim(d, {
        "body": {"rotate": keys((0, 0), (d / 2, -180), (d, -360), ease="linear"),
                 "scale": keys((0, 1, 1), (d / 2, 0.45, 0.45), (d, 1, 1)),
                 "translate": keys((0, 0, 0), (d / 2, 0, 0.04), (d, 0, 0))},
        "arm_upper_left": {"rotate": keys((0, -30), (d / 2, -90), (d, -30))},
        "arm_upper_right": {"rotate": keys((0, 30), (d / 2, 90), (d, 30))},
        "leg_left": {"rotate": keys((0, -20), (d / 2, -40), (d, -20))},
        "leg_right": {"rotate": keys((0, 20), (d / 2, 40), (d, 20))},
    }, glow=False)


def animations():
    return {
        "Idle": idle(),
        "Wave_01": wave_01(),
        "Wave_02": wave_02(),
        "Win_01": win_01(),
        "Win_02": win_02(),
        "Win_03": win_03(),
        "Rope_01_R": rope(1.6, 122, (-10, 10, 0), 10, 3),
        "Rope_02_R": rope(1.2, 128, (-80, -30, -55), 22, 5),
        "Rope_04_R": rope(2.0, 116, (20, 45, 30), 6, 8),
        "Blackhole": blackhole(),
    }


def main():
    slots = []
    for name, bone, group, blend in SLOTS:
        s = {"name": name, "bone": bone, "group": group}
        if name == "face":
            s["attachment"] = "face"
        if name == "head":
            s["attachment"] = "head_tone0"
        if blend:
            s["blend"] = blend
        slots.append(s)

    skins = []
    for pattern, genders in build_looks().items():
        for gender in ("Boy", "Girl"):
            skins.append({"name": pattern.format(gender), "slots": genders[gender]})
    order = {"Common": 0, "Rare": 1, "Legendary": 2}
    skins.sort(key=lambda s: (order[s["name"].split("_")[0]], s["name"].split("_")[2], s["name"].split("_")[1]))

    doc = {"name": "person", "bones": BONES, "attachments": ATTACHMENTS, "slots": slots, "skins": skins, "animations": animations()}
    root = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
    path = os.path.join(root, "src", "lifeline", "content", "skeletons", "person.json")
    with open(path, "w", encoding="utf-8") as f:
        json.dump(doc, f, indent=1, separators=(",", ": "))
        f.write("\n")
    print(f"wrote {path}: {len(skins)} skins, {len(doc['animations'])} animations")


if __name__ == "__main__":
    main()
