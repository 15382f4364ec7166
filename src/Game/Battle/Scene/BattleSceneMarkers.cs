/*
 * Fills SceneComponentRegistry with one reader per marker type, each copying JSON fields from a
 * level scene into a freshly typed component. Register lists the readers and passes them to Add,
 * which uses the class name as the registry name; ReadCameraParams and ReadGroup hold the longer
 * and the shared parts. Plain values are written as soon as a reader runs, while references to
 * other scene objects are handed to SceneReferences with a callback that stores what was found.
 * Code that needs a reference must therefore wait until the references are resolved.
 */
using System.Text.Json;
using Platform.Bindings;
using Platform.Engine;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// The marker components level scenes may carry, by the names the scene files use, with the fields each reads.
/// Object references (waypoints, look-at points, hidden scenery) are paths resolved once the scene is built.
/// </summary>
public static class BattleSceneMarkers
{
    /// <summary>
    /// Can be called again without harm to earlier entries, because Add skips names already
    /// registered. The JSON keys are string literals, so renaming a member leaves the scene format
    /// alone, but renaming a marker class changes the name scenes must use.
    /// </summary>
    public static void Register()
    {
        // The component's current value is passed as the fallback, so a field left out of the
        // scene keeps the default set in the class. Enums are stored as integers and cast without
        // a range check, so reordering enum members changes the meaning of existing scenes.
        Add<GamerBornLocation>(static (m, f) => m._LocationType = (GamerLocationType)f.GetInt("_LocationType", (int)m._LocationType));
        Add<GamerConcealLocation>(static (m, f) =>
        {
            m._LocationType = (GamerLocationType)f.GetInt("_LocationType", (int)m._LocationType);
            m._AngleX = f.GetFloat("_AngleX", m._AngleX);
            m._AngleY = f.GetFloat("_AngleY", m._AngleY);
            m._AngleZ = f.GetFloat("_AngleZ", m._AngleZ);
            m.IsMoveFollow = f.GetBool("IsMoveFollow", m.IsMoveFollow);
            m.NextLocationNeedRun = f.GetBool("NextLocationNeedRun", m.NextLocationNeedRun);
            m.RocketActorNeedMove = f.GetBool("RocketActorNeedMove", m.RocketActorNeedMove);
        });
        // Has no fields to read; it is registered so that scenes can still carry it.
        Add<GamerPartnerLocation>(null);
        Add<HostesConcealLocation>(static (m, f) =>
        {
            ReadGroup(m, f);
            m._HostesAnimDirType = (HostesAnimDirType)f.GetInt("_HostesAnimDirType", (int)m._HostesAnimDirType);
            m._HostesType = (HostesType)f.GetInt("_HostesType", (int)m._HostesType);
        });
        Add<HostesBornLocation>(static (m, f) =>
        {
            ReadGroup(m, f);
            m._BossBornType = (BossBornType)f.GetInt("_BossBornType", (int)m._BossBornType);
        });
        Add<HostesATKLocation>(static (m, f) =>
        {
            ReadGroup(m, f);
            m._HostesAnimDirType = (HostesAnimDirType)f.GetInt("_HostesAnimDirType", (int)m._HostesAnimDirType);
        });
        Add<HostesRoundsLocation>(static (m, f) => ReadGroup(m, f));
        Add<BossATKLocation>(static (m, f) => ReadGroup(m, f));
        Add<BossBornLocation>(static (m, f) => ReadGroup(m, f));
        Add<HoguHp>(static (m, f) =>
        {
            // One number sets both the default and, through SetHoguHp, the cover's health: "hp":
            // 300 passes 300 to both. Without the field the class default goes through the same
            // path.
            float hp = f.GetFloat("hp", m.HoguDefaultHp);
            m.HoguDefaultHp = hp;
            m.SetHoguHp(hp);
            m.HoguType = (HoguType)f.GetInt("HoguType", (int)m.HoguType);
            // Looked up at once rather than in a callback, so the box collider has to be on the
            // object before this reader runs.
            m.Hogu_Collider = m.GetComponent<BoxCollider>();
            m.mFragment_FallDir = f.GetBool("mFragment_FallDir", m.mFragment_FallDir);
            SceneReferences.Resolve(m.GameObject, f.GetString("HitPoint_Trans", "HitPoint"), found => m.HitPoint_Trans = found?.Transform);
            // Read before the callback is created, which captures it. A cover gets a bar unless
            // the scene sets HpBar to false.
            bool withBar = f.GetBool("HpBar", true);
            // The bar anchor falls back to the same "HitPoint" path as the hit point, so a scene
            // that names neither uses one object for both. If nothing is found there, no bar is
            // built.
            SceneReferences.Resolve(m.GameObject, f.GetString("HpPos_Trans", "HitPoint"), found =>
            {
                m.HpPos_Trans = found?.Transform;
                if (withBar && m.HpPos_Trans is { } anchor) GiveBar(m, anchor);
            });
        });
        Add<SceneObjAssign>(static (m, f) =>
        {
            // No fallback is passed here, so a missing field does not keep the component's own
            // value.
            m.isAssignDelay = f.GetBool("isAssignDelay");
            SceneReferences.ResolveTransforms(m.GameObject, f.GetStringArray("FarAwayTransList"), found => m.FarAwayTransList = found);
            SceneReferences.ResolveTransforms(m.GameObject, f.GetStringArray("ReturnFarAwayTransList"), found => m.ReturnFarAwayTransList = found);
        });
        Add<SunHalo>(static (m, f) =>
        {
            // An object that is not found, or that has no FlareBatch, leaves this reference null.
            SceneReferences.Resolve(m.GameObject, f.GetString("_FaculaBatch"), found => m._FaculaBatch = found?.GetComponent<FlareBatch>());
            SceneReferences.Resolve(m.GameObject, f.GetString("_SceneFacula"), found => m._SceneFacula = found?.Transform);
            SceneReferences.Resolve(m.GameObject, f.GetString("FllowAngle_Trans"), found => m.FllowAngle_Trans = found?.Transform);
            SceneReferences.Resolve(m.GameObject, f.GetString("_SunFacula"), found => m._SunFacula = found?.Transform);
            // Takes the found object itself, unlike the three Transform references above.
            SceneReferences.Resolve(m.GameObject, f.GetString("Parent_Trans"), found => m.Parent_Trans = found);
        });
        Add<SceneCameraEditorCom>(ReadCameraParams);
        Add<TrainCarWayEditorPoint>(static (m, f) =>
        {
            SceneReferences.ResolveTransforms(m.GameObject, f.GetStringArray("waypoints"), found => m.CarWayPoints_Trans = found);
            SceneReferences.ResolveTransforms(m.GameObject, f.GetStringArray("jolt"), found => m.JoltWayPoints_Trans = found);
            m.IsPlayCarLoop_Jolt = f.GetBool("IsPlayCarLoop_Jolt");
        });
        Add<TrainCarMoveAnim>(static (m, f) =>
        {
            m._DoPathAnimTimeArray = f.GetFloatArray("times");
            // The indices arrive as floats and the cast cuts off the fraction, so 2.9 becomes 2.
            m.WayPointIndexArray = Array.ConvertAll(f.GetFloatArray("turnAt"), static v => (int)v);
            // The ease is given by its enum name, matched with case. An empty or unknown name
            // keeps the component's default instead of failing the load.
            if (f.GetString("DoPathEase") is { Length: > 0 } ease && Enum.TryParse(ease, out Ease parsed)) m.DoPathEase = parsed;
            SceneReferences.ResolveTransforms(m.GameObject, f.GetStringArray("paths"), found =>
            {
                // Cleared first, so the result replaces the list instead of adding to it. The
                // order of "paths" is kept, but an object without a TrainCarWayEditorPoint is left
                // out and later entries move up one index.
                m.CayWayPointList.Clear();
                foreach (Transform path in found)
                    if (path.GetComponent<TrainCarWayEditorPoint>() is { } way) m.CayWayPointList.Add(way);
            });
            SceneReferences.Resolve(m.GameObject, f.GetString("FarAwayParent_Obj"), found => m.FarAwayParent_Obj = found);
            // Searched while reading, so the animator must already exist in the car's hierarchy at
            // this point.
            m.Car_Anim = m.GetComponentInChildren<Animator>();
        });
        Add<PlaneMoveAnim>(static (m, f) =>
        {
            m._DoPathPlaneAnimTime = f.GetFloat("_DoPathPlaneAnimTime", m._DoPathPlaneAnimTime);
            m._DelayPlaneDoPathTime = f.GetFloat("_DelayPlaneDoPathTime", m._DelayPlaneDoPathTime);
            m.IsPlanePlayLoop = f.GetBool("IsPlanePlayLoop");
            m.DoLoopPlanePathOnceTime = f.GetFloat("DoLoopPlanePathOnceTime", m.DoLoopPlanePathOnceTime);
            // The scene keys "approach" and "loop" feed two separate paths: the first goes to
            // WayPointPlane_Trans, the second to LoopPlaneWayPoint_Trans.
            SceneReferences.ResolveTransforms(m.GameObject, f.GetStringArray("approach"), found => m.WayPointPlane_Trans = found);
            SceneReferences.ResolveTransforms(m.GameObject, f.GetStringArray("loop"), found => m.LoopPlaneWayPoint_Trans = found);
            SceneReferences.Resolve(m.GameObject, f.GetString("FarAwayObjParent_Obj"), found => m.FarAwayObjParent_Obj = found);
        });
        Add<SceneWholeMove>(static (m, f) =>
        {
            m.LoopSceneDoPathOnceTime = f.GetFloat("LoopSceneDoPathOnceTime", m.LoopSceneDoPathOnceTime);
            m.InitScenePos = f.GetVector3("InitScenePos", m.InitScenePos);
            SceneReferences.ResolveTransforms(m.GameObject, f.GetStringArray("waypoints"), found => m.MoveWayPoints_Trans = found);
        });
    }

