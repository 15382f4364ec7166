/*
 * Runs the boss from spawn to death. The base OnShow calls the overrides here in a fixed order:
 * reset, state machine, placement, then subscription; the boss's own OnShow then starts the
 * warning, which OnUpdate ends while it also drives the missile salvo. A shot enters at
 * NomalToHurtFunc, plays its effect, and only then passes the checks that lead to ChargeFor and
 * the loss of hit points. Parts and boss keep separate hit points, and a part's answer decides
 * what the boss is charged. Hiding must undo timers, tweens, sound and tips, because the object is
 * pooled.
 */
using System.Globalization;
using Platform.Engine;
using Platform.Framework.Event;
using Platform.Framework.Fsm;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// The mecha boss: an enemy with four destructible parts (two rocket pods, two gun arms), an arrival warning and its
/// own music, missile salvos and machine-gun bursts. It takes no damage until the battle display has shown its bar;
/// a hit on an intact part costs only what the part still had, and no hit costs more than 30 % of its hit points.
/// Its death kills every other enemy and explodes every missile in flight. The kill shot never plays on it.
/// </summary>
public sealed partial class HostesEnityBossMeCha : HostesEnityBase
{
    public const float HitCapShare = 0.3f;
    /// <summary>
    /// Hit points of one part as a share of the boss's maximum: with 1000, each part gets 200.
    /// </summary>
    public const float PartShare = 0.2f;
    public static readonly Color HitFlashColor = Color.Red;

    public Fsm<HostesEnityBase>? bossFsm => base_fsm;
    public float m_ElapseSeconds;
    public float m_TipsKeepTime = 2f;
    public bool m_IsHideWarning;
    /// <summary>
    /// Set only while the warning sound may still need stopping; whoever stops it sets this to
    /// null, so OnUpdate and ForceUnSpawnPool do not both stop it.
    /// </summary>
    public int? m_BossWarnSoundSerialId;
    public Transform? Mid_Transform_pos;
    public Transform? Transform_hurtTip;
    /// <summary>
    /// Resting colour of the hull, scene tint included; the hit flash starts from it and returns to
    /// it.
    /// </summary>
    public Color skinColor = Color.White;
    public MonsterBossCompentParts? Body_RocketLeft;
    public MonsterBossCompentParts? Body_RocketRight;
    public MonsterBossCompentParts? Body_HandLeft;
    public MonsterBossCompentParts? Body_HandRight;
    public Renderer[]? Arr_skinMesh;

    /// <summary>Set once the battle display has shown the boss bar; the boss takes no damage before.</summary>
    public bool bossCanHit;

    private Material? m_HullMaterial;
    /// <summary>
    /// The pelvis and its local pose as found at init, put back at every spawn.
    /// </summary>
    private Transform? m_Pelvis;
    private Vector3 m_PelvisPosition;
    private Quaternion m_PelvisRotation = Quaternion.Identity;

    public Material? HullMaterial => m_HullMaterial;

