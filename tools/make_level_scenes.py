#!/usr/bin/env python3
"""Writes the six level scene layouts (two per chapter) under Assets/GameProject/ArtResource/Scenes/Levels.

Every layout holds the areas Area1, Area2, Area3 and BossArea, so any Scene-table row may name any of them. Areas
lie one after another along +Z; in each the player holds two hide points behind destructible covers and the enemies
of each group spawn far ahead, run to their hide point behind their own cover and patrol between two points.
Run it again after changing a theme: the JSON files are its output.
"""
import json, math, os

OUT = os.path.join(os.path.dirname(__file__), "..", "Assets", "GameProject", "ArtResource", "Scenes", "Levels")
SCENERY = "Assets/GameProject/Prefabs/Scenery/{}.prefab"
AREA_SPACING = 32.0

# HostesType: Normal 1, Car 2, Riflemen 3, Rocket 4, Grenades 5, Shield 6, Boss 31.
THEMES = {
    "Level01": dict(pier_colors=[[0.55, 0.4, 0.25], [0.48, 0.34, 0.2]], title="Dock yard", ground=[0.42, 0.42, 0.40], ambient=[0.55, 0.57, 0.6], sun=[50, -30, 0],
                    dressing="IndustrialYard", player_cover="Crate", cover_tag="WoodObs", enemy_cover="Crate",
                    props=["Container", "Barrel", "RustyBarrel", "LampPost"],
                    kinds={"Area1": [1, 1, 1], "Area2": [1, 1, 1, 1], "Area3": [1, 1, 3, 1], "BossArea": [31, 1, 1]}),
    "Level02": dict(movers="vehicle", pier_colors=[[0.62, 0.62, 0.6], [0.55, 0.55, 0.53]], title="City street", ground=[0.3, 0.3, 0.32], ambient=[0.58, 0.6, 0.64], sun=[40, 60, 0],
                    dressing="CityStreet", player_cover="ConcreteBarrier", cover_tag="StoneObs", enemy_cover="Car",
                    props=["Building", "LampPost", "Car", "Fence"],
                    kinds={"Area1": [1, 1, 3], "Area2": [1, 3, 1, 1], "Area3": [3, 1, 1, 3], "BossArea": [31, 3, 1]}),
    "Level03": dict(pier_colors=[[0.72, 0.63, 0.42], [0.66, 0.57, 0.37]], title="Desert base", ground=[0.76, 0.66, 0.45], ambient=[0.7, 0.64, 0.55], sun=[60, -60, 0],
                    dressing="DesertBase", player_cover="SandbagWall", cover_tag="StoneObs", enemy_cover="SandbagWall",
                    props=["Tent", "WatchTower", "AmmoBox", "Rock"],
                    kinds={"Area1": [1, 5, 1], "Area2": [1, 6, 5, 1], "Area3": [5, 1, 6, 3], "BossArea": [31, 5, 1]}),
    "Level04": dict(movers="plane", pier_colors=[[0.5, 0.47, 0.42], [0.45, 0.42, 0.38]], title="Oasis outpost", ground=[0.7, 0.6, 0.42], ambient=[0.66, 0.62, 0.56], sun=[14, 155, 0],
                    dressing=None, player_cover="Rock", cover_tag="StoneObs", enemy_cover="Rock",
                    props=["PalmTree", "Tent", "Rock", "Barrel"],
                    kinds={"Area1": [1, 1, 5], "Area2": [6, 1, 1, 3], "Area3": [5, 3, 1, 6], "BossArea": [31, 6, 1]}),
    "Level05": dict(movers="train", pier_colors=[[0.35, 0.38, 0.42], [0.3, 0.33, 0.37]], title="Night rail yard", ground=[0.2, 0.21, 0.24], ambient=[0.32, 0.36, 0.48], sun=[25, -120, 0],
                    dressing=None, player_cover="Container", cover_tag="IronObs", enemy_cover="ExplosiveBarrel",
                    props=["TrainCar", "LampPost", "Container", "Block"],
                    kinds={"Area1": [1, 4, 1], "Area2": [4, 1, 3, 5], "Area3": [6, 4, 1, 3], "BossArea": [31, 4, 3]}),
    "Level06": dict(pier_colors=[[0.45, 0.33, 0.22], [0.4, 0.29, 0.19]], title="Pine forest", ground=[0.25, 0.36, 0.22], ambient=[0.4, 0.46, 0.5], sun=[45, 20, 0],
                    dressing=None, player_cover="Rock", cover_tag="WoodObs", enemy_cover="Fence",
                    props=["Tree", "Rock", "Fence", "Tent"],
                    kinds={"Area1": [1, 1, 4], "Area2": [5, 1, 4, 3], "Area3": [4, 6, 5, 1], "BossArea": [31, 5, 4]}),
}
AREAS = ["Area1", "Area2", "Area3", "BossArea"]

