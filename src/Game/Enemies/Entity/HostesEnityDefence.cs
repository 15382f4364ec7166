/*
 * Keeps two shields in step: the carried one with its collision object, and a separate rigid body
 * that stays hidden until death. OnInit looks up the model parts, InitializationHostes restores
 * the carried set for a new life, and HostesDeathActionFunc swaps to the loose body before the
 * base death handling runs. FireShoot rolls once for a hit and passes the result to ShootVolley,
 * whose timers create the pellets later.
 */
using Platform.Engine;
using Platform.Framework.Fsm;
using Platform.Timers;

namespace Korvane;

/// <summary>
/// The shield bearer: advances to cover behind its shield (shots on the shield do no damage), fires three-shot
/// volleys from its handgun, and at death lets go of the shield, which drops backward as a loose body.
/// </summary>
public sealed class HostesEnityDefence : HostesEnityBase
{
    public const float VolleyInterval = 0.3f;

    public GameObject? object_Dun;
    public GameObject? Object_Handgun;
    public GameObject? DefultObejct_Dunpai;
    public Transform? Transform_position;
    public GameObject? Obj_PropDefenceCol;
    public Rigidbody? RigidbodyDefence;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        // A part assigned beforehand is kept; one the search cannot find stays null, so later uses
        // check for null.
        object_Dun ??= root.FindDeep(SoldierModelNames.ObjectDun)?.GameObject;
        Object_Handgun ??= root.FindDeep(SoldierModelNames.ObjectHandgun)?.GameObject;
        DefultObejct_Dunpai ??= root.FindDeep(SoldierModelNames.DefultObejctDunpai)?.GameObject;
        Transform_position ??= root.FindDeep(SoldierModelNames.TransformPosition);
        Obj_PropDefenceCol ??= root.FindDeep(SoldierModelNames.ObjPropDefenceCol)?.GameObject;
        // Needs object_Dun, so it must come after that lookup.
        RigidbodyDefence ??= object_Dun?.GetComponent<Rigidbody>();
    }

    protected override IReadOnlyList<FsmState<HostesEnityBase>> CreateStates() => new FsmState<HostesEnityBase>[]
    {
        new DefenceHostesState_Default(), new DefenceHostesState_Move(), new DefenceHostesState_HideIdle(), new DefenceHostesState_Attack(),
        new DefenceHostesState_Dead(), new OldHostesState_WalkLook(), new OldHostesState_StandLook(),
    };

    protected override Type StartStateType => typeof(DefenceHostesState_Default);

    public override void InitializationHostes()
    {
        base.InitializationHostes();
        if (OpenFireMuzzleFlash is not null) OpenFireMuzzleFlash.t = 0.2f;
        ResetToRigidGradeFunc();
    }

    /// <summary>Shield and handgun in hand; the loose shield hidden at the shield point.</summary>
    public void ResetToRigidGradeFunc()
    {
        // The body may still carry speed from an earlier death; zeroing it and making it kinematic
        // keeps physics from moving it off the shield point.
        if (RigidbodyDefence is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        if (object_Dun is not null)
        {
            if (Transform_position is not null)
            {
                object_Dun.Transform.Position = Transform_position.Position;
                object_Dun.Transform.Rotation = Transform_position.Rotation;
            }
            object_Dun.SetActive(false);
        }
        Object_Handgun?.SetActive(true);
        DefultObejct_Dunpai?.SetActive(true);
        Obj_PropDefenceCol?.SetActive(true);
    }

    /// <summary>The held shield goes; the loose one appears at the shield point moving backward.</summary>
    public void UseToRigidGradeFunc()
    {
        if (object_Dun is not null)
        {
            // The enemy may have moved since the reset, so the position is read again, before the
            // shield becomes visible.
            if (Transform_position is not null) object_Dun.Transform.Position = Transform_position.Position;
            object_Dun.SetActive(true);
        }
        if (RigidbodyDefence is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
            // Backward relative to the enemy's facing: a forward of (0, 0, 1) gives (0, 0, -2).
            body.Velocity = CachedTransform.Forward * -2f;
        }
        Object_Handgun?.SetActive(false);
        DefultObejct_Dunpai?.SetActive(false);
        Obj_PropDefenceCol?.SetActive(false);
    }

    /// <summary>
    /// The flag goes by reference, so a repeated call with the same value returns without touching
    /// the materials.
    /// </summary>
    public override void SetUpOpenOutline(bool isActive) => SpecialKindOutline.Set(this, ref m_IsOpenOutline, isActive);

    public override void HostesDeathActionFunc(bool isHead, RayHitInfoGF? rayHitInfo)
    {
        UseToRigidGradeFunc();
        base.HostesDeathActionFunc(isHead, rayHitInfo);
    }

    /// <summary>One hit roll for the volley, three shots 0.3 s apart.</summary>
    public override void FireShoot(Vector3 playerHidePoint, Vector3 targetPos)
    {
        // The rate is a fraction: 0.35 makes a roll of 20 hit and 60 miss. The strict comparison
        // means a rate of 0 never hits.
        bool hit = Platform.Engine.Random.Range(0f, 100f) < 100f * HitToRateFunc();
        ShootVolley(playerHidePoint, targetPos, hit);
        GameController.Sound?.PlaySound(EnumSound.enemy_Shoot);
        if (GameController.EnemyController?.monsterControl is { } monsters) GameController.Sound?.PlaySound(monsters.GetRandomBulletAudio());
        RecordToFireTime();
    }

    public void ShootVolley(Vector3 playerHidePoint, Vector3 targetPos, bool temp_isHurt)
    {
        bool exposed = PlayerControl?.GetToIsShoot() ?? false;
        // A copy, so changes to the list cannot reach the shared offsets; the whole volley draws
        // on this one list, chosen by the player's exposure at its start.
        var offsets = new List<float>(exposed ? CloseOffsets : MissOffsets);
        int spawnId = Id;
        for (int index = 0; index < BulletsPerVolley; index++)
        {
            // A per-pass copy, because the delayed callback would otherwise read the loop
            // variable's final value.
            int shot = index;
            // Delays are 0, 0.3 and 0.6 s for shots 0, 1 and 2.
            TimerService.Default.Register(shot * VolleyInterval, () =>
            {
                // Drops a pending shot if the enemy is no longer available or has been shown again
                // under a new Id.
                if (!Available || Id != spawnId) return;
                GameController.Sound?.PlaySound(EnumSound.enemy_shootgun);
                OpenFireMuzzleFlash?.init();
                CreateHostesPellet(playerHidePoint, targetPos, temp_isHurt, offsets, shot);
            });
        }
    }
}
