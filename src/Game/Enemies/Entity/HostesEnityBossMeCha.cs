namespace Korvane;

/// <summary>The mecha boss: four destructible parts, missile salvos and machine-gun bursts. The kill shot never plays on it.</summary>
public class HostesEnityBossMeCha : HostesEnityBase
{
    /// <summary>Set once the battle display has shown the boss bar; the boss takes no damage before.</summary>
    public bool bossCanHit;
}
