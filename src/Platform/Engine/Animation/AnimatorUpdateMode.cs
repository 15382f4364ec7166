namespace Platform.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stands still at time scale 0.</summary>
    Normal,

    /// <summary>Frame time regardless of the time scale (menus, pause screens).</summary>
    UnscaledTime,
}
