using System.Globalization;
using Platform.Engine;
using Platform.Framework.Fsm;

namespace Korvane;

/// <summary>
/// The rifleman: a ten-shot burst per attack, each shot with its own hit roll. It starts at a random patrol point or,
/// when its group has none, already in cover; its gun is put away in cover, and its burst sound stops when it dies.
/// </summary>
public sealed class HostesEnityRiflemen : HostesEnityBase
{
    public const int BurstShots = 10;
    public const float ShotInterval = 0.11f;

    /// <summary>The sideways offsets a shot draws from (units); a new list for every shot.</summary>
    public static readonly IReadOnlyList<float> ShotOffsets = new[] { 0f, -10f, 0f, 10f, 0f, 15f, -15f, 0f, -5f, 0f, 5f, -15f, 0f, -5f, 0f, 5f };

    public Transform? GunTran;
    public int? enemy_boss_helicopter_fire_2SounId;

    /// <summary>Shot <paramref name="i"/>'s timer: this enemy's own, so two riflemen (or the boss) never replace each other's shots.</summary>
    public string ShotTimerName(int i) =>
        "Level_Timer_FlyBossShoot_1" + (i + 10).ToString(CultureInfo.InvariantCulture) + "_" + Id.ToString(CultureInfo.InvariantCulture);

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        GunTran ??= CachedTransform.FindDeep(SoldierModelNames.GunTran);
    }

    protected override IReadOnlyList<FsmState<HostesEnityBase>> CreateStates() => new FsmState<HostesEnityBase>[]
    {
        new RiflementHostesState_Default(), new RiflemenHostesState_HideIdle(), new RiflemenHostesState_Attack(), new HostesState_Dead(),
        new HostesState_WalkLook(), new HostesState_StandLook(), new HostesState_Run(),
    };

    protected override Type StartStateType => typeof(RiflementHostesState_Default);

    public override void InitHostesFsm()
    {
        base.InitHostesFsm();
        ShowGun(true);
    }

    public void ShowGun(bool show) => GunTran?.GameObject.SetActive(show);

    /// <summary>At a random patrol point, else in cover; with neither the rifleman waits where it was shown.</summary>
    public override void InitPosition()
    {
        if (!LoadGroupLocations() || StartOnPatrol() || mHostesConcealLocation is null) return;
        PlaceAt(mHostesConcealLocation.GetPointPos());
        ChangeCurrentFsmState(EnemyEnumState.StateToHideIdle);
    }

    /// <summary>The burst: ten shots 0.11 s apart, each on its own timer, stopped by the rifleman's death.</summary>
    public override void FireShoot(Vector3 playerHidePoint, Vector3 targetPos)
    {
        enemy_boss_helicopter_fire_2SounId = GameController.Sound?.PlaySound(EnumSound.enemy_boss_helicopter_fire_2);
        for (int i = 0; i < BurstShots && !GetToIsDeath(); i++) DeathCallback(playerHidePoint, targetPos, i, i);
        GameController.EnemyController?.monsterControl.BulletAudio();
    }

    public void DeathCallback(Vector3 playerHidePoint, Vector3 targetPos, int i, int temp_index)
    {
        int spawnId = Id;
        LevelTimerControl.Instance.AddLevelTimer(ShotTimerName(i), i * ShotInterval, () =>
        {
            if (!Available || Id != spawnId) return;
            var offsets = new List<float>(ShotOffsets);
            bool hit = Platform.Engine.Random.Range(0f, 100f) < 100f * HitToRateFunc();
            if (GetToIsDeath()) return;
            OpenFireMuzzleFlash?.init();
            CreateHostesPellet(playerHidePoint, targetPos, hit, offsets, 0);
        });
    }

    /// <summary>One burst shot: a hit flies at the hit point with the damage callback; a miss is moved sideways and cannot hurt.</summary>
    public override void CreateHostesPellet(Vector3 startPos, Vector3 targetPos, bool isHurt, List<float> offsetRange, int index)
    {
        if (m_HostesEntityData is null || GameController.Entity is not { } entities) return;
        float offset = 0f;
        if (offsetRange.Count > 0)
        {
            int k = Platform.Engine.Random.Range(0, offsetRange.Count);
            offset = offsetRange[k];
            offsetRange.RemoveAt(k);
        }
        Action? callBack = isHurt ? AttackCheckFunc : null;
        Vector3 target = isHurt ? targetPos : targetPos + new Vector3(offset, 0f, 0f);
        Vector3 muzzle = Transform_FirePos?.Position ?? CachedTransform.Position;
        bool playerIsShoot = PlayerControl?.GetToIsShoot() ?? false;
        HostesPelletData bullet = GetBulletData(muzzle, startPos, target, isHurt && index == TrueBulletIndex, m_HostesEntityData.GetATKToHoguValue(),
            playerIsShoot, callBack, m_HostesEntityData.SceneOracle);
        entities.ShowEnemyBullet(bullet);
    }

    public override void HostesDeathActionFunc(bool isHead, RayHitInfoGF? rayHitInfo)
    {
        base.HostesDeathActionFunc(isHead, rayHitInfo);
        if (enemy_boss_helicopter_fire_2SounId is { } id) GameController.Sound?.StopSound(id);
        enemy_boss_helicopter_fire_2SounId = null;
    }
}
