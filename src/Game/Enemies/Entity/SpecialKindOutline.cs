namespace Korvane;

/// <summary>
/// The see-through outline of the rocket soldier and the shield bearer: the "_XRayPower" of every material they
/// wear, 1.5 on and 0 off, instead of the base's swap of whole material sets.
/// </summary>
public static class SpecialKindOutline
{
    public const float On = 1.5f;

    public static void Set(HostesEnityBase enemy, ref bool current, bool isActive)
    {
        if (current == isActive) return;
        current = isActive;
        if (enemy.Render_ToDissolve is not { } renderers) return;
        foreach (Platform.Engine.Renderer? renderer in renderers)
        {
            if (renderer is null) continue;
            foreach (Platform.Engine.Material material in renderer.DrawMaterials) material.SetFloat(ArtMaterials.XRayPowerProperty, isActive ? On : 0f);
        }
    }
}
