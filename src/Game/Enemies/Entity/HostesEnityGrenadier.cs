using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// The grenadier: throws one grenade at the player's cover point instead of shooting, never more than one live at a
/// time. A grenade that explodes while the player still holds that cover point hurts him through this enemy.
/// </summary>
public sealed class HostesEnityGrenadier : HostesEnityBase
{
    /// <summary>The grenade in the hand: shown at spawn, hidden while a thrown one flies, shown again after the attack.</summary>
    public GameObject? BombObj;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BombObj ??= CachedTransform.FindDeep(SoldierModelNames.BombObj)?.GameObject;
    }

    protected override IReadOnlyList<FsmState<HostesEnityBase>> CreateStates() => new FsmState<HostesEnityBase>[]
    {
        new GrenadierHostesState_Default(), new GrenadierHostesState_Run(), new GrenadierHostesState_HideIdle(), new GrenadierHostesState_Attack(),
        new GrenadierHostesState_Dead(), new OldHostesState_WalkLook(), new OldHostesState_StandLook(),
    };

    protected override Type StartStateType => typeof(GrenadierHostesState_Default);

    public override void InitializationHostes()
    {
        base.InitializationHostes();
        ShowHandGrenade(true);
    }

    public void ShowHandGrenade(bool show) => BombObj?.SetActive(show);

    public override void HostesDeathActionFunc(bool isHead, RayHitInfoGF? rayHitInfo)
    {
        if (m_HostesEntityData is { } data && data.HostesEntitySp == this)
        {
            data.HostesEntitySp = null;
            GameController.AltofrequencyPool?.HideBombWarnning();
        }
        base.HostesDeathActionFunc(isHead, rayHitInfo);
    }

    public override void HostesFireWarning(float _delayTime)
    {
        if (Transform_SliderHp is not null) GameController.ShowHp?.ShowAttackWanning(Transform_SliderHp, _delayTime, (int)HurtWarnEnum.GrenaderType);
    }

    /// <summary>The throw: the hand grenade goes, a grenade entity leaves the fire point for the target.</summary>
    public override void FireShoot(Vector3 playerHidePoint, Vector3 targetPos)
    {
        GameController.Sound?.PlaySound(EnumSound.battle_fire_in_the_hole);
        ShowHandGrenade(false);
        CreateHostesPellet(playerHidePoint, targetPos, true, new List<float>(), 0);
        RecordToFireTime();
    }

    public override void CreateHostesPellet(Vector3 startPos, Vector3 targetPos, bool isHurt, List<float> offsetRange, int index)
    {
        if (m_HostesEntityData is null || GameController.Entity is not { } entities) return;
        Vector3 from = Transform_FirePos?.Position ?? CachedTransform.Position + Vector3.Up * 1.5f;
        var data = new HostesBombData(entities.GenerateSerialId(), (int)EnumEntity.NpcBomb, Id, CampType.Enemy, from, targetPos,
            Transform_SliderHp, m_HostesEntityData.GetATKToHoguValue(), AttackCheckFunc);
        entities.ShowEnemyBomb(data);
    }

    /// <summary>The grenade went off at the player's cover: the player takes this enemy's attack, no defence, no broken screen.</summary>
    public override void AttackCheckFunc()
    {
        HurtPlayer(static data => data.GetToHostesCareRate(), false, true);
    }
}
