namespace Platform.Engine;

/// <summary>
/// A set of layers, one bit per layer 0..31, and the table of layer names. The engine names the built-in layers;
/// content names the game's own ("Role", "Monster", …) with <see cref="SetLayerName"/>.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    private static readonly string[] Names = new string[32];

    static LayerMask() => ResetNames();

    public LayerMask(int value)
    {
        Value = value;
    }

    public int Value { get; set; }

    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Contains(int layer) => layer is >= 0 and <= 31 && (Value & (1 << layer)) != 0;

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        for (int i = 0; i < Names.Length; i++)
        {
            if (Names[i] == layerName) return i;
        }
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? Names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer (an empty name clears it); a name can belong to one layer only.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
        name ??= "";
        int existing = name.Length == 0 ? -1 : NameToLayer(name);
        if (existing >= 0 && existing != layer)
            throw new ArgumentException($"The layer name '{name}' already belongs to layer {existing}.", nameof(name));
        Names[layer] = name;
    }

    /// <summary>Back to the built-in names only.</summary>
    public static void ResetNames()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore RayCast"; // spelled as the game's content spells it
        Names[4] = "Water";
        Names[5] = "UI";
    }

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public readonly bool Equals(LayerMask other) => Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => Value;

    public override readonly string ToString() => $"LayerMask(0x{Value:X8})";
}
