using Korvane;
using Platform.Engine;
using Platform.Framework.Entity;

namespace GamePlay;

/// <summary>
/// Plays a battle through the pointer, as a person would. With the sub-machine gun: press to stand up, drag so the
/// reticle lies on the nearest living enemy's body hit box (as the battle camera projects it), hold to fire, let go
/// to reload, and wait while the camera flies or the player runs. Standing still, it fires one burst (the enemies
/// only attack once the player has fired) and then holds the finger down looking at the sky, so the exposed player is
/// shot until he falls. With the sniper rifle and the rocket launcher: press, drag the reticle onto the nearest enemy
/// and release there to fire.
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>Pixels of pointer movement per pixel of aim error per frame (the camera eases toward the aim, so this stays below 1).</summary>
    public const float DragGain = 0.25f;
    public const float MaxDragPerFrame = 40f;

    private readonly Func<ProcedureBase?> m_Procedure;
    private readonly PointerRelay m_Pointer;
    private int m_RestFrames;
    private int m_HeldFrames;
    private float m_Wiggle = 0.5f;
    private int m_SteadyFrames;
    private bool m_CoverTapDown;
    private Vector2 m_LastError;

    public ScriptedPlayer(GameSession session, PointerRelay pointer)
        : this(() => session.Procedure, pointer)
    {
    }

    /// <summary>A player for the game that is running in this process (the program's own, not a test session).</summary>
    public ScriptedPlayer(PointerRelay pointer)
        : this(static () => GameController.Procedure?.CurrentProcedure as ProcedureBase, pointer)
    {
    }

    private ScriptedPlayer(Func<ProcedureBase?> procedure, PointerRelay pointer)
    {
        m_Procedure = procedure;
        m_Pointer = pointer;
    }

    /// <summary>Plays to win (true) or stands exposed after the first burst (false).</summary>
    public bool PlaysToWin { get; set; } = true;

    /// <summary>Frames in which the aim ray rested on an enemy's hit box.</summary>
    public int FramesAimedAtEnemy { get; private set; }

    /// <summary>Sniper and rocket releases made on an enemy.</summary>
    public int ShotsReleased { get; private set; }

    /// <summary>One frame of play: decide what the finger does this frame (call before stepping the game).</summary>
    public void Tick()
    {
        if (m_Procedure() is not ProcedureBattle { IsLoadingClosed: true } procedure || procedure.CurrentGame is not { } game)
        {
            m_Pointer.Up();
            return;
        }
        GameCameraController? camera = GameController.CameraMgr?.m_SceneCamera;
        ProtagonistEntityBase? player = game.ActorControl.GetPlayerEnity();
        if (!game.IsRunning || camera is null || player is null || camera.IsPlayDoPathMoveAnim() || game.ActorData is not { IsDeath: false } data)
        {
            m_Pointer.Up();
            return;
        }
        // After a shot a person waits for the rifle to come down (the scope closes after the recoil time), then presses again.
        if (game.GameMode == GameMode.SniperMode && !m_Pointer.IsDown && camera.IsCameraShooting) return;
        if (!PlaysToWin && game.GameMode == GameMode.SniperMode)
        {
            WasteSniperBullets();
            return;
        }
        // A rocket aimed at them could kill most of the wave, and the one left takes minutes to bring the player
        // down: the first rocket goes into the ground in front, so the whole wave opens fire.
        if (!PlaysToWin && game.GameMode == GameMode.RocketMode && GameController.EnemyController?.monsterControl.isPlayerShoot != true)
        {
            FireAtTheGround();
            return;
        }
        if (!PlaysToWin && GameController.EnemyController?.monsterControl.isPlayerShoot == true)
        {
            // The enemies only open fire once the player has: after the first shot, stand up and look at the sky.
            if (m_RestFrames > 0)
            {
                m_RestFrames--;
                return;
            }
            if (!m_Pointer.IsDown)
            {
                m_Pointer.Down(Centre);
                m_HeldFrames = 0;
            }
            else if (!m_Pointer.AtEdge(LookUp)) m_Pointer.MoveBy(LookUp);
            return;
        }

        if (game.GameMode != GameMode.TommyMode)
        {
            TickReleaseShooter(game, camera, data, player);
            return;
        }

        if (MovesCover(game, player, data)) return;

        // Let go while running or reloading: the empty gun reloads in cover, the run goes on by itself; and duck
        // while the boss's guns are warned or firing, as a person ducks the burst the warning over the boss announces.
        bool busy = player.CurrentPlayerFsmState is GamerFsmState.RunState or GamerFsmState.ReloadState || BossGunsUp();
        if (!FingerReady(busy, data)) return;
        if (camera.MainCamera is not { } view || AimError(game, view, data) is not { } error) return;
        if (game.ActorControl.RayHitInfo.RayInfo_gf.Collider?.GameObject.GetComponent<VyxHostesBody>() is not null) FramesAimedAtEnemy++;
        DragBy(error);
    }

    public const string LeftCoverButton = "LeftTransposal_Btn";
    public const string RightCoverButton = "RighTtransposal_Btn";
    private const string LeftCoverAdvice = "LeftTransposal_Obj";
    private const string RightCoverAdvice = "RightTransposal_Obj";

    /// <summary>Cover changes made through the cover button.</summary>
    public int CoverChanges { get; private set; }

    /// <summary>
    /// Moves to the area's other cover through the cover button, as a careful player does when the advice beside the
    /// button blinks (a grenade or a boss salvo is on its way, or too many enemies have this cover in their sights), or
    /// when his own cover has crumbled while another still stands: ducks first, then taps the button once crouched.
    /// True while this takes the finger.
    /// </summary>
    private bool MovesCover(GameBase game, ProtagonistEntityBase player, ActorEntityData data)
    {
        if (m_CoverTapDown)
        {
            m_Pointer.Up();
            m_CoverTapDown = false;
            m_RestFrames = 10;
            return true;
        }
        if (!CoverMoveAdvised(game, data)) return false;
        if (m_Pointer.IsDown)
        {
            m_Pointer.Up();
            return true;
        }
        if (player.CurrentPlayerFsmState != GamerFsmState.HideIdleState) return player.CurrentPlayerFsmState == GamerFsmState.StandToHideState;
        if ((ScreenTaps.TappableCentre(LeftCoverButton) ?? ScreenTaps.TappableCentre(RightCoverButton)) is not { } button) return false;
        m_Pointer.Down(button);
        m_CoverTapDown = true;
        CoverChanges++;
        return true;
    }

    private static bool CoverMoveAdvised(GameBase game, ActorEntityData data)
    {
        if (GameObject.Find(LeftCoverAdvice) is { ActiveInHierarchy: true } || GameObject.Find(RightCoverAdvice) is { ActiveInHierarchy: true }) return true;
        if (!game.ActorControl.GetToCurPlayerObsIsDeath() || data.SceneOracle?.GetCurSceneDistrictOracle()?._HoguHpDic is not { } covers) return false;
        foreach (HoguHp cover in covers.Values)
        {
            if (!cover.IsHoguDeath) return true;
        }
        return false;
    }

    /// <summary>Where the nearest target lies on screen from the reticle, in pixels; null when none is in front of the camera.</summary>
    private static Vector2? AimError(GameBase game, Camera view, ActorEntityData data)
    {
        // The sniper's bullet passes the enemies' cover, so for him an enemy crouched behind it is in sight.
        int sight = game.GameMode == GameMode.SniperMode ? SniperShotMask : SightMask;
        // The sub-machine gun can shoot a missile down: one on its way comes before any enemy.
        Vector3? missile = game.GameMode == GameMode.TommyMode ? NearestMissile(view, data.Position) : null;
        if ((missile ?? NearestTarget(view, data.Position, sight, preferHead: game.GameMode == GameMode.SniperMode)) is not { } target) return null;
        Vector3 screen = view.WorldToScreenPoint(target);
        if (screen.Z <= 0f) return null;
        Vector3 reticle = game.CursorScreenpoint;
        return new Vector2(screen.X - reticle.X, screen.Y - reticle.Y);
    }

    /// <summary>Drags part of the way toward the target; on target it keeps the drag alive; at the screen's edge it lifts the finger to grab again.</summary>
    private void DragBy(Vector2 error)
    {
        Vector2 step = error * DragGain;
        float length = step.Magnitude;
        if (length > MaxDragPerFrame) step *= MaxDragPerFrame / length;
        if (length < 0.5f) step = new Vector2(m_Wiggle = -m_Wiggle, 0f);
        if (m_Pointer.AtEdge(step))
        {
            m_Pointer.Up();
            m_RestFrames = 2;
            return;
        }
        m_Pointer.MoveBy(step);
    }

    /// <summary>
    /// The finger's common steps: lifted while busy or with an empty gun, resting after a lift, then pressed at the
    /// centre. True when it is down and free to aim this frame.
    /// </summary>
    private bool FingerReady(bool busy, ActorEntityData data)
    {
        if (busy || data.Weapon_Oracle is { CurBulletNumber: <= 0 })
        {
            m_Pointer.Up();
            m_RestFrames = 10;
            return false;
        }
        if (m_RestFrames > 0)
        {
            m_RestFrames--;
            return false;
        }
        if (m_Pointer.IsDown) return true;
        m_Pointer.Down(Centre);
        m_HeldFrames = 0;
        m_SteadyFrames = 0;
        return false;
    }

    /// <summary>How close to the target's middle, in pixels, the reticle must rest before a release.</summary>
    public const float OnTargetPixels = 12f;

    /// <summary>How far, in pixels, the target may move against the reticle in one frame while it counts as resting.</summary>
    public const float SteadyPixels = 1.5f;

    /// <summary>Frames in a row the reticle must rest on the target before a release.</summary>
    public const int SteadyFramesToFire = 6;

    /// <summary>Frames the sniper holds the scope open before a release counts as a shot (a tap within 0.25 s is dropped).</summary>
    public const int ScopeHoldFrames = 24;

    /// <summary>Sniper and rocket: press, drag the reticle onto the nearest enemy, release to fire; rest while the gun is lowered or reloads.</summary>
    /// <remarks>The sniper's press opens the scope, which closes again once the shot's recoil has passed.</remarks>
    private void TickReleaseShooter(GameBase game, GameCameraController camera, ActorEntityData data, ProtagonistEntityBase player)
    {
        // The sniper never runs or reloads (his request may stay at the run); the rocket player walks and reloads.
        bool busy = game.GameMode == GameMode.RocketMode && player.CurrentPlayerFsmState is GamerFsmState.RunState or GamerFsmState.ReloadState;
        if (!FingerReady(busy, data)) return;
        m_HeldFrames++;
        if (camera.MainCamera is not { } view || AimError(game, view, data) is not { } error) return;
        Vector3 reticle = game.CursorScreenpoint;
        bool onEnemy = IsAliveEnemy(game.ActorControl.RayHitInfo.RayInfo_gf);
        // The sniper's bullet passes the enemies' cover, so what counts is what the shot's own cast meets first.
        if (!onEnemy && game.GameMode == GameMode.SniperMode
            && Physics.Raycast(view.ScreenPointToRay(reticle), out RaycastHit shotHit, GameBase.CastDistance, SniperShotMask))
            onEnemy = IsAliveEnemy(shotHit);
        if (onEnemy) FramesAimedAtEnemy++;
        // The view eases after the finger, so the cross hairs keep moving for a while after the drag: a careful
        // player lets go only once they rest on the target, or the shot lands where the view has drifted to.
        bool steady = onEnemy && error.Magnitude < OnTargetPixels && (error - m_LastError).Magnitude < SteadyPixels;
        m_SteadyFrames = steady ? m_SteadyFrames + 1 : 0;
        m_LastError = error;
        if (m_HeldFrames >= ScopeHoldFrames && m_SteadyFrames >= SteadyFramesToFire)
        {
            m_Pointer.Up();
            ShotsReleased++;
            m_RestFrames = 20;
            return;
        }
        DragBy(error);
    }

    /// <summary>
    /// The sniper takes no hits: he loses when his magazine runs dry. Scope up into the sky, release, again, a little
    /// slower than the fire interval so every release is a shot.
    /// </summary>
    private void WasteSniperBullets() => ReleaseAfterLooking(LookUp, ScopeHoldFrames);

    /// <summary>
    /// Press, look down at the ground in front, release there (a rocket needs something to land on): held long enough
    /// for the view to come down to the ground just ahead, well short of the enemies.
    /// </summary>
    private void FireAtTheGround() => ReleaseAfterLooking(LookDown, GroundAimFrames);

    /// <summary>Press at the centre, drag the view by <paramref name="look"/> each frame for a while, release, rest.</summary>
    private void ReleaseAfterLooking(Vector2 look, int holdFrames)
    {
        if (m_RestFrames > 0)
        {
            m_RestFrames--;
            return;
        }
        if (!m_Pointer.IsDown)
        {
            m_Pointer.Down(Centre);
            m_HeldFrames = 0;
            return;
        }
        if (!m_Pointer.AtEdge(look)) m_Pointer.MoveBy(look);
        if (++m_HeldFrames < holdFrames) return;
        m_Pointer.Up();
        ShotsReleased++;
        m_RestFrames = 90;
    }

    private const int GroundAimFrames = 60;

    private static readonly Vector2 LookDown = new(0f, -10f);

    private static readonly int SniperShotMask = LayerMask.GetMask("Monster", "Default", "Barrier");

    // A shot into a shield does nothing: a shield is not an enemy to shoot at.
    private static bool IsAliveEnemy(RaycastHit hit) =>
        hit.Collider?.GameObject.GetComponent<VyxHostesBody>() is { ParentEnity: { } enemy, isDefence: false } && !enemy.GetToIsDeath();

    private static Vector2 Centre => new(Screen.Width * 0.5f, Screen.Height * 0.5f);

    private static readonly Vector2 LookUp = new(0f, 12f);

    private static readonly int SightMask = LayerMask.GetMask("Monster", "Default", "MonsterObs");

    /// <summary>
    /// A hit box of the nearest living enemy that the camera can see (its first hit along the line of sight, on
    /// <paramref name="sightMask"/>, is that enemy), else the head of the nearest one, to wait on until it shows itself.
    /// With <paramref name="preferHead"/> the enemy's head is taken whenever it is in sight (a sniper's head shot
    /// counts double, so a careful sniper spends one bullet where a body shot may need two).
    /// </summary>
    public static Vector3? NearestTarget(Camera view, Vector3 from, int sightMask, bool preferHead = false)
    {
        if (GameController.Entity?.GetEntityGroup(EntityExtension.MonsterGroup) is not { } group) return null;
        Vector3? visible = null, fallback = null;
        float visibleDistance = float.MaxValue, fallbackDistance = float.MaxValue;
        Vector3 eye = view.Transform.Position;
        foreach (Platform.Framework.Entity.Entity entity in group.GetAllEntities())
        {
            if (entity.Logic is not HostesEnityBase { Available: true } enemy || enemy.GetToIsDeath() || enemy.GameObject is not { ActiveInHierarchy: true } go) continue;
            float distance = Vector3.Distance(from, go.Transform.Position);
            // On the boss the parts come first: each one shot off ends one of its attacks.
            bool partsLeft = enemy is HostesEnityBossMeCha boss && !boss.AllPartsDestroyed;
            bool headSeen = false;
            foreach (VyxHostesBody body in go.GetComponentsInChildren<VyxHostesBody>())
            {
                if (body.isDefence || body.GetComponent<BoxCollider>() is not { } box) continue;
                if (partsLeft && body.bodyType is HostesBodyType.MiddleType or HostesBodyType.None && !body.isHead) continue;
                Vector3 point = box.Transform.TransformPoint(box.Center);
                if (view.WorldToScreenPoint(point).Z <= 0f) continue;
                if (body.isHead && distance < fallbackDistance)
                {
                    fallbackDistance = distance;
                    fallback = point;
                }
                // A nearer enemy in sight wins; on the same enemy, a head in sight wins over its body when asked for.
                bool better = distance < visibleDistance || (preferHead && body.isHead && !headSeen && distance == visibleDistance);
                if (!better || !InSight(eye, point, sightMask, enemy)) continue;
                visibleDistance = distance;
                visible = point;
                headSeen = body.isHead;
            }
        }
        return visible ?? fallback;
    }

    /// <summary>The first thing on <paramref name="sightMask"/> along the line from the eye to the point is a hit box of that enemy.</summary>
    private static bool InSight(Vector3 eye, Vector3 point, int sightMask, HostesEnityBase enemy)
    {
        Vector3 direction = point - eye;
        return Physics.Raycast(eye, direction.Normalized, out RaycastHit hit, direction.Magnitude + 1f, sightMask)
            && hit.Collider?.GameObject.GetComponent<VyxHostesBody>() is { isDefence: false } seen && seen.ParentEnity == enemy;
    }

    /// <summary>The nearest missile in flight in front of the camera, within shooting range of the player.</summary>
    public static Vector3? NearestMissile(Camera view, Vector3 from)
    {
        if (GameController.Entity?.GetEntityGroup(EntityExtension.BulletGroup) is not { } group) return null;
        Vector3? best = null;
        float bestDistance = MissileRange;
        foreach (Platform.Framework.Entity.Entity entity in group.GetAllEntities())
        {
            if (entity.Logic is not HostesMissilePelletEntity { Available: true, IsPelletOverArrive: false } missile) continue;
            Vector3 point = missile.CachedTransform.Position;
            float distance = Vector3.Distance(from, point);
            if (distance >= bestDistance || view.WorldToScreenPoint(point).Z <= 0f) continue;
            bestDistance = distance;
            best = point;
        }
        return best;
    }

    /// <summary>A living boss is in its machine-gun attack (its warning is up or its arms fire).</summary>
    public static bool BossGunsUp()
    {
        if (GameController.Entity?.GetEntityGroup(EntityExtension.MonsterGroup) is not { } group) return false;
        foreach (Platform.Framework.Entity.Entity entity in group.GetAllEntities())
        {
            if (entity.Logic is HostesEnityBossMeCha { Available: true } boss && !boss.GetToIsDeath() && boss.Fsm?.CurrentState is MechaStateBoss_RifleAttack)
                return true;
        }
        return false;
    }

    /// <summary>Missiles farther than this are left alone: they are too small to hit and still far from the player.</summary>
    public const float MissileRange = 30f;
}
