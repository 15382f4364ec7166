using Platform.Engine;

namespace Korvane;

/// <summary>The game's camera component, registered as GameController.CameraMgr: it owns the battle camera and the parent of the kill-shot objects.</summary>
public sealed class CameraController : MonoBehaviour
{
    /// <summary>The start-up preload of the battle camera has been asked for.</summary>
    public bool IsSceneCameraPreloadRequested { get; private set; }

    /// <summary>The battle camera; most code reads it directly as CameraMgr.m_SceneCamera.</summary>
    public GameCameraController m_SceneCamera { get; } = new();

    public GameCameraController SceneCameraLogic => m_SceneCamera;

    /// <summary>Where the rig is created (this object unless set).</summary>
    public Transform? m_InstanceTransfrom;

    /// <summary>Where the player controller places the kill-shot object.</summary>
    public Transform? m_KillTime;

    public Transform KillTimeParent => m_KillTime ??= CreateChild("KillTime");

    /// <summary>Starts loading the battle camera rig once, at start-up.</summary>
    public void PreloadSceneCamera()
    {
        IsSceneCameraPreloadRequested = true;
        m_SceneCamera.InitGameCamera(m_InstanceTransfrom ??= CreateChild("BattleCamera"));
    }

    private Transform CreateChild(string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(Transform, false);
        return child.Transform;
    }
}