# The sky and haze of each scene, one palette per chapter: chapter one harbour and city under a clear blue day,
# chapter two desert under a hot pale sky and sand-coloured haze, chapter three a night and a misty forest.
LOOKS = {
    "Level01": dict(sky=[0.30, 0.52, 0.82], horizon=[0.80, 0.87, 0.93], fog=[0.72, 0.78, 0.84]),
    "Level02": dict(sky=[0.38, 0.55, 0.78], horizon=[0.86, 0.84, 0.80], fog=[0.74, 0.74, 0.74]),
    "Level03": dict(sky=[0.46, 0.62, 0.80], horizon=[0.95, 0.86, 0.68], fog=[0.88, 0.78, 0.60]),
    "Level04": dict(sky=[0.52, 0.66, 0.82], horizon=[0.98, 0.82, 0.62], fog=[0.90, 0.76, 0.58]),
    "Level05": dict(sky=[0.04, 0.06, 0.16], horizon=[0.20, 0.24, 0.38], fog=[0.14, 0.17, 0.27]),
    "Level06": dict(sky=[0.36, 0.46, 0.54], horizon=[0.66, 0.72, 0.70], fog=[0.56, 0.63, 0.60]),
}

# The ground of each layout, painted in code (GroundSurface): chapter one grey (pale concrete slabs of the docks, dark
# cracked asphalt of the street), chapter two warm (rippled pale sand with tracks, orange-brown earth with stones and
# dry tufts), chapter three dark (blue-grey rail ballast, green forest floor with needles). "tile" is the metres one
# repeat of the picture covers; "skirt" how far the drawn ground runs past the walkable box, towards the horizon.
GROUNDS = {
    "Level01": dict(surface="Concrete", base=[0.50, 0.49, 0.46], accent=[0.40, 0.40, 0.38], tile=6, skirt=260),
    "Level02": dict(surface="Asphalt", base=[0.30, 0.30, 0.32], accent=[0.22, 0.22, 0.23], tile=8, skirt=260),
    "Level03": dict(surface="Sand", base=[0.72, 0.61, 0.42], accent=[0.60, 0.50, 0.34], tile=8, skirt=260),
    "Level04": dict(surface="Dirt", base=[0.62, 0.45, 0.30], accent=[0.50, 0.48, 0.27], tile=6, skirt=260),
    "Level05": dict(surface="Gravel", base=[0.33, 0.28, 0.24], accent=[0.40, 0.39, 0.38], tile=4, skirt=260),
    "Level06": dict(surface="Grass", base=[0.27, 0.37, 0.21], accent=[0.36, 0.46, 0.24], tile=6, skirt=260),
}


# The sunny layouts carry a sun halo (SunHalo): the sun's own flare, in the sky where the scene's light comes from,
# with its glow, streak and ghosts towards the middle of the view; and a soft light leaking into the view's top
# corner on the sun's side, which the scene index moves to the left or right corner per area. The night rail yard
# and the misty forest have none. Sizes are kept small: each picture is an additive quad that a software rasterizer
# blends pixel by pixel (a corner glow a whole view high cost a windowed battle about a fifth of its drawing), so the corner
# glow is one quad half the view high.
HALO_SCENES = {"Level01", "Level02", "Level03", "Level04"}
SUN_FLARE = [
    dict(shape="glow", offset=0, size=0.4, color=[1.0, 0.9, 0.72, 0.36]),
    dict(shape="glow", offset=0, size=0.2, color=[1.0, 0.97, 0.9, 0.55]),
    dict(shape="streak", offset=0, size=1.3, color=[1.0, 0.88, 0.7, 0.3]),
    dict(shape="ring", offset=0, size=0.3, color=[1.0, 0.84, 0.6, 0.1]),
    dict(shape="disc", offset=0.45, size=0.05, color=[1.0, 0.85, 0.5, 0.16]),
    dict(shape="disc", offset=1.25, size=0.1, color=[0.6, 0.8, 1.0, 0.12]),
    dict(shape="ring", offset=1.55, size=0.22, color=[0.7, 0.9, 1.0, 0.09]),
    dict(shape="disc", offset=1.85, size=0.045, color=[1.0, 0.7, 0.4, 0.18]),
    dict(shape="glow", offset=2.2, size=0.16, color=[0.8, 0.6, 1.0, 0.1]),
]
CORNER_GLOW = [
    dict(shape="glow", offset=0, size=0.5, color=[1.0, 0.88, 0.66, 0.38]),
]


