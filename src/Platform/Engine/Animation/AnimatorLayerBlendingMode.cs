namespace Platform.Engine;

public enum AnimatorLayerBlendingMode
{
    /// <summary>The layer's bones replace the layers below, by the layer weight.</summary>
    Override,

    /// <summary>The layer's bones add their offset from the rest pose to the layers below (flinches, recoil).</summary>
    Additive,
}
