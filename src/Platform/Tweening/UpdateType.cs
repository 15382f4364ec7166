namespace Platform.Tweening;

/// <summary>Which clock drives a tween.</summary>
public enum UpdateType
{
    /// <summary>Scaled game time: stands still while the time scale is 0.</summary>
    Game,

    /// <summary>Frame time regardless of the time scale.</summary>
    Unscaled,

    /// <summary>Real seconds read from the clock, regardless of the time scale and of frame-time clamping.</summary>
    Real,
}
