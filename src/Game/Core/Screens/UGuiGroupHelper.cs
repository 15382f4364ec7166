namespace Korvane;

/// <summary>
/// The game's side of one UI group: the group owns the sorting band [depth × 10000, depth × 10000 + 9999]
/// and its screens sort inside it (see <see cref="UGuiForm"/>).
/// </summary>
public sealed partial class UGuiGroupHelper : Platform.Framework.UI.IUIGroupHelper
{
    public const int DepthFactor = 10000;

    private int m_Depth;

    public int Depth => m_Depth;

    /// <summary>The sorting order of the group's canvas.</summary>
    public int SortingOrder => m_Depth * DepthFactor;

    public void SetDepth(int depth)
    {
        m_Depth = depth;
        ApplyDepth();
    }

    partial void ApplyDepth();
}
