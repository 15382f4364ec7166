using Platform.Engine;

namespace Korvane;

/// <summary>
/// The scene movers that ride with the camera: an area's vehicle drives its next path and its aeroplane flies in as
/// the camera flies into the area; a whole scene on the move slides from the battle's start. Every mover the camera
/// was handed in a battle is put back when the battle ends, so a replay in the same scene starts them from the top.
/// </summary>
public partial class GameCameraController
{
    private readonly HashSet<TrainCarMoveAnim> m_BattleCars = new();
    private readonly HashSet<PlaneMoveAnim> m_BattlePlanes = new();
    private readonly HashSet<SceneWholeMove> m_BattleWholeScenes = new();

    /// <summary>The movers of the area just taken join the battle's list of movers to put back at its end.</summary>
    private void RememberMovers(GameCameraEntity rig)
    {
        if (rig.CarMovePath_Com is { } car) m_BattleCars.Add(car);
        if (rig.AreaPlaneMove_Com is { } plane) m_BattlePlanes.Add(plane);
        if (rig.SceneMovePath_Com is { } whole) m_BattleWholeScenes.Add(whole);
    }

    /// <summary>Battle start: the area's vehicle and aeroplane shown at their start, the vehicle on its first path.</summary>
    private static void InitAreaMovers(GameCameraEntity rig)
    {
        rig.AreaPlaneMove_Com?.InitPlaneMove();
        if (rig.CarMovePath_Com is { } car)
        {
            car.InitCarMove();
            car.ResetCamMoveDoPathIndex();
        }
    }

    /// <summary>A flight into the area begins: the aeroplane flies in and the vehicle takes its next path.</summary>
    private static void StartAreaMovers(GameCameraEntity rig)
    {
        rig.AreaPlaneMove_Com?.RuntimePlaneDoMovePath();
        rig.CarMovePath_Com?.SetDoPathCarMoveIndex();
    }

    /// <summary>Battle end: every vehicle and aeroplane of the battle stopped, back at its start and out of sight, on its first path.</summary>
    private void ResetBattleMovers()
    {
        if (mCameraEntity is { } rig) RememberMovers(rig);
        foreach (PlaneMoveAnim plane in m_BattlePlanes)
        {
            if (plane) plane.ResetPlaneMoveDoKill();
        }
        foreach (TrainCarMoveAnim car in m_BattleCars)
        {
            if (!car) continue;
            car.ResetAnimDoKill();
            car.ResetCamMoveDoPathIndex();
        }
        m_BattlePlanes.Clear();
        m_BattleCars.Clear();
    }

    /// <summary>Starts the area's whole-scene mover, when it has one (the battle's start).</summary>
    public void TrainSceneDoMovePath()
    {
        if (mCameraEntity?.SceneMovePath_Com is not { } whole) return;
        m_BattleWholeScenes.Add(whole);
        whole.DoMovePathAnim();
    }

    /// <summary>Stops every whole-scene mover of the battle and puts each back where it starts (the battle's end).</summary>
    public void ResetTrainScene()
    {
        if (mCameraEntity?.SceneMovePath_Com is { } current) m_BattleWholeScenes.Add(current);
        foreach (SceneWholeMove whole in m_BattleWholeScenes)
        {
            if (whole) whole.Reset();
        }
        m_BattleWholeScenes.Clear();
    }
}
