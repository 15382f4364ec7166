/*
 * Plays one real battle from the main menu with a scripted player and gathers figures about it.
 * The road runs from the menu through a forced scene change into the battle; each loop turn then
 * lets the player work the pointer, steps the game and hands the pointer's state to the actor
 * control. The tallies and a sight-line check on the monsters' body parts end in the message of
 * the closing Assert.Fail, so a run that gets that far ends red and its message is the result.
 */
using Game.Tests.Startup;
using GamePlay;
using Korvane;
using Platform.Engine;
using Platform.Framework.Fsm;
using Platform.Framework.Procedure;

namespace Game.Tests.Battle;

[Collection(Progress.ProgressCollection.Name)]
public sealed class BattleRoadProbe
{
    [Fact]
    public void Probe()
    {
        using var folder = new TempFolder();
        using var session = new GameSession(RepositoryRoot.Path, folder.Path);
        session.Until("menu", () => session.Procedure is ProcedureMainUI && !GameController.Loading.IsStartPageOpen, 400);
        Fsm<ProcedureComponent> fsm = GameController.Procedure.ProcedureFsm!;
        // The scene id goes into the state machine's data before the change, so that it is already
        // there when ProcedureChangeScene is entered.
        fsm.SetData(ProcedureChangeScene.NextSceneIdKey, 1);
        // ChangeState is not public, hence the reflection; the Type array picks the overload that
        // takes the target state as a Type.
        typeof(Fsm<ProcedureComponent>).GetMethod("ChangeState", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, new[] { typeof(Type) })!
            .Invoke(fsm, new object[] { typeof(ProcedureChangeScene) });
        session.Until("battle", () => session.Procedure is ProcedureBattle { IsLoadingClosed: true }, 400);
        var pointer = new PointerRelay(session.Input);
        var player = new ScriptedPlayer(session, pointer);
        bool wasDown = false;
        var states = new Dictionary<string, int>();
        int transitions = 0, shots = 0, dragging = 0;
        GameController.Event.Subscribe(BattleViewShootAnimEventArgs.EventId, (_, _) => shots++);
        int frames = 0;
        // 7200 frames are two minutes at 60 a second; the loop ends sooner when the battle is gone
        // or its status is one of the two results.
        for (; frames < 60 * 120 && session.Battle is { } g && g.GameLevelStatus is not (LevelStatus.GAME_RESULT or LevelStatus.GAME_SUCCESS); frames++)
        {
            player.Tick();
            session.Step();
            ActorControl a = g.ActorControl;
            // Turns the pointer's level into edges: down now but not a frame ago is a press, down
            // in both is a drag, up after down is a release. wasDown may change only after this
            // choice, or no press would be seen.
            if (pointer.IsDown && !wasDown) a.PlayerHandPointDownFunc();
            else if (pointer.IsDown) a.PlayerHandDragFunc();
            else if (wasDown) a.PlayerHandPointUpFunc();
            wasDown = pointer.IsDown;
            var pl = a.GetPlayerEnity();
            string st = pl?.Fsm?.CurrentState?.GetType().Name ?? "none";
            states[st] = states.GetValueOrDefault(st) + 1;
            // Adds one per frame spent blending, so a single blend of 10 frames counts 10;
            // dragging below is a frame count too, while shots counts events.
            if (pl?.PlayerEntityAnimator?.IsInTransition(0) == true) transitions++;
            if (GameController.CameraMgr.m_SceneCamera.GetDraging()) dragging++;
        }
        GameBase game = session.Battle!;
        var cam = GameController.CameraMgr.m_SceneCamera.MainCamera!;
        var sb = new System.Text.StringBuilder();
        sb.Append($" cam {cam.Transform.Position} fwd {cam.Transform.Forward};");
        foreach (var e in GameController.Entity.GetEntityGroup("Monster")!.GetAllEntities())
        {
            if (e.Logic is not HostesEnityBase en) continue;
            sb.Append($" [{en.CachedTransform.Position} {en.Fsm?.CurrentState?.GetType().Name} dead {en.GetToIsDeath()} active {en.GameObject.ActiveInHierarchy}");
            foreach (var b in en.GameObject.GetComponentsInChildren<VyxHostesBody>())
            {
                var box = b.GetComponent<BoxCollider>();
                if (box is null) continue;
                // The box centre is local to its object and has to be turned into a world point
                // before the ray can aim at it.
                var p2 = box.Transform.TransformPoint(box.Center);
                var d = p2 - cam.Transform.Position;
                // The ray runs 1 unit past the box centre, so the part itself can be hit; another
                // name in the report means something on these three layers stands in between.
                string hitName = Physics.Raycast(cam.Transform.Position, d.Normalized, out RaycastHit h, d.Magnitude + 1f, LayerMask.GetMask("Monster", "Default", "MonsterObs")) ? h.Collider!.GameObject.Name + "@" + LayerMask.LayerToName(h.Collider.GameObject.Layer) : "nothing";
                sb.Append($" {b.GameObject.Name}:{(b.isHead ? "H" : "B")} {p2} L{LayerMask.LayerToName(b.GameObject.Layer)} hit {hitName};");
            }
            sb.Append(']');
        }
        Assert.Fail($"frames {frames} status {game.GameLevelStatus} kills {game.LevelEnemyControl.LevelData.KillEnemyCount}/{game.LevelEnemyControl.LevelData.AllEnemyCount} aimed {player.FramesAimedAtEnemy} bullets {game.ActorData?.Weapon_Oracle?.CurBulletNumber} hp {game.ActorData?.HP} state {game.ActorControl.GetPlayerEnity()?.CurrentPlayerFsmState} errors {string.Join(" | ", session.Errors.Take(5))} states {string.Join(",", states.Select(kv => kv.Key + "=" + kv.Value))} transitions {transitions} shots {shots} dragging {dragging} {sb}");
    }
}
