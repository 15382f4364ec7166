namespace Korvane;

/// <summary>A boss bullet in flight; never attached to the boss.</summary>
public class BossHostesNormalPelletEntity : Entity
{
}
