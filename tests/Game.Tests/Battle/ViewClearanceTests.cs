using GamePlay;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>The player's own gun and body leave the view to the fight: small, and never over a button.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class ViewClearanceTests
{
    private const float MostOfView = 0.15f;

    [Fact]
    public void The_sub_machine_guns_hands_and_the_cover_views_body_stay_small_and_off_every_button()
    {
        using var battle = new RunningBattle();
        battle.Frames(30);
        GameCameraController camera = GameController.CameraMgr!.m_SceneCamera;
        Camera main = camera.MainCamera!;
        AssertClear("cover view, the player's body", main, RenderersUnder(battle.Player!.CachedTransform));

        var pointer = new PointerRelay(battle.Session.Input);
        pointer.Down(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.55f));
        battle.Session.Until("the aim view", () => battle.Player!.CurrentPlayerFsmState == GamerFsmState.StandIdleState, 300);
        battle.Frames(40);
        Camera hand = camera.CameraEntity!.CamGroup[1];
        AssertClear("aim view, the hands and gun", hand, RenderersOnLayer(LayerMask.NameToLayer("Hand")));
        pointer.Up();
    }

    [Theory]
    [InlineData(3)] // sniper
    public void The_cover_views_body_stays_small_and_off_every_button_in_the_other_modes(int level)
    {
        using var folder = new Startup.TempFolder();
        using var session = new GameSession(Startup.RepositoryRoot.Path, folder.Path);
        GameBase game = BattleRoad.StartLevel(session, level);
        session.Until("the camera in place", () => game.ActorControl.GetPlayerEnity() is not null && !GameController.CameraMgr!.m_SceneCamera.CameraEntity!.mIsPlayCamDoPathMove, 600);
        session.Frames(120);
        AssertClear($"level {level}'s cover view, the player's body", GameController.CameraMgr!.m_SceneCamera.MainCamera!,
            RenderersUnder(game.ActorControl.GetPlayerEnity()!.CachedTransform));
    }

    private static void AssertClear(string view, Camera camera, List<Renderer> renderers)
    {
        Assert.NotEmpty(renderers);
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        // Boxes overlap (the hand over the gun): the share is of grid cells any box covers.
        const int Columns = 54, Rows = 96;
        var covered = new bool[Columns * Rows];
        List<(string Name, Rect Rect)> buttons = Buttons();
        Assert.NotEmpty(buttons);
        foreach (Renderer renderer in renderers)
        {
            if (ScreenBox(camera, renderer) is not { } box) continue;
            Rect seen = Intersect(box, screen);
            for (int row = 0; row < Rows; row++)
            {
                for (int column = 0; column < Columns; column++)
                {
                    float x = (column + 0.5f) * screen.Width / Columns, y = (row + 0.5f) * screen.Height / Rows;
                    if (x >= seen.X && x < seen.X + seen.Width && y >= seen.Y && y < seen.Y + seen.Height) covered[row * Columns + column] = true;
                }
            }
            foreach ((string name, Rect button) in buttons)
            {
                Rect over = Intersect(seen, button);
                Assert.True(over.Width * over.Height <= 0f, $"{view}: {renderer.GameObject.Name} at {seen.X:0},{seen.Y:0} {seen.Width:0}x{seen.Height:0} covers the button {name} at {button.X:0},{button.Y:0} {button.Width:0}x{button.Height:0} of {Screen.Width}x{Screen.Height}");
            }
        }
        float share = covered.Count(c => c) / (float)covered.Length;
        Assert.True(share <= MostOfView, $"{view} takes {share:P0} of the view");
    }

    private static List<(string, Rect)> Buttons()
    {
        var buttons = new List<(string, Rect)>();
        var form = (UGuiForm)GameController.UI.GetUIForm(EnumUIForm.BattleForm)!;
        foreach (Selectable button in form.CachedTransform.GameObject.GetComponentsInChildren<Selectable>())
        {
            if (!button.GameObject.ActiveInHierarchy || button.Transform is not RectTransform rect) continue;
            rect.GetWorldCorners(out Vector3 min, out _, out Vector3 max, out _);
            buttons.Add((button.GameObject.Name, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y)));
        }
        return buttons;
    }

    private static List<Renderer> RenderersUnder(Transform root)
    {
        var list = new List<Renderer>();
        // The ground shadow only darkens what lies under it.
        foreach (Renderer r in root.GameObject.GetComponentsInChildren<Renderer>())
            if (r.IsActiveAndEnabled && MeshOf(r) is not null && r.GameObject.Name != SoldierModelNames.BlobShadow) list.Add(r);
        return list;
    }

    private static List<Renderer> RenderersOnLayer(int layer)
    {
        var list = new List<Renderer>();
        foreach (Renderer r in RenderRegistry.Renderers) if (r.IsActiveAndEnabled && r.GameObject.Layer == layer && MeshOf(r) is not null) list.Add(r);
        return list;
    }

    private static Mesh? MeshOf(Renderer r) => r switch
    {
        MeshRenderer mr => mr.Filter?.SharedMesh,
        SkinnedMeshRenderer smr => smr.SharedMesh,
        _ => null,
    };

    /// <summary>The screen rectangle of a renderer's box, or null when part of it is behind the camera.</summary>
    private static Rect? ScreenBox(Camera camera, Renderer renderer)
    {
        Bounds b = MeshOf(renderer)!.Bounds;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3(b.Center.X + ((i & 1) == 0 ? -1 : 1) * b.Extents.X, b.Center.Y + ((i & 2) == 0 ? -1 : 1) * b.Extents.Y, b.Center.Z + ((i & 4) == 0 ? -1 : 1) * b.Extents.Z);
            Vector3 p = camera.WorldToScreenPoint(renderer.Transform.TransformPoint(corner));
            if (p.Z <= 0f) return null;
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return x1 > x0 && y1 > y0 ? new Rect(x0, y0, x1 - x0, y1 - y0) : new Rect(x0, y0, 0f, 0f);
    }
}
