using Platform.Engine;
using Platform.Framework.Event;
using Platform.Timers;

namespace Korvane;

public partial class HostesEnityBase
{
    /// <summary>Sideways offsets of a volley's bullets while the player hides.</summary>
    public static readonly IReadOnlyList<float> MissOffsets = new[] { 0f, -1f, 0f, 1f, 0f };

    /// <summary>Offsets while the player is out of cover: the misses pass close.</summary>
    public static readonly IReadOnlyList<float> CloseOffsets = new[] { 0.1f, 0.3f, -0.3f, -0.1f };

    public const int BulletsPerVolley = 3;
    public const float BulletInterval = 0.11f;

    /// <summary>Which bullet of a hurting volley flies true; the ones before it pass beside the player.</summary>
    public const int TrueBulletIndex = 2;

    /// <summary>One warned volley: the flash, one hit roll for the whole volley, three bullets and the fire sounds.</summary>
    public virtual void FireShoot(Vector3 playerHidePoint, Vector3 targetPos)
    {
        OpenFireMuzzleFlash?.init();
        float roll = Platform.Engine.Random.Range(0f, 100f);
        bool isHurt = roll < HitToRateFunc() * 100f;
        ShootPellet(playerHidePoint, targetPos, isHurt);
        SoundComponentOrNull()?.PlaySound(EnumSound.enemy_Shoot);
        if (GameController.EnemyController?.monsterControl is { } monsters) SoundComponentOrNull()?.PlaySound(monsters.GetRandomBulletAudio());
        RecordToFireTime();
    }

    private static Platform.Framework.Sound.SoundComponent? SoundComponentOrNull() => GameController.Sound;

    /// <summary>The chance that a volley hurts (at or below 0 never, at 1 or above always).</summary>
    public float HitToRateFunc() => m_HostesEntityData?.GetHitRate() ?? 0f;

    /// <summary>Schedules the three bullets 0.11 s apart; they share one list of offsets.</summary>
    public void ShootPellet(Vector3 playerHidePoint, Vector3 targetPos, bool temp_isHurt)
    {
        bool exposed = PlayerControl?.GetToIsShoot() ?? false;
        var offsets = new List<float>(exposed ? CloseOffsets : MissOffsets);
        int spawnId = Id;
        for (int index = 0; index < BulletsPerVolley; index++)
        {
            int bullet = index;
            TimerService.Default.Register(bullet * BulletInterval, () =>
            {
                // A volley of an enemy that was hidden meanwhile goes no further, even once its pooled body is out again.
                if (!Available || Id != spawnId) return;
                CreateHostesPellet(playerHidePoint, targetPos, temp_isHurt, offsets, bullet);
            });
        }
    }

    /// <summary>Whether the battle lets enemies fire now (a record without a battle always does).</summary>
    protected bool CanFireNow()
    {
        GameBase? game = m_HostesEntityData?.GameBase;
        return game is null || game.m_GameLevelStatus is LevelStatus.GAME_START or LevelStatus.GAME_CONTINUE;
    }

    /// <summary>One bullet of a volley; the true bullet of a hurting volley carries the damage callback.</summary>
    public virtual void CreateHostesPellet(Vector3 startPos, Vector3 targetPos, bool isHurt, List<float> offsetRange, int index)
    {
        if (m_HostesEntityData is null || !CanFireNow() || GetToIsDeath()) return;
        float offset = 0f;
        if (offsetRange.Count > 0)
        {
            int pick = Platform.Engine.Random.Range(0, offsetRange.Count);
            offset = offsetRange[pick];
            offsetRange.RemoveAt(pick);
        }

        bool isTrue = index == TrueBulletIndex && isHurt;
        Action? callBack = isTrue ? AttackCheckFunc : null;
        Vector3 target = isTrue ? targetPos : targetPos + new Vector3(offset, -0.5f, 0f);
        Vector3 muzzle = Transform_FirePos?.Position ?? CachedTransform.Position;
        bool playerIsShoot = PlayerControl?.GetToIsShoot() ?? false;
        HostesPelletData bullet = GetBulletData(muzzle, startPos, target, isTrue, m_HostesEntityData.GetATKToHoguValue(), playerIsShoot, callBack, m_HostesEntityData.SceneOracle);
        GameController.Entity?.ShowEnemyBullet(bullet);
    }