    /// <summary>
    /// Yields the parts the model has, skipping nulls, so callers need no null checks and may get
    /// an empty sequence.
    /// </summary>
    public IEnumerable<MonsterBossCompentParts> Parts
    {
        get
        {
            foreach (MonsterBossCompentParts? part in new[] { Body_RocketLeft, Body_RocketRight, Body_HandLeft, Body_HandRight })
                if (part is not null) yield return part;
        }
    }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        MechaBossRig? rig = GameObject.GetComponent<MechaBossRig>();
        // Without a rig the parts, muzzles, hull material and pelvis all stay null, which is why
        // later code checks each of them before use.
        if (rig is null) return;
        Mid_Transform_pos = rig.Mid_Transform_pos;
        Transform_hurtTip = rig.Transform_hurtTip;
        Body_RocketLeft = rig.Body_RocketLeft;
        Body_RocketRight = rig.Body_RocketRight;
        Body_HandLeft = rig.Body_HandLeft;
        Body_HandRight = rig.Body_HandRight;
        LeftRocketFire_Trans = rig.LeftRocketFire_Trans;
        RightRocketFire_Trans = rig.RightRocketFire_Trans;
        LeftHandFire_Trans = rig.LeftHandFire_Trans;
        RightHandFire_Trans = rig.RightHandFire_Trans;
        Arr_muzzleFlashes = rig.Arr_muzzleFlashes;
        Arr_skinMesh = rig.Arr_skinMesh;
        // The hit flash and the scene tint write to the hull; every boss gets its own material.
        if (Arr_skinMesh is { Length: > 0 } && Arr_skinMesh[0] is { } hull) m_HullMaterial = hull.Material;
        m_Pelvis = CachedTransform.FindDeep(MechaBossModelNames.Pelvis);
        if (m_Pelvis is null) return;
        m_PelvisPosition = m_Pelvis.LocalPosition;
        m_PelvisRotation = m_Pelvis.LocalRotation;
    }

    protected override IReadOnlyList<FsmState<HostesEnityBase>> CreateStates() => new FsmState<HostesEnityBase>[]
    {
        new MechaBossState_Default(), new MechaStateBoss_StartMove(), new MechaBossState_StartIdle(), new MechaBossState_HideIdle(),
        new MechaBossState_RocketAttack(), new MechaStateBoss_RifleAttack(), new MechaBossState_Dead(),
    };

    /// <summary>
    /// Must name one of the states CreateStates returns, since the machine is started with this
    /// type.
    /// </summary>
    protected override Type StartStateType => typeof(MechaBossState_Default);

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // The base sets the data to null when userData is of the wrong type; such a show gets no
        // warning and no sound.
        if (m_HostesEntityData is null) return;
        GameController.Event?.Fire(this, BattleViewBossWarningEventArgs.Create(true));
        m_ElapseSeconds = 0f;
        m_IsHideWarning = false;
        m_BossWarnSoundSerialId = GameController.Sound?.PlaySound(EnumSound.battle_boss_warning);
        m_MissileCreate = false;
        // OnHide clears the salvo flag but not this count. A salvo cut off after one volley would
        // leave 1 here, and the next would fire only two volleys.
        m_TempMissileCount = 0;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_ElapseSeconds += elapseSeconds;
        // The flag lets this run once per show: after 2 s the warning and its sound end and the
        // boss music starts.
        if (!m_IsHideWarning && m_ElapseSeconds >= m_TipsKeepTime)
        {
            m_IsHideWarning = true;
            GameController.Event?.Fire(this, BattleViewBossWarningEventArgs.Create(false));
            if (m_BossWarnSoundSerialId is { } id) GameController.Sound?.StopSound(id);
            m_BossWarnSoundSerialId = null;
            GameController.Sound?.PlayMusic(EnumMusic.bgm_battle_boss, 0.7f);
        }
        // Called on every update, salvo or not, because it also counts the time since the last
        // volley.
        CreatMissileBullet(elapseSeconds);
    }

    public override void InitializationHostes()
    {
        // The base reset is replaced, not extended: a step added there does not reach the boss
        // unless it is repeated here. This runs before the state machine is created, which needs
        // m_fsmKey, and before InitPosition, whose state request would otherwise be wiped.
        CurrentFsmState = EnemyEnumState.None;
        PreviousFsmState = EnemyEnumState.None;
        if (Arr_muzzleFlashes is not null)
            foreach (MonsterFireMuzzleFlashes? flash in Arr_muzzleFlashes)
                if (flash is not null) flash.t = 1.8f;
        InstanceId = GameObject.GetInstanceID().ToString(CultureInfo.InvariantCulture);
        m_fsmKey = InstanceId;
        OnCareStateToLoopTimes = 0;
        // Each spawn starts out unhurtable again until SetUpCanAttack is called.
        bossCanHit = false;
        IsFinalToShoot = false;
        // The last spawn's fall is undone: the animator starts over in its idle, the hull back at its height at once.
        EnemyEntityAnimator?.Rebind();
        if (m_Pelvis is not null)
        {
            m_Pelvis.LocalPosition = m_PelvisPosition;
            m_Pelvis.LocalRotation = m_PelvisRotation;
        }
        // Parts are refilled from this spawn's maximum, so the data must already be set; without
        // it they get 0.
        SetUpBodyHpFunc(m_HostesEntityData?.HostesMaxHP ?? 0);
        // A flash still running from the last spawn would keep writing the hull colour over the
        // tint that LoadBossTexture sets below.
        m_HullMaterial?.DOKill();
        m_HullMaterial?.SetColor(ArtMaterials.SecondColorProperty, Color.White);
        LoadBossTexture();
    }

    public void SetUpBodyHpFunc(float hp)
    {
        foreach (MonsterBossCompentParts part in Parts) part.InitSetValue(PartShare * hp);
    }

    public void LoadBossTexture()
    {
        IReadOnlyList<int>? c = m_HostesEntityData?.SceneOracle?.CurDRScene?.GFBossTextureColor;
        // Scene colours are 0 to 255 per channel. A red of 51 gives 51 / 255 = 0.2, leaving a
        // fifth of the paint's red; a missing list or one with fewer than three values leaves the
        // paint unchanged.
        Color tint = c is { Count: >= 3 } ? new Color(c[0] / 255f, c[1] / 255f, c[2] / 255f, 1f) : Color.White;
        // The hull's own paint under the scene's tint.
        Color paint = MechaBossModelFactory.HullColor;
        skinColor = new Color(paint.R * tint.R, paint.G * tint.G, paint.B * tint.B, 1f);
        m_HullMaterial?.SetColor(Material.ColorProperty, skinColor);
    }

    /// <summary>The boss stands on its spawn marker facing its hide marker; the marker says whether it walks in or is in place.</summary>
    public override void InitPosition()
    {
        if (m_HostesEntityData is null) return;
        // The boss is placed through its transform alone; unlike the base's PlaceAt, nothing here
        // switches the agent back on, so it does not pull the boss to the nav mesh.
        if (EnemyNavAgent is not null) EnemyNavAgent.Enabled = false;
        int group = m_HostesEntityData.GetHostesGroupId();
        mHostesBornLocation = m_HostesEntityData.GetHostesBornLocation(group);
        mHostesConcealLocation = m_HostesEntityData.GetHostesConcealLocation(group);
        if (mHostesBornLocation is null)
        {
            // A boss group without a spawn marker stands on its hide marker, already in place, so its level can end.
            if (mHostesConcealLocation is null) return;
            CachedTransform.Position = mHostesConcealLocation.GetPointPos();
            ChangeCurrentFsmState(EnemyEnumState.StateToBossStartIdle);
            return;
        }
        PlaceOnSpawn();
        // A marker with any other type leaves the request at None, as the reset set it.
        switch (mHostesBornLocation._BossBornType)
        {
            case BossBornType.IdleBorn:
                ChangeCurrentFsmState(EnemyEnumState.StateToBossStartIdle);
                break;
            case BossBornType.MoveBorn:
                ChangeCurrentFsmState(EnemyEnumState.StateToBossShowMove);
                break;
        }
    }

    public void PlaceOnSpawn()
    {
        if (mHostesBornLocation is null) return;
        CachedTransform.Position = mHostesBornLocation.GetPointPos();
        // Facing is taken from the position just set, so the move has to come first. Without a
        // hide marker the boss keeps its rotation.
        if (mHostesConcealLocation is not null) LookAtFlat(mHostesConcealLocation.GetPointPos());
    }

    /// <summary>The bar shows on the battle display (which then makes the boss hurtable); the player's bar stays up.</summary>
    public void ShowToBossHp()
    {
        GameController.Event?.Fire(this, BattleViewBossShowHpEventArgs.Create());
        PlayerControl?.SetUpHpNoTimeFunc();
    }

    public void ShowBossBodyWeakness()
    {
        Body_HandRight?.ShowWeakness();
        Body_HandLeft?.ShowWeakness();
        Body_RocketLeft?.ShowWeakness();
        Body_RocketRight?.ShowWeakness();
    }

    public override void HostesFireWarning(float _delayTime)
    {
        // Same anchor as AttackWarningTommy; only the type passed tells a missile warning from a
        // gun warning.
        if (Transform_hurtTip is not null) GameController.ShowHp?.ShowAttackWanning(Transform_hurtTip, _delayTime, (int)HurtWarnEnum.MissileType);
    }

    public void AttackWarningTommy(float _delayTime)
    {
        if (Transform_hurtTip is not null) GameController.ShowHp?.ShowAttackWanning(Transform_hurtTip, _delayTime, (int)HurtWarnEnum.NormalType);
    }

    public override void ClearToAttackWarnFunc()
    {
        if (Transform_hurtTip is not null) GameController.ShowHp?.RecycleAttackWarnning(Transform_hurtTip);
        // The cover is released once: the field is set to null below, so a second call only
        // recycles the warning.
        if (CurrentPlayerTheHidePoint is null) return;
        PlayerControl?.PlayerCanelTipHandleFunc(CurrentPlayerTheHidePoint, this);
        CurrentPlayerTheHidePoint = null;
    }

    /// <summary>
    /// The event's arrival is the whole message; sender and arguments are not read.
    /// </summary>
    public override void SetUpCanAttack(object sender, GameEventArgs e) => bossCanHit = true;

    /// <summary>
    /// Replaces the base subscription, so the boss does not listen for the boss-killed event that
    /// it fires itself in HostesDeathActionFunc.
    /// </summary>
    public override void Subscribe() => GameController.Event?.Subscribe(EnemyBossCanBeShootEventArgs.EventId, SetUpCanAttack);

    public override void Unsubscribe()
    {
        // OnHide also runs after a show that failed on bad data and never subscribed, hence the
        // check.
        if (GameController.Event is { } events && events.Check(EnemyBossCanBeShootEventArgs.EventId, SetUpCanAttack))
            events.Unsubscribe(EnemyBossCanBeShootEventArgs.EventId, SetUpCanAttack);
    }

    public override void ForceUnSpawnPool()
    {
        // Reached from the base OnHide and does not call the base version, so everything the boss
        // has put on the hit-point display must be given back here.
        if (GameController.ShowHp is { } showHp)
        {
            if (Transform_hurtTip is not null) showHp.RecycleAttackWarnning(Transform_hurtTip);
            if (Mid_Transform_pos is not null) showHp.RecycleBossNoBodyTips(Mid_Transform_pos);
        }
        Body_HandRight?.ForceUnSpawnPool();
        Body_HandLeft?.ForceUnSpawnPool();
        Body_RocketLeft?.ForceUnSpawnPool();
        Body_RocketRight?.ForceUnSpawnPool();
        CurrentPlayerTheHidePoint = null;
        // Matters when the boss is hidden before the warning has run its 2 s; afterwards the id is
        // already null.
        if (m_BossWarnSoundSerialId is { } id) GameController.Sound?.StopSound(id);
        m_BossWarnSoundSerialId = null;
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        m_MissileCreate = false;
        CancelOneLevelTimer();
        // Tweens left on the transform or the hull would go on changing the pooled object after
        // the hide, and into its next spawn.
        CachedTransform.DOKill();
        m_HullMaterial?.DOKill();
    }

    // ---- hits ----

    /// <summary>A player shot: the flash and the damage step are one (the flash shows even while the boss cannot be hurt).</summary>
    public override void NomalToHurtFunc(double atk, bool isHead, RayHitInfoGF? rayhitInfo, int bodyType) => HostesBeHurt(atk, isHead, rayhitInfo, bodyType);

    /// <summary>
    /// Answers false even for a hit that would take the last hit points, so a caller asking in
    /// advance is never told of a kill.
    /// </summary>
    public override bool GetIsHurtDeathFunc(double atk, bool isHead) => false;

    public override void HostesBeHurtEff(RayHitInfoGF? rayhitInfo, bool isHead)
    {
        if (rayhitInfo is not null && GameController.Entity is { } entities)
        {
            entities.ShowEffect(new EffectData(entities.GenerateSerialId(), (int)EnumEntity.Eff_Mi28_hit)
            {
                Position = rayhitInfo.RayInfo_gf.Point,
                Scale = Vector3.One * 0.2f,
                KeepTime = 0.5f,
            });
        }
        Flinch();
        if (m_HullMaterial is not { } hull) return;
        // The running flash is stopped and the colour reset before a new one starts. Otherwise a
        // hit in mid-flash would take the half-red hull as its starting colour and return to that.
        // Two yoyo loops of 0.05 s make 0.1 s there and back.
        hull.DOKill();
        hull.SetColor(Material.ColorProperty, skinColor);
        hull.DOColor(HitFlashColor, Material.ColorProperty, 0.05f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>The hull rocks back; under sustained fire the flinch restarts once it is past its peak, not on every bullet.</summary>
    private void Flinch()
    {
        if (EnemyEntityAnimator is not { } animator || m_HostesEntityData is { m_isHostesDeath: true }) return;
        AnimatorStateInfo hit = animator.GetCurrentAnimatorStateInfo(MechaBossAnimatorControllerBuilder.HitLayerIndex);
        // A flinch at 0.3 of its length plays on; at 0.5 or later, or when the layer is in another
        // state, it starts again from 0.
        if (!hit.IsName(MechaBossAnimatorControllerBuilder.FlinchState) || hit.NormalizedTime >= 0.5f)
            animator.Play(MechaBossAnimatorControllerBuilder.FlinchState, MechaBossAnimatorControllerBuilder.HitLayerIndex, 0f);
    }

    public override void HostesBeHurt(double atk, bool isHead, RayHitInfoGF? rayhitInfo, int bodyType)
    {
        // The effect comes before every check, so shots at an unhurtable or dead boss still show a
        // hit.
        HostesBeHurtEff(rayhitInfo, isHead);
        if (!bossCanHit || m_HostesEntityData is not { } data) return;
        // Hits on a dead boss are only counted. This stands before CanBeHurtNow, so they count
        // whatever that would answer.
        if (data.m_isHostesDeath)
        {
            data.AddToDeathHostesHitCounts();
            return;
        }
        if (!CanBeHurtNow()) return;
        HurtCallback(atk, isHead, rayhitInfo, bodyType);
    }

    /// <summary>What a hit costs: doubled on the head, absorbed by an intact part, capped at 30 % of the boss's hit points.</summary>
    public float ChargeFor(double atk, bool isHead, int bodyType)
    {
        // Not a pure calculation: BodyBeHurtFunc takes the hit off the part, so call this once per
        // hit. The order counts too, as the part receives the doubled head damage and the cap
        // comes last. With 1000 hit points, a head hit of 250 that meets no intact part becomes
        // 500 and is cut to 300.
        float damage = (float)atk;
        if (isHead) damage *= 2f;
        damage = BodyBeHurtFunc(bodyType, damage);
        // A boss without hit points still dies of its first hit rather than of none.
        int cap = Math.Max(1, (int)(HitCapShare * (m_HostesEntityData?.HostesMaxHP ?? 0)));
        return MathF.Min(damage, cap);
    }

    private void HurtCallback(double atk, bool isHead, RayHitInfoGF? rayhitInfo, int bodyType)
    {
        // Relies on HostesBeHurt having checked that the data is there.
        HostesEntityData data = m_HostesEntityData!;
        float damage = ChargeFor(atk, isHead, bodyType);
        data.ReduceHostesToHp(damage);
        // The number shown drops the fraction that the hit points do lose: 12.7 shows as 12.
        if (rayhitInfo is not null) GameController.ShowHp?.ShowTxtHp((int)damage, rayhitInfo.RayInfo_gf.Point, isHead, false);
        // Has to come before DeathCallback, which recycles this tip. The other way round, a
        // killing hit would put it back over the dead boss.
        BodyAllDeath();
        if (data.m_curHostesHp <= 0f) DeathCallback(isHead, rayhitInfo);
        // Sent for the killing hit too, after the death events. A maximum of 0 gives a ratio of 0
        // instead of a division by zero.
        float ratio = data.HostesMaxHP > 0 ? data.m_curHostesHp / data.HostesMaxHP : 0f;
        GameController.Event?.Fire(this, BattleViewBossHpValueEventArgs.Create(ratio));
    }

    public MonsterBossCompentParts? PartOf(int bodyType) => (HostesBodyType)bodyType switch
    {
        HostesBodyType.LeftHandType => Body_HandLeft,
        HostesBodyType.RightHandType => Body_HandRight,
        HostesBodyType.LeftRocketType => Body_RocketLeft,
        HostesBodyType.RightRocketType => Body_RocketRight,
        _ => null,
    };

    public float BodyBeHurtFunc(int type, float atk)
    {
        MonsterBossCompentParts? part = PartOf(type);
        // Hits that belong to no part, or to one already destroyed, go to the boss in full,
        // subject to the cap in ChargeFor.
        if (part is null || part.IsDeathBody) return atk;
        return part.HitHurt(atk);
    }

    /// <summary>
    /// True as well for a boss without parts, since All holds on an empty sequence.
    /// </summary>
    public bool AllPartsDestroyed => Parts.All(p => p.IsDeathBody);

    public void BodyAllDeath()
    {
        if (AllPartsDestroyed && Mid_Transform_pos is not null) GameController.ShowHp?.ShowNoBodyTips(Mid_Transform_pos);
    }

    private void DeathCallback(bool isHead, RayHitInfoGF? rayhitInfo)
    {
        HostesEntityData data = m_HostesEntityData!;
        // The data is marked dead before any event goes out, so listeners that look at this enemy
        // find it already dead.
        data.SetUpHostesDeath();
        ChangeCurrentFsmState(EnemyEnumState.StateToDead);
        GameController.Event?.Fire(this, EnemyHasBeenKillEventArgs.Create());
        GameController.Sound?.PlaySound(EnumSound.enemy_explode5);
        HostesDeathActionFunc(isHead, rayhitInfo);
        double reward = LevelAwardControl.Instance.GetOneFoeReward();
        if (GameController.Entity is { } entities)
        {
            entities.ShowEffect(new EffectData(entities.GenerateSerialId(), (int)EnumEntity.Eff_Mi28_death)
            {
                Position = CachedTransform.Position + Vector3.Up * 8f,
                Scale = Vector3.One * 1.2f,
                KeepTime = 2.5f,
            });
        }
        // The boss pays three times the reward of one enemy: a reward of 10 gives a burst worth
        // 30.
        FireCoinBurst(CachedTransform.Position, 3 * reward);
    }

    public override void HostesDeathActionFunc(bool isHead, RayHitInfoGF? rayHitInfo)
    {
        HostesEntityData data = m_HostesEntityData!;
        CountHeadKill(isHead, rayHitInfo);
        data.AddToDeathHostesHitCounts();
        // Other enemies subscribe to this event in the base class with HostesKillSelf, which is
        // how the boss's death reaches them.
        GameController.Event?.Fire(this, EnemyBossHasBeenKillEventArgs.Create(true));
        ClearToAttackWarnFunc();
        GameController.EnemyController?.monsterControl.DeathEnemyComboPlaySound(isHead);
        Body_HandLeft?.Death();
        Body_HandRight?.Death();
        Body_RocketLeft?.Death();
        Body_RocketRight?.Death();
        if (Mid_Transform_pos is not null) GameController.ShowHp?.RecycleBossNoBodyTips(Mid_Transform_pos);
        // Shots of a burst can still be pending for up to 1.54 s. CreateHostesPellet refuses them
        // once the boss is dead, but their callbacks would still set off the muzzle flashes.
        CancelOneLevelTimer();
    }
}
