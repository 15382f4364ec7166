using Platform.Engine;

namespace Korvane;

/// <summary>The game's camera component, registered as GameController.CameraMgr; it holds the battle camera rig once the battle loads it.</summary>
public sealed class CameraController : MonoBehaviour
{
    /// <summary>The start-up preload of the battle camera has been asked for.</summary>
    public bool IsSceneCameraPreloadRequested { get; private set; }

    /// <summary>The battle camera; most code reads it directly as CameraMgr.m_SceneCamera.</summary>
    public GameCameraController m_SceneCamera { get; } = new();

    public GameCameraController SceneCameraLogic => m_SceneCamera;

    /// <summary>Starts loading the battle camera at start-up. Minimal for now: the rig comes with the battle camera.</summary>
    public void PreloadSceneCamera() => IsSceneCameraPreloadRequested = true;
}
