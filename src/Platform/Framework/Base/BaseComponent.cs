using Platform.Framework.Core;
using EngineTime = Platform.Engine.Time;

namespace Platform.Framework.Base;

/// <summary>Game speed (the engine's time scale), pause, frame rate and the build flags the game reads.</summary>
public sealed class BaseComponent : FrameworkComponent
{
    private float _gameSpeedBeforePause = 1f;

    /// <summary>Assets come straight from the content folder.</summary>
    public bool EditorResourceMode { get; set; } = true;

    /// <summary>Debug buttons and panel; no interstitial pacing interval.</summary>
    public bool TestMode { get; set; }

    /// <summary>The ad library is never started.</summary>
    public bool NoAds { get; set; }

    public int FrameRate
    {
        get => EngineTime.TargetFrameRate;
        set => EngineTime.TargetFrameRate = value;
    }

    /// <summary>The time scale; 0 pauses game time.</summary>
    public float GameSpeed
    {
        get => EngineTime.TimeScale;
        set => EngineTime.TimeScale = value;
    }

    public bool IsGamePaused => GameSpeed <= 0f;

    public bool IsNormalGameSpeed => GameSpeed == 1f;

    public void PauseGame()
    {
        if (IsGamePaused) return;
        _gameSpeedBeforePause = GameSpeed;
        GameSpeed = 0f;
    }

    public void ResumeGame()
    {
        if (!IsGamePaused) return;
        GameSpeed = _gameSpeedBeforePause;
    }

    public void ResetNormalGameSpeed()
    {
        if (IsNormalGameSpeed) return;
        GameSpeed = 1f;
    }
}