def toward_sun(euler):
    """The direction the scene's light comes from, for its euler angles (pitch, yaw) in degrees."""
    pitch, yaw = math.radians(euler[0]), math.radians(euler[1])
    return [-math.cos(pitch) * math.sin(yaw), math.sin(pitch), -math.cos(pitch) * math.cos(yaw)]


def sun_halo(theme):
    """The halo's root (never switched off), and under it the part the battle switches on while it runs."""
    sun = [400 * c for c in toward_sun(theme["sun"])]
    return {"name": "SunHalo", "components": [{"type": "SunHalo", "_FaculaBatch": "Flares", "_SunFacula": "Flares/Sun",
                                               "_SceneFacula": "Flares/CornerGlow", "FllowAngle_Trans": "Flares", "Parent_Trans": "Flares"}],
            "children": [{"name": "Flares", "active": False,
                          "components": [{"type": "FlareBatch", "depth": 1, "fade": 0.25,
                                          "occlusion": ["Default", "Barrier", "MonsterObs", "Plane", "Ground"]}],
                          "children": [
                              {"name": "Sun", "position": vec(sun), "components": [{"type": "LensFlare", "placement": "sky", "elements": SUN_FLARE}]},
                              {"name": "CornerGlow", "position": [1, 0.9, 1],
                               "components": [{"type": "LensFlare", "placement": "viewport", "elements": CORNER_GLOW}]}]}]}


def vec(v):
    return [round(float(x), 3) for x in v]


def prop(name, prefab, pos, yaw=0.0, **extra):
    obj = {"name": name, "prefab": SCENERY.format(prefab), "position": vec(pos), "euler": [0, yaw, 0]}
    obj.update(extra)
    return obj


def enemy_group(group_id, kind, x, theme, boss):
    """One enemy group: spawn point far ahead, hide point behind its cover, two patrol points."""
    hide_z = 17.0 if not boss else 22.0
    anim = 0 if x < 0 else 1  # crouch on the side that faces the player's open side
    children = [
        {"name": "Born", "position": vec([x * 1.2, 0, hide_z + 9]), "euler": [0, 180, 0],
         "components": [{"type": "HostesBornLocation", "groupId": group_id, "_BossBornType": 1}]},
        {"name": "Hide", "position": vec([x, 0, hide_z]), "euler": [0, 180, 0],
         "components": [{"type": "HostesConcealLocation", "groupId": group_id, "_HostesType": kind,
                         "_HostesAnimDirType": 4 if boss else anim}]},
        {"name": "Patrol1", "position": vec([x - 1.2, 0, hide_z + 1.5]), "euler": [0, 180, 0],
         "components": [{"type": "HostesRoundsLocation", "groupId": group_id}]},
        {"name": "Patrol2", "position": vec([x + 1.2, 0, hide_z + 1.5]), "euler": [0, 180, 0],
         "components": [{"type": "HostesRoundsLocation", "groupId": group_id}]},
    ]
    if not boss:
        children.append(prop("Obs", theme["enemy_cover"], [x, 0, hide_z - 0.9], 0, layer="MonsterObs",
                             tag=theme["cover_tag"],
                             collider={"type": "box", "center": [0, 0.45, 0], "size": [1.3, 0.9, 0.5]}))
    return {"name": str(group_id), "children": children}


