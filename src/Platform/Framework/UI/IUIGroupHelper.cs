namespace Platform.Framework.UI;

/// <summary>The engine's side of a UI group (e.g. its canvas sorting band).</summary>
public interface IUIGroupHelper
{
    void SetDepth(int depth);
}
