/*
 * Missile salvos and machine-gun bursts of the boss, both aimed at the player's cover. The two
 * FireShoot overloads choose the weapon: the one with two vectors only records a salvo request,
 * which CreatMissileBullet works off from OnUpdate, while the one with a single vector books a
 * whole burst as named level timers at once. Destroyed pods and arms drop out when a volley or
 * shot comes due, not when it is ordered. Bullets carry a callback that hurts the player.
 * CancelOneLevelTimer withdraws the booked shots at death and at hide.
 */
using System.Globalization;
using Platform.Engine;

namespace Korvane;

public sealed partial class HostesEnityBossMeCha
{
    public const float VolleyInterval = 0.2f;
    public const float MissileFlightTime = 3.5f;
    public const int BurstShots = 15;
    public const float ShotInterval = 0.11f;

    public bool m_MissileCreate;
    public float m_MissileSeconds;
    /// <summary>
    /// Volleys already fired in the running salvo. It is also the muzzle index of the next one, so
    /// it grows only after the missiles have left.
    /// </summary>
    public int m_TempMissileCount;
    public int m_MissileCount = 3;
    public Vector3 m_PlayerHidePoint;
    public Transform[]? LeftRocketFire_Trans;
    public Transform[]? RightRocketFire_Trans;
    public Transform? LeftHandFire_Trans;
    public Transform? RightHandFire_Trans;
    public MonsterFireMuzzleFlashes?[]? Arr_muzzleFlashes;

    /// <summary>
    /// A part the model lacks (null) counts as destroyed, so a boss without pods reports
    /// PodsDestroyed as true.
    /// </summary>
    private static bool Intact(MonsterBossCompentParts? part) => part is { IsDeathBody: false };

    public bool PodsDestroyed => !Intact(Body_RocketLeft) && !Intact(Body_RocketRight);

    public bool ArmsDestroyed => !Intact(Body_HandLeft) && !Intact(Body_HandRight);

    /// <summary>One arm's shot timer: the boss's own names, so neither a rifleman nor another boss replaces its shots.</summary>
    public string ShotTimerName(int arm, int i) =>
        "Level_Timer_FlyBossShoot_" + arm.ToString(CultureInfo.InvariantCulture) + i.ToString(CultureInfo.InvariantCulture) + "_" + Id.ToString(CultureInfo.InvariantCulture);

    // ---- missile salvo ----

    /// <summary>Starts a salvo at <paramref name="playerHidePoint"/>: three volleys 0.2 s apart, one missile per intact pod each.</summary>
    public override void FireShoot(Vector3 playerHidePoint, Vector3 targetPos)
    {
        // Only the cover point is kept; targetPos is not used. A request during a running salvo
        // redirects the remaining volleys but does not restart their count.
        m_PlayerHidePoint = playerHidePoint;
        m_MissileCreate = true;
    }

    public void CreatMissileBullet(float elapseSeconds)
    {
        // Time also runs while no salvo is wanted, so after a pause of 0.2 s or more the first
        // volley leaves on the next update. At most one volley leaves per update, and the time
        // beyond the interval is dropped.
        m_MissileSeconds += elapseSeconds;
        if (m_MissileSeconds < VolleyInterval || !m_MissileCreate) return;
        CreateToBossMissile();
        m_MissileSeconds = 0f;
        m_TempMissileCount++;
        if (m_TempMissileCount < m_MissileCount) return;
        m_TempMissileCount = 0;
        m_MissileCreate = false;
    }

    public void CreateToBossMissile()
    {
        // Pods are checked anew at every volley: one shot off after the first volley fires no
        // more, and the other carries on alone.
        if (Intact(Body_RocketLeft) && Muzzle(LeftRocketFire_Trans) is { } left) BossCreateToBullet(m_PlayerHidePoint, left.Rotation, left.Position);
        if (Intact(Body_RocketRight) && Muzzle(RightRocketFire_Trans) is { } right) BossCreateToBullet(m_PlayerHidePoint, right.Rotation, right.Position);
    }

    // A pod with fewer muzzles than volleys fires the later volleys from its last muzzle.
    private Transform? Muzzle(Transform[]? muzzles) =>
        muzzles is { Length: > 0 } ? muzzles[Math.Min(m_TempMissileCount, muzzles.Length - 1)] : null;

    public void BossCreateToBullet(Vector3 playerHidePoint, Quaternion rota, Vector3 pos)
    {
        LaunchMissile(playerHidePoint, rota, pos, 1f, 1f, MissileFlightTime);
    }