# HoguType: pier 5 (crumbles in five fragments), wooden barricade 6, road block 7.
PIER = 5


def pier_cover(name, x, theme, fall_from_top):
    """A player cover of five stacked slabs (the fragments, children 0 to 4) that crumbles a fifth at a time."""
    slab = theme["pier_colors"]
    fragments = [{"name": f"Fragment{i}", "primitive": "box", "position": [0, 0.1 + 0.2 * i, 0], "scale": [1.4 - 0.04 * (i % 2), 0.19, 0.5],
                  "color": slab[i % len(slab)], "layer": "Barrier", "tag": theme["cover_tag"]} for i in range(5)]
    return {"name": name, "position": [x, 0, 0.9], "euler": [0, 0, 0], "layer": "Barrier", "tag": theme["cover_tag"],
            "collider": {"type": "box", "center": [0, 0.5, 0], "size": [1.4, 1.0, 0.5]},
            "components": [{"type": "HoguHp", "HoguType": PIER, "mFragment_FallDir": fall_from_top}],
            "children": fragments + [{"name": "HitPoint", "position": [0, 0.8, 0]}]}


def movers(theme, name, index):
    """The area's movers as scene roots, and the camera parameter fields that name them."""
    kind = theme.get("movers")
    z0 = index * AREA_SPACING
    if kind == "vehicle":
        # A car comes down the side street as the camera flies in, stops beside the area and idles.
        root = f"{name}_Vehicle"
        path = [[-34, 0, z0 + 30], [-22, 0, z0 + 26], [-14, 0, z0 + 20]]
        obj = {"name": root, "children": [
            prop("Car", "Car", path[0], 0, components=[{"type": "TrainCarMoveAnim", "paths": [f"/{root}/Path0"], "times": [5],
                                                         "turnAt": [1], "FarAwayParent_Obj": f"/{root}"}]),
            {"name": "Path0", "components": [{"type": "TrainCarWayEditorPoint", "IsPlayCarLoop_Jolt": True,
                                              "waypoints": ["W0", "W1", "W2"], "jolt": ["J0", "J1"]}],
             "children": [{"name": f"W{i}", "position": vec(p), "euler": [0, 120 + 15 * i, 0]} for i, p in enumerate(path)]
             + [{"name": "J0", "position": vec(path[-1])}, {"name": "J1", "position": vec([path[-1][0] + 0.08, 0.04, path[-1][2]])}]}]}
        return [obj], {"CarMovePath_Com": f"/{root}/Car"}
    if kind == "plane" and index == 0:
        root = "Sky_Plane"
        approach = [[-120, 60, 160], [-40, 40, 80], [0, 32, 40]]
        loop = [[0, 32, 40], [50, 34, 70], [0, 36, 110], [-50, 34, 70], [0, 32, 40]]
        obj = {"name": root, "children": [
            prop("Plane", "Plane", approach[0], 0, components=[{"type": "PlaneMoveAnim", "approach": [f"/{root}/A{i}" for i in range(3)],
                                                                "loop": [f"/{root}/L{i}" for i in range(5)], "IsPlanePlayLoop": True,
                                                                "_DoPathPlaneAnimTime": 8, "DoLoopPlanePathOnceTime": 14,
                                                                "FarAwayObjParent_Obj": f"/{root}"}])]
               + [{"name": f"A{i}", "position": vec(p), "euler": [0, 135, 0]} for i, p in enumerate(approach)]
               + [{"name": f"L{i}", "position": vec(p)} for i, p in enumerate(loop)]}
        return [obj], {"AreaPlaneMove_Com": f"/{root}/Plane"}
    if kind == "train" and index == 0:
        # A freight train runs past the yard for the whole battle.
        cars = [prop(f"Wagon{i}", "TrainCar", [0, 0, -14 * i], 0) for i in range(7)]
        return [{"name": "PassingTrain", "position": [26, 0, -60],
                 "components": [{"type": "SceneWholeMove", "waypoints": ["/TrainLine/From", "/TrainLine/To"], "LoopSceneDoPathOnceTime": 12,
                                 "InitScenePos": [26, 0, -60]}], "children": cars},
                {"name": "TrainLine", "children": [{"name": "From", "position": [26, 0, -60]}, {"name": "To", "position": [26, 0, 240]}]}], \
            {"SceneMovePath_Com": "/PassingTrain"}
    return [], {}