    public virtual HostesPelletData GetBulletData(Vector3 startPos, Vector3 playhidePoint, Vector3 targetPos, bool isHurt, float atkObsValue,
        bool playerIsShoot, Action? callBack, SceneOracle? sceneData) =>
        new(GameController.Entity.GenerateSerialId(), (int)EnumEntity.NpcBullet01, Id, CampType.Enemy, startPos, targetPos, isHurt,
            atkObsValue, playerIsShoot, callBack, sceneData);

    /// <summary>Seconds between this volley and the one before (or the spawn), for the difficulty gate.</summary>
    public void RecordToFireTime()
    {
        double now = GameExtensions.GetActTime();
        shootToTime_Value = (int)(now - testRecordToShootTime);
        testRecordToShootTime = now;
    }

    /// <summary>The true bullet reached the player: the player takes this enemy's attack.</summary>
    public virtual void AttackCheckFunc()
    {
        HurtPlayer(static data => data.GetToHostesCareRate(), true, false);
    }

    /// <summary>
    /// The player takes the attack <paramref name="attackOf"/> reads from this enemy's data; a hit that landed is
    /// counted for the analytics.
    /// </summary>
    protected void HurtPlayer(Func<HostesEntityData, int> attackOf, bool isBrokenScreen, bool isNoDefence)
    {
        if (m_HostesEntityData is null || PlayerControl is not { } player) return;
        int atk = attackOf(m_HostesEntityData);
        if (player.PlayerHurt(atk, CachedTransform, isBrokenScreen, isNoDefence))
            AnalyzeControl.Instance.AddGameHit(m_HostesEntityData.DREnemy?.GFEnemyID ?? m_HostesEntityData.GetEnemyID(), atk);
    }

    /// <summary>A missile from <paramref name="pos"/> to the player's cover, growing from one scale to the other in its flight.</summary>
    protected void LaunchMissile(Vector3 playerHidePoint, Quaternion rota, Vector3 pos, float startScale, float endScale, float flightTime)
    {
        if (GameController.Entity is not { } entities || m_HostesEntityData is null) return;
        var data = new HostesMissilePelletData(entities.GenerateSerialId(), (int)EnumEntity.MissileBullet, Id, CampType.Enemy, startScale, endScale, false,
            flightTime, playerHidePoint, AttackCheckFunc)
        {
            Position = pos,
            Rotation = rota,
            OwnerEnemyEnityData = m_HostesEntityData,
        };
        entities.ShowMissileBullet(data);
    }

    /// <summary>Does nothing for the soldiers; the boss answers the battle display here.</summary>
    public virtual void SetUpCanAttack(object sender, GameEventArgs e)
    {
    }

    /// <summary>The attack warning with its countdown over the enemy.</summary>
    public virtual void HostesFireWarning(float _delayTime)
    {
        if (Transform_SliderHp is not null) GameController.ShowHp?.ShowAttackWanning(Transform_SliderHp, _delayTime, (int)HurtWarnEnum.NormalType);
    }

    /// <summary>Takes the warning down and this enemy off the attackers of the player's cover.</summary>
    public virtual void ClearToAttackWarnFunc()
    {
        if (Transform_SliderHp is not null) GameController.ShowHp?.RecycleAttackWarnning(Transform_SliderHp);
        if (CurrentPlayerTheHidePoint is null) return;
        PlayerControl?.PlayerCanelTipHandleFunc(CurrentPlayerTheHidePoint, this);
        CurrentPlayerTheHidePoint = null;
    }
}
