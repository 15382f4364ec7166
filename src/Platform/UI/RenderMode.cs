namespace Platform.UI;

/// <summary>Where a root canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>On a plane in front of a camera, filling its view.</summary>
    ScreenSpaceCamera = 1,

    /// <summary>A rectangle placed in the world like any object.</summary>
    WorldSpace = 2,
}