# Scenery that stands where a later area needs a clear view: across the camera's flight into the next area, and
# between a sniper (who stays at the first area's spawn all level) and the later areas' enemies. It closes the far end
# of each area (behind its enemies' spawn points), and every later area hides the pieces of the areas before it while
# it is played: "move" moves them far away, "off" switches them off. The level run puts them back when the area is
# passed and the battle puts them back when it is left, so the first area shows them again on a replay.
BLOCKERS = {
    # Dock yard: a wall of shipping containers, two side by side and one stacked on them.
    "Level01": dict(how="move", pieces=[("Container", [-3.1, 0, 0], 90), ("Container", [3.1, 0, 0], 90), ("Container", [0.4, 2.6, 0.2], 88)]),
    # Pine forest: a belt of pines, two rows deep.
    "Level06": dict(how="off", pieces=[("Tree", [x, 0, 0.8 * (i % 2)], 0) for i, x in enumerate([-7.5, -5, -2.5, 0, 2.5, 5, 7.5])]),
}
BLOCKER_Z = 29.5


def blocker(scene_name, index):
    """The area's blocker across its far end (none in the last area of the layout or in layouts without one)."""
    wall = BLOCKERS.get(scene_name)
    if wall is None or index >= len(AREAS) - 1:
        return None
    return {"name": "Blocker", "position": [0, 0, BLOCKER_Z],
            "children": [prop(f"Piece{i + 1}", p, pos, yaw) for i, (p, pos, yaw) in enumerate(wall["pieces"])]}


def hidden_scenery(theme, scene_name, name, index):
    """The area's SceneObjAssign (as a child of the area) and the camera field naming it, or nothing to hide."""
    moved, switched_off, delay = [], [], False
    wall = BLOCKERS.get(scene_name)
    if wall is not None:
        pieces = [f"/{AREAS[i]}/Blocker" for i in range(index) if blocker(scene_name, i) is not None]
        (moved if wall["how"] == "move" else switched_off).extend(pieces)
    if theme.get("movers") == "vehicle" and index > 0:
        # The cars of the areas before have driven off by now: they go once the camera has come in past them.
        moved.extend(f"/{AREAS[i]}_Vehicle" for i in range(index))
        delay = True
    if not moved and not switched_off:
        return None, {}
    assign = {"type": "SceneObjAssign", "isAssignDelay": delay}
    if moved:
        assign["FarAwayTransList"] = moved
    if switched_off:
        assign["ReturnFarAwayTransList"] = switched_off
    return {"name": "HiddenScenery", "components": [assign]}, {"SceneHideObj": f"/{name}/HiddenScenery"}


