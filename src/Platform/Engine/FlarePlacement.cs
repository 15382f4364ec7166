namespace Platform.Engine;

/// <summary>Where a lens flare's light comes from.</summary>
public enum FlarePlacement
{
    /// <summary>The flare object's world position.</summary>
    World,

    /// <summary>Infinitely far away, in the direction of the flare object's position from the world's origin: a sun
    /// placed that way stays put in the sky however the camera moves.</summary>
    Sky,

    /// <summary>A fixed point of the view: the object's local x and y are a viewport point of the batch's camera
    /// (0 to 1 from the bottom-left). Never hidden by the scene; a glow of light leaking into one corner.</summary>
    Viewport,
}
