/*
 * Implements the start-up's partial hooks for the interface, creating UI group helpers and hanging
 * the loading canvas under the caller's parent.
 */
using Platform.Engine;
using Platform.Framework.Resource;
using Platform.Framework.UI;

namespace Korvane;

public static partial class GameBootstrap
{
    private static partial IUIGroupHelper CreateUIGroupHelper(string groupName) => new UGuiGroupHelper();

    private static partial void BuildLoadingCanvas(Transform parent)
    {
        var canvas = new GameObject("LoadingCanvas");
        // False keeps the local transform, so the canvas follows its parent's placement instead of
        // holding its world position.
        canvas.Transform.SetParent(parent, false);
        canvas.AddComponent<Loading>();
    }

    private static partial void RegisterScreens(ResourceComponent resources)
    {
    }
}
