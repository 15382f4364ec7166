using Platform.Engine;
using Platform.Framework.UI;

namespace Platform.Bindings;

/// <summary>
/// A UI group's object ("UI Group - name", under the shared UI root) and its sorting band. A form's canvas sorts at
/// <see cref="SortingOrderBase"/> + its depth in the group × <see cref="FormDepthFactor"/> + its own order; the
/// game's form base applies that from UIFormLogic.OnDepthChanged. The helper itself only keeps the band.
/// </summary>
public sealed class CanvasUIGroupHelper : IUIGroupHelper
{
    public const int GroupDepthFactor = 10000;
    public const int FormDepthFactor = 100;

    public CanvasUIGroupHelper(string groupName)
    {
        ArgumentException.ThrowIfNullOrEmpty(groupName);
        GameObject = new GameObject("UI Group - " + groupName);
        GameObject.Transform.SetParent(BindingRoots.UIFormInstances.Transform, false);
    }

    public GameObject GameObject { get; }

    public int Depth { get; private set; }

    /// <summary>The sorting order of the bottom of this group: depth × 10000.</summary>
    public int SortingOrderBase => Depth * GroupDepthFactor;

    /// <summary>The sorting order for a form at <paramref name="depthInGroup"/> (1 is the bottom form) plus its own order.</summary>
    public static int SortingOrderOf(int groupDepth, int depthInGroup, int ownOrder = 0) =>
        groupDepth * GroupDepthFactor + depthInGroup * FormDepthFactor + ownOrder;

    public void SetDepth(int depth) => Depth = depth;
}
