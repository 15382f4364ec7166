namespace Korvane;

/// <summary>The surface of a ground tile.</summary>
public enum GroundKind
{
    Asphalt,
    Concrete,
    Sand,
    Grass,
    Dirt,
    Gravel,
}
