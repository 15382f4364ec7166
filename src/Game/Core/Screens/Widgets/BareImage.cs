using Platform.UI;

namespace Korvane;

/// <summary>An invisible touch area: a graphic that draws nothing but still takes pointer events.</summary>
public sealed class BareImage : MaskableGraphic
{
    protected override void OnPopulateMesh(VertexHelper vh) => vh.Clear();
}
