using Platform.Engine;

namespace Korvane;

/// <summary>The gun catalogue and its 3D showcase, registered as GameController.GunShop. Until the showcase is built it reports itself loaded, so the menu opens.</summary>
public sealed class ArmsShopController : MonoBehaviour
{
    /// <summary>The gun showcase has finished loading; the main menu waits for it.</summary>
    public bool IsPreLoadFinish { get; set; } = true;
}
