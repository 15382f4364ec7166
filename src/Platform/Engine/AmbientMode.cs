namespace Platform.Engine;

public enum AmbientMode
{
    /// <summary>Sky, equator and ground colours blended by normal direction.</summary>
    Trilight,

    /// <summary>One flat colour (<see cref="RenderSettings.AmbientLight"/>).</summary>
    Flat,
}
