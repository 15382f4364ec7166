namespace Platform.Engine;

/// <summary>
/// A set of layers, one bit per layer (bit n is layer n), plus the table of the 32 layer names.
/// Names are matched ignoring case, so "Ignore RayCast" finds the built-in "Ignore Raycast".
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;

    private static readonly string[] Names = CreateDefaultNames();

    public int Value;

    public LayerMask(int value)
    {
        Value = value;
    }

    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(~0);

    public static LayerMask Nothing => new(0);

    public readonly bool Contains(int layer) => layer is >= 0 and < LayerCount && (Value & (1 << layer)) != 0;

    /// <summary>The layer's name, or "" for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? Names[layer] : "";

    /// <summary>The layer with this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        for (int i = 0; i < LayerCount; i++)
        {
            if (Names[i].Length != 0 && string.Equals(Names[i], layerName, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }

    /// <summary>The mask of the named layers; names no layer has are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer (content may add layers of its own). A name already used by another layer is refused.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
        name ??= "";
        int existing = NameToLayer(name);
        if (name.Length != 0 && existing >= 0 && existing != layer)
            throw new ArgumentException($"The layer name '{name}' is already used by layer {existing}.", nameof(name));
        Names[layer] = name;
    }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Equals(LayerMask other) => Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => Value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public override readonly string ToString() => $"LayerMask(0x{Value:X8})";

    private static string[] CreateDefaultNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        // The game's own layers.
        names[8] = "Role";
        names[9] = "Monster";
        names[10] = "AimEnemy";
        names[11] = "Barrier";
        names[12] = "Plane";
        names[13] = "Defence";
        names[14] = "Hand";
        names[15] = "MonsterObs";
        names[16] = "ColliderLayer";
        names[17] = "Bullet";
        names[18] = "BattleGold";
        names[19] = "Crump";
        names[20] = "Ground";
        names[21] = "BattleGun";
        names[22] = "Targetable Object";
        return names;
    }
}
