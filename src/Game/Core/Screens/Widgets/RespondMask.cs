using Platform.UI;

namespace Korvane;

/// <summary>
/// An image drawn only where the masks above it did not draw: a dark layer with a hole where the highlighted
/// widget shows through (the tutorial's highlight). Touches follow what is drawn.
/// </summary>
public sealed class RespondMask : Image
{
    public RespondMask()
    {
        InvertMask = true;
    }

    /// <summary>Masks above this image up to the nearest canvas that sorts on its own; 0 when it is not maskable.</summary>
    public int StencilDepth
    {
        get
        {
            if (!Maskable) return 0;
            int depth = 0;
            for (Platform.Engine.Transform? t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Mask>() is { IsActiveMask: true }) depth++;
                if (t.GameObject.GetComponent<Canvas>() is { OverrideSorting: true }) break;
            }

            return depth;
        }
    }

    /// <summary>The stencil reference and read mask it draws with: (1 &lt;&lt; depth) − 1, none under no mask or with a mask of its own.</summary>
    public int StencilValue => StencilDepth > 0 && GameObject.GetComponent<Mask>() is null ? (1 << StencilDepth) - 1 : 0;
}
