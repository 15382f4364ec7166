using Platform.Engine;

namespace Korvane;

/// <summary>
/// What a level's ground is painted as: its surface, the colour it mostly is, the colour of its marks (seams, tracks,
/// stones, tufts) and how many metres one repeat of the picture covers.
/// </summary>
public readonly record struct GroundLook(GroundKind Kind, Color Base, Color Accent, float TileMetres);
