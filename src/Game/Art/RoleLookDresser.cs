using Platform.Engine;

namespace Korvane;

/// <summary>
/// Dresses a role model built in one role's look (<see cref="BuiltAs"/>) in another role's colours: each part in the
/// built look's uniform, gear, skin, boots or accent colour takes the shown role's. The battle's characters are one
/// model per weapon class, so the equipped role shows in its own colours. Re-dressing always starts from the colours
/// the model was built with.
/// </summary>
public sealed class RoleLookDresser : MonoBehaviour
{
    /// <summary>The role whose look the model was built in.</summary>
    public int BuiltAs = 1;

    private readonly List<(MeshRenderer Renderer, Color Original)> m_Parts = new();
    private int m_DressedAs = -1;

    public int DressedAs => m_DressedAs < 0 ? BuiltAs : m_DressedAs;

    public void Dress(int roleId)
    {
        if (roleId == DressedAs) return;
        if (m_Parts.Count == 0) Remember();
        SoldierLook from = SoldierLooks.ForRole(BuiltAs);
        SoldierLook to = SoldierLooks.ForRole(roleId);
        foreach ((MeshRenderer renderer, Color original) in m_Parts)
        {
            if (renderer.IsDestroyed || renderer.SharedMaterial is not { } material) continue;
            Color colour = Map(original, from, to);
            if (material.Color != colour) renderer.SharedMaterial = ArtMaterials.Get(material.ShaderName, colour);
        }

        m_DressedAs = roleId;
    }

    private void Remember()
    {
        foreach (MeshRenderer renderer in GameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.SharedMaterial is { } material && material.ShaderName != ArtMaterials.UnlitShader) m_Parts.Add((renderer, material.Color));
        }
    }

    private static Color Map(Color original, SoldierLook from, SoldierLook to)
    {
        if (original == from.Uniform) return to.Uniform;
        if (original == from.Gear) return to.Gear;
        if (original == from.Skin) return to.Skin;
        if (original == from.Boots) return to.Boots;
        if (original == from.Accent) return to.Accent;
        return original;
    }
}