    /// <summary>
    /// Reads the camera settings of one scene district into the component. Single numbers and
    /// vectors fall back to the value already there, whereas RotateCamTimeArr is replaced by
    /// whatever the scene gives.
    /// </summary>
    private static void ReadCameraParams(SceneCameraEditorCom c, JsonElement f)
    {
        SceneReferences.ResolveTransforms(c.GameObject, f.GetStringArray("waypoints"), found => c.WayCamPoints_Trans = found);
        SceneReferences.ResolveTransforms(c.GameObject, f.GetStringArray("rotatePoints"), found => c.RotateCamPointsArr_Trans = found);
        c.RotateCamTimeArr = f.GetFloatArray("RotateCamTimeArr");
        c.MoveCamTime = f.GetFloat("MoveCamTime", c.MoveCamTime);
        c.RotateCameraTime = f.GetFloat("RotateCameraTime", c.RotateCameraTime);
        c.DoPathDelayTime = f.GetFloat("DoPathDelayTime", c.DoPathDelayTime);
        if (f.GetString("EaseCamType") is { Length: > 0 } ease && Enum.TryParse(ease, out Ease parsed)) c.EaseCamType = parsed;
        c.LCCamRotateShifts = f.GetFloat("LCCamRotateShifts", c.LCCamRotateShifts);
        c.RCCamRotateShifts = f.GetFloat("RCCamRotateShifts", c.RCCamRotateShifts);
        c.LSCamRotateShifts = f.GetFloat("LSCamRotateShifts", c.LSCamRotateShifts);
        c.RSCamRotateShifts = f.GetFloat("RSCamRotateShifts", c.RSCamRotateShifts);
        c.FallCamRotateShifts = f.GetFloat("FallCamRotateShifts", c.FallCamRotateShifts);
        c.RocketCamRotateShifts = f.GetFloat("RocketCamRotateShifts", c.RocketCamRotateShifts);
        c.CamOffsetPlayer = f.GetVector3("CamOffsetPlayer", c.CamOffsetPlayer);
        c.SniperLensVelocity = f.GetFloat("SniperLensVelocity", c.SniperLensVelocity);
        c.CamDir = f.GetFloat("CamDir", c.CamDir);
        // A limit is taken only from an array of exactly two numbers, in the order given: [-30,
        // 40] becomes (-30, 40). Any other length leaves the component's limit as it was, and the
        // two numbers are not compared.
        float[] lx = f.GetFloatArray("CamLimitX");
        float[] ly = f.GetFloatArray("CamLimitY");
        if (lx.Length == 2) c.CamLimitX = new Vector2(lx[0], lx[1]);
        if (ly.Length == 2) c.CamLimitY = new Vector2(ly[0], ly[1]);
        c.CamFov = f.GetFloat("CamFov", c.CamFov);
        c.LCIdlePos = f.GetFloat("LCIdlePos", c.LCIdlePos);
        c.RCIdlePos = f.GetFloat("RCIdlePos", c.RCIdlePos);
        c.LSIdlePos = f.GetFloat("LSIdlePos", c.LSIdlePos);
        c.RSIdlePos = f.GetFloat("RSIdlePos", c.RSIdlePos);
        c.FallIdlePos = f.GetFloat("FallIdlePos", c.FallIdlePos);
        c.RocketIdlePos = f.GetFloat("RocketIdlePos", c.RocketIdlePos);
        c.LCShootPos = f.GetVector3("LCShootPos", c.LCShootPos);
        c.RCShootPos = f.GetVector3("RCShootPos", c.RCShootPos);
        c.LSShootPos = f.GetVector3("LSShootPos", c.LSShootPos);
        c.RSShootPos = f.GetVector3("RSShootPos", c.RSShootPos);
        c.FallShootPos = f.GetVector3("FallShootPos", c.FallShootPos);
        c.RocketShootPos = f.GetVector3("RocketShootPos", c.RocketShootPos);
        c.DeathCamOffset = f.GetVector3("DeathCamOffset", c.DeathCamOffset);
        SceneReferences.Resolve(c.GameObject, f.GetString("LookAtPoint_Obj"), found => c.LookAtPoint_Obj = found);
        SceneReferences.Resolve(c.GameObject, f.GetString("FirstRocketPoint_Obj"), found => c.FirstRocketPoint_Obj = found);
        SceneReferences.Resolve(c.GameObject, f.GetString("SceneHideObj"), found => c.SceneHideObj = found?.GetComponent<SceneObjAssign>());
        // Transforms are resolved and then turned into their game objects one for one, so the
        // array keeps its length and order.
        SceneReferences.ResolveTransforms(c.GameObject, f.GetStringArray("Scene_FarWay_Obj"), found => c.Scene_FarWay_Obj = Array.ConvertAll(found, static t => t.GameObject));
        SceneReferences.ResolveTransforms(c.GameObject, f.GetStringArray("Scene_Dont_FarWay_Obj"), found => c.Scene_Dont_FarWay_Obj = Array.ConvertAll(found, static t => t.GameObject));
        // These three link the camera to other markers, so the named object must itself carry the
        // matching component; otherwise the reference is null.
        SceneReferences.Resolve(c.GameObject, f.GetString("AreaPlaneMove_Com"), found => c.AreaPlaneMove_Com = found?.GetComponent<PlaneMoveAnim>());
        SceneReferences.Resolve(c.GameObject, f.GetString("CarMovePath_Com"), found => c.CarMovePath_Com = found?.GetComponent<TrainCarMoveAnim>());
        SceneReferences.Resolve(c.GameObject, f.GetString("SceneMovePath_Com"), found => c.SceneMovePath_Com = found?.GetComponent<SceneWholeMove>());
    }