def area(theme, name, index, scene_name):
    z0 = index * AREA_SPACING
    kinds = theme["kinds"][name]
    count = len(kinds)
    xs = [(-4.5 + 9.0 * i / max(1, count - 1)) if count > 1 else 0.0 for i in range(count)]
    groups = [enemy_group(i + 1, kind, xs[i], theme, kind == 31) for i, kind in enumerate(kinds)]

    hide_points = [
        {"name": "Hide1", "position": [-1.5, 0, 0], "euler": [0, 0, 0],
         "components": [{"type": "GamerConcealLocation", "_LocationType": 1, "NextLocationNeedRun": True}]},
        {"name": "Hide2", "position": [1.5, 0, 0], "euler": [0, 0, 0],
         "components": [{"type": "GamerConcealLocation", "_LocationType": 2, "NextLocationNeedRun": True}]},
    ]
    covers = [pier_cover("Cover_L", -1.5, theme, fall_from_top=True), pier_cover("Cover_R", 1.5, theme, fall_from_top=False)]
    # The camera flies in from high behind and ends behind the first hide point, looking down the area. On the way
    # it sweeps across the enemy line (key orientations Look1 and Look2), one turn step per half of the flight.
    move_time = 3 if index == 0 else 2
    turn_step = round((move_time + 0.2) / 3, 3)
    mover_roots, mover_fields = movers(theme, name, index)
    hide_object, hide_fields = hidden_scenery(theme, scene_name, name, index)
    camera = {"name": "CameraParams", "position": [0, 2.2, -3],
              "components": [{"type": "SceneCameraEditorCom", **mover_fields, **hide_fields, "waypoints": ["Path/WP1", "Path/WP2", "Path/WP3"],
                              "rotatePoints": ["Path/WP1", "Path/Look1", "Path/Look2", "Path/WP3"],
                              "RotateCamTimeArr": [turn_step, turn_step, turn_step],
                              "MoveCamTime": move_time, "RotateCameraTime": 2, "DoPathDelayTime": 0.2,
                              "CamOffsetPlayer": [-0.6, 0.45, -2.6], "CamLimitX": [-30, 30], "CamLimitY": [25, -20],
                              "CamFov": 25, "DeathCamOffset": [0, 0.3, -6]}],
              "children": [{"name": "Path", "children": [
                  {"name": "WP1", "position": [6, 7, -12], "euler": [25, -20, 0]},
                  {"name": "WP2", "position": [2, 4, -6], "euler": [15, -8, 0]},
                  {"name": "WP3", "position": [-1.0, 0, 0], "euler": [4, 0, 0]},
                  {"name": "Look1", "euler": [20, 18, 0]},
                  {"name": "Look2", "euler": [12, -16, 0]}]}]}
    # Far enough out to the sides that a sniper, who stays at the first area's spawn for the whole level, sees every
    # later area's enemy covers past them (a building 8 m deep at 8 m clipped the line to the outer left cover).
    scenery = []
    for i, p in enumerate(theme["props"]):
        side = -1 if i % 2 == 0 else 1
        scenery.append(prop(f"Prop{i + 1}", p, [side * (10 + 2 * i), 0, 6 + 5 * i], 90 * side))
    children = [camera, {"name": "PlayerPoints", "children": hide_points}, {"name": "PlayerCovers", "children": covers},
                {"name": "Enemies", "children": groups}, {"name": "Scenery", "children": scenery}]
    if blocker(scene_name, index) is not None:
        children.append(blocker(scene_name, index))
    if hide_object is not None:
        children.append(hide_object)
    if index == 0:
        children.insert(1, {"name": "PlayerBorn", "position": [-1.5, 0, -4], "euler": [0, 0, 0],
                            "components": [{"type": "GamerBornLocation", "_LocationType": 1}]})
    return {"name": name, "position": [0, 0, z0], "children": children}, mover_roots


def scene(scene_name, theme):
    length = AREA_SPACING * len(AREAS) + 40
    objects = [
        {"name": "Lighting", "children": [
            {"name": "Sun", "euler": theme["sun"], "components": [{"type": "Light", "kind": "directional", "intensity": 1.1,
                                                                   "color": [1, 0.96, 0.88]}]},
            {"name": "Ambience", "components": [dict({"type": "LevelAmbience", "color": theme["ambient"]}, **LOOKS[scene_name])]}]},
        {"name": "Ground", "layer": "Plane", "tag": "StoneObs", "primitive": "box", "position": vec([0, -0.5, length / 2 - 20]),
         "scale": vec([70, 1, length]), "color": theme["ground"], "collider": {"type": "box"},
         "components": [{"type": "NavMeshSurface"}, dict({"type": "GroundSurface"}, **GROUNDS[scene_name])]},
    ]
    if scene_name in HALO_SCENES:
        objects.append(sun_halo(theme))
    if theme["dressing"]:
        objects.append({"name": "Backdrop", "children": [
            prop("Backdrop_Left", theme["dressing"], [-46, 0, 10], 0),
            prop("Backdrop_Right", theme["dressing"], [46, 0, 60], 0)]})
    for i, name in enumerate(AREAS):
        area_object, mover_roots = area(theme, name, i, scene_name)
        objects.append(area_object)
        objects.extend(mover_roots)
    return {"name": scene_name, "objects": objects}


def main():
    os.makedirs(OUT, exist_ok=True)
    for scene_name, theme in THEMES.items():
        with open(os.path.join(OUT, scene_name + ".scene.json"), "w") as f:
            f.write("// " + theme["title"] + ": written by tools/make_level_scenes.py\n")
            json.dump(scene(scene_name, theme), f, indent=1)
            f.write("\n")


if __name__ == "__main__":
    main()
