using Platform.Bindings;
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The game's side of one UI group: an object with a root canvas ("UI Group - name", scaled from the
/// portrait 1080 × 1920 layout) that the group's screens live on. The group owns the sorting band
/// [depth × 10000, depth × 10000 + 9999] and its screens sort inside it (see <see cref="UGuiForm"/>).
/// </summary>
public sealed class UGuiGroupHelper : Platform.Framework.UI.IUIGroupHelper
{
    public const int DepthFactor = 10000;

    private readonly Canvas m_CachedCanvas;
    private int m_Depth;

    public UGuiGroupHelper(string groupName)
    {
        ArgumentException.ThrowIfNullOrEmpty(groupName);
        GameObject = new GameObject("UI Group - " + groupName);
        GameObject.Transform.SetParent(BindingRoots.UIFormInstances.Transform, false);
        m_CachedCanvas = GameObject.AddComponent<Canvas>();
        m_CachedCanvas.OverrideSorting = true;
        CanvasScaler scaler = GameObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = ScreenLayout.MatchWidthOrHeight(scaler.ReferenceResolution, UISystem.ScreenSize);
        GameObject.AddComponent<GraphicRaycaster>();
        ApplyDepth();
    }

    /// <summary>The group's object; its screens are placed under it.</summary>
    public GameObject GameObject { get; }

    public Canvas Canvas => m_CachedCanvas;

    public int Depth => m_Depth;

    /// <summary>The sorting order of the group's canvas.</summary>
    public int SortingOrder => m_Depth * DepthFactor;

    public void SetDepth(int depth)
    {
        m_Depth = depth;
        ApplyDepth();
    }

    private void ApplyDepth()
    {
        m_CachedCanvas.OverrideSorting = true;
        m_CachedCanvas.SortingOrder = m_Depth * DepthFactor;
    }
}
