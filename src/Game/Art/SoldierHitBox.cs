using Platform.Engine;

namespace Korvane;

/// <summary>A box on one bone of the soldier model, in the bone's space: where a collider for that bone belongs.</summary>
public readonly record struct SoldierHitBox(string BonePath, Vector3 Center, Vector3 Size);
