using Platform.Engine;

namespace Korvane;

/// <summary>A boss machine-gun bullet: faster and larger than a soldier's, never attached to the boss, with its own impact.</summary>
public class BossHostesNormalPelletEntity : HostesNormalPelletEntity
{
    public float BulletSpeed = 100f;
    public float BulletScale = 5f;

    protected override float FlightSpeed => BulletSpeed;

    protected override bool RidesOnOwner => false;

    protected override float LaunchScale => BulletScale;

    protected override void ShowMissEffect()
    {
        if (GameController.Entity is not { } entities) return;
        entities.ShowEffect(new EffectData(entities.GenerateSerialId(), (int)EnumEntity.Eff_Mi28_daodan_hit) { Position = HitInfo.Point });
    }
}