    /// <summary>A boss missile reached the player's cover: at least 1 damage, a broken screen, no defence.</summary>
    public override void AttackCheckFunc()
    {
        HurtPlayer(static data => Math.Max(1, data.GetToBossHostesMissileOnCareRate()), true, true);
    }

    // ---- machine-gun burst ----

    /// <summary>Starts a burst at <paramref name="playerHidePoint"/>: 15 shots 0.11 s apart from each intact arm.</summary>
    public void FireShoot(Vector3 playerHidePoint)
    {
        if (ArmsDestroyed) return;
        GameController.Sound?.PlaySound(EnumSound.enemy_boss_helicopter_fire_2);
        // Both arms share the delay i * 0.11 s, so shots run from 0 s to 14 * 0.11 = 1.54 s after
        // the call.
        for (int i = 0; i < BurstShots; i++)
        {
            if (Intact(Body_HandLeft)) Add_Level_Timer_FlyBossShoot_1(playerHidePoint, i, i);
            if (Intact(Body_HandRight)) Add_Level_Timer_FlyBossShoot_2(playerHidePoint, i, i);
        }
        if (GameController.EnemyController?.monsterControl is { } monsters) GameController.Sound?.PlaySound(monsters.GetRandomBulletAudio());
    }

    public void Add_Level_Timer_FlyBossShoot_1(Vector3 playerHidePoint, int i, int index) => AddShot(1, playerHidePoint, i);

    public void Add_Level_Timer_FlyBossShoot_2(Vector3 playerHidePoint, int i, int index) => AddShot(2, playerHidePoint, i);

    private void AddShot(int arm, Vector3 target, int i)
    {
        // The object is pooled and may be shown again before the timer fires; the captured Id
        // keeps an old shot from firing out of the next spawn.
        int spawnId = Id;
        LevelTimerControl.Instance.AddLevelTimer(ShotTimerName(arm, i), i * ShotInterval, () =>
        {
            if (!Available || Id != spawnId) return;
            // Arms count from 1 and the array from 0: arm 2 needs a length of at least 2 and uses
            // flashes[1].
            MonsterFireMuzzleFlashes? flash = Arr_muzzleFlashes is { } flashes && flashes.Length >= arm ? flashes[arm - 1] : null;
            flash?.init();
            if (Intact(arm == 1 ? Body_HandLeft : Body_HandRight)) CreateHostesPellet(target, target, true, new List<float>(), arm - 1);
        });
    }

    public override void CreateHostesPellet(Vector3 startPos, Vector3 targetPos, bool isHurt, List<float> offsetRange, int index)
    {
        if (GetToIsDeath()) return;
        // The pellet leaves from the arm's muzzle and startPos is ignored. Without a muzzle it
        // starts 2 units above the boss's root.
        Transform? muzzle = index == 0 ? LeftHandFire_Trans : RightHandFire_Trans;
        SetPellet(targetPos, isHurt, muzzle?.Position ?? CachedTransform.Position + Vector3.Up * 2f);
    }

    public void SetPellet(Vector3 targetPos, bool isHurt, Vector3 tempStartPos)
    {
        if (GameController.Entity is not { } entities || m_HostesEntityData is null) return;
        // A pellet with isHurt false flies without a callback, so nothing here charges the player
        // for it.
        Action? callBack = isHurt ? ShootToPlayerDamageCheck : null;
        bool playerIsShoot = PlayerControl?.GetToIsShoot() ?? false;
        var data = new HostesBossPelletData(entities.GenerateSerialId(), (int)EnumEntity.NpcBullet02_boss, Id, CampType.Enemy, tempStartPos, targetPos, isHurt,
            m_HostesEntityData.GetATKToHoguValue() / 30f, playerIsShoot, callBack, m_HostesEntityData.SceneOracle);
        entities.ShowBossBullet(data);
    }

    public void ShootToPlayerDamageCheck()
    {
        // Unlike the missile, a bullet's damage has no floor of 1 here.
        HurtPlayer(static data => data.GetToBossHostesTommyOnCareRate(), false, false);
    }

    public void CancelOneLevelTimer()
    {
        // Names are rebuilt from Id, so this must run while the boss still has the Id under which
        // the shots were booked. It covers both arms, whichever were intact at the start.
        for (int i = 0; i < BurstShots; i++)
        {
            LevelTimerControl.Instance.CancelOneLevelTimer(ShotTimerName(1, i));
            LevelTimerControl.Instance.CancelOneLevelTimer(ShotTimerName(2, i));
        }
    }
}