    /// <summary>The cover's bar over its bar anchor: the object shown after hits, its share text and its flashing image.</summary>
    private static void GiveBar(HoguHp cover, Transform anchor)
    {
        // Runs from the HpPos_Trans callback, since the bar is built on the anchor and cannot
        // exist before it is found. The cover then holds references to the bar's parts.
        CoverHpBar bar = CoverHpBar.Build(anchor);
        cover.Hp_Obj = bar.GameObject;
        cover.Hp_Txt = bar.Share;
        cover.Hp_Img = bar.Fill;
    }

    /// <summary>
    /// Shared by the markers derived from HostesLocation; a marker without "groupId" keeps its
    /// default group.
    /// </summary>
    private static void ReadGroup(HostesLocation marker, JsonElement fields) => marker.groupId = fields.GetInt("groupId", marker.groupId);

    /// <summary>
    /// The registry name is the class name without its namespace, so two marker classes with the
    /// same short name would collide and only the first would be registered. A null reader means
    /// the marker has no fields.
    /// </summary>
    private static void Add<T>(Action<T, JsonElement>? read) where T : Component, new()
    {
        if (!SceneComponentRegistry.IsRegistered(typeof(T).Name)) SceneComponentRegistry.Register<T>(typeof(T).Name, read);
    }
}
