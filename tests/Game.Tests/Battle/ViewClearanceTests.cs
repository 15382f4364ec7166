/*
 * Measures how much of the screen the player's own renderers cover and whether they reach a
 * button. Each test brings a battle to a certain view, collects the renderers seen there and hands
 * them with a camera to AssertClear. That projects each renderer's mesh box to a convex screen
 * outline, tests the centres of a grid of cells against it, and compares the hits with the buttons
 * of the battle form. The helpers below it depend on each other's output: ConvexHull must deliver
 * counter-clockwise points for Inside to work.
 */
using GamePlay;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>The player's own gun and body leave the view to the fight: small, and never over a button.</summary>
[Collection(Progress.ProgressCollection.Name)]
public sealed class ViewClearanceTests
{
    /// <summary>
    /// The largest share of grid cells the player may cover. Of 54 x 96 = 5184 cells, 777 pass and
    /// 778 fail.
    /// </summary>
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
        // The press is held until the aim view has been measured; the 40 frames after the state
        // change give the view time to settle.
        pointer.Down(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.55f));
        battle.Session.Until("the aim view", () => battle.Player!.CurrentPlayerFsmState == GamerFsmState.StandIdleState, 300);
        battle.Frames(40);
        Camera hand = camera.CameraEntity!.CamGroup[1];
        AssertClear("aim view, the hands and gun", hand, RenderersOnLayer(LayerMask.NameToLayer("Hand")));
        pointer.Up();
    }

    [Theory]
    [InlineData(3)] // sniper
    [InlineData(5)] // rocket
    public void What_the_player_sees_of_himself_stays_small_and_off_every_button_in_the_other_modes(int level)
    {
        using var folder = new Startup.TempFolder();
        using var session = new GameSession(Startup.RepositoryRoot.Path, folder.Path);
        GameBase game = BattleRoad.StartLevel(session, level);
        // Both conditions are needed: the player entity must exist for its renderers to be
        // collected, and the camera must have ended its path, or the measurement would be of a
        // passing view.
        session.Until("the camera in place", () => game.ActorControl.GetPlayerEnity() is not null && !GameController.CameraMgr!.m_SceneCamera.CameraEntity!.mIsPlayCamDoPathMove, 600);
        session.Frames(120);
        // What each of the rig's cameras draws of the player: the body in the cover view, the hand and launcher
        // once the rocket's aim view has opened on the landing.
        GameCameraEntity rig = GameController.CameraMgr!.m_SceneCamera.CameraEntity!;
        List<Renderer> own = RenderersUnder(game.ActorControl.GetPlayerEnity()!.CachedTransform);
        own.AddRange(RenderersOnLayer(LayerMask.NameToLayer("Hand")));
        int drawn = 0;
        // Each camera is judged by itself against the limit; the shares of several cameras are not
        // added up.
        foreach (Camera camera in rig.CamGroup)
        {
            // The culling mask has one bit per layer, so a renderer on layer 8 is kept only if bit
            // 256 is set.
            List<Renderer> seen = own.Where(r => (camera.CullingMask & (1 << r.GameObject.Layer)) != 0).ToList();
            // A camera that draws none of the player has to be skipped here, as AssertClear fails
            // on an empty list.
            if (!camera.IsActiveAndEnabled || seen.Count == 0) continue;
            AssertClear($"level {level}, {camera.GameObject.Name}'s view of the player", camera, seen);
            drawn++;
        }
        // Without this count the test would pass when the loop skipped every camera.
        Assert.True(drawn > 0, $"level {level}: no camera draws any of the player");
    }

    [Fact]
    public void The_rocket_hand_stays_small_and_off_every_button_through_its_reload()
    {
        using var folder = new Startup.TempFolder();
        using var session = new GameSession(Startup.RepositoryRoot.Path, folder.Path);
        GameBase game = BattleRoad.StartLevel(session, 5);
        session.Until("the camera in place", () => game.ActorControl.GetPlayerEnity() is not null && !GameController.CameraMgr!.m_SceneCamera.CameraEntity!.mIsPlayCamDoPathMove, 600);
        session.Frames(120);
        var pointer = new PointerRelay(session.Input);
        pointer.Down(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.55f));
        session.Frames(10);
        pointer.Up();
        session.Frames(30);
        // The reload may already have begun by itself after the shot; the button is tapped only if
        // it has not.
        if (game.ActorControl.GetPlayerEnity()!.CurrentPlayerFsmState != GamerFsmState.ReloadState) ScreenTaps.Tap(session, "ReloadBullet_Btn");
        session.Until("the reload", () => game.ActorControl.GetPlayerEnity()!.CurrentPlayerFsmState == GamerFsmState.ReloadState, 300);
        Camera main = GameController.CameraMgr!.m_SceneCamera.MainCamera!;
        // The hand's reload pose moves the arms and brings the spare rocket in.
        for (int step = 0; step < 4 && game.ActorControl.GetPlayerEnity()!.CurrentPlayerFsmState == GamerFsmState.ReloadState; step++)
        {
            // Samples the pose at 0, 20, 40 and 60 frames, or fewer if the reload ends sooner. The
            // wait above stops in the reload state, so the first sample is taken.
            AssertClear($"the rocket reload, {step * 20} frames in", main, RenderersOnLayer(LayerMask.NameToLayer("Hand")));
            session.Frames(20);
        }
    }

    private static void AssertClear(string view, Camera camera, List<Renderer> renderers)
    {
        // An empty list would cover nothing and pass, so missing renderers, and missing buttons
        // below, count as failures.
        Assert.NotEmpty(renderers);
        // The share is of grid cells any box's outline covers, so overlapping boxes (the hand over the gun) count
        // once; the outline, not its screen rectangle, as a tube running away from the eye covers a thin slant only.
        const int Columns = 54, Rows = 96;
        // One flag per cell, shared by all the renderers and stored row by row: row 2, column 3 is
        // index 2 * 54 + 3 = 111.
        var covered = new bool[Columns * Rows];
        List<(string Name, Rect Rect)> buttons = Buttons();
        Assert.NotEmpty(buttons);
        foreach (Renderer renderer in renderers)
        {
            // A renderer without an outline adds nothing to the share and is not checked against
            // the buttons.
            if (ScreenOutline(camera, renderer) is not { } outline) continue;
            for (int row = 0; row < Rows; row++)
            {
                for (int column = 0; column < Columns; column++)
                {
                    // The cell's centre stands for the whole cell. On a screen 1080 wide a cell is
                    // 20 pixels across, so columns 0 and 1 are tested at x = 10 and x = 30.
                    var cell = new Vector2((column + 0.5f) * Screen.Width / Columns, (row + 0.5f) * Screen.Height / Rows);
                    if (!Inside(outline, cell)) continue;
                    covered[row * Columns + column] = true;
                    foreach ((string name, Rect button) in buttons)
                    {
                        // The left and lower edges belong to the button and the opposite ones do
                        // not, so two buttons that touch never share a point.
                        bool over = cell.X >= button.X && cell.X < button.X + button.Width && cell.Y >= button.Y && cell.Y < button.Y + button.Height;
                        Assert.False(over, $"{view}: {renderer.GameObject.Name} covers the button {name} at {button.X:0},{button.Y:0} {button.Width:0}x{button.Height:0} of {Screen.Width}x{Screen.Height} (at {cell.X:0},{cell.Y:0})");
                    }
                }
            }
        }
        float share = covered.Count(c => c) / (float)covered.Length;
        Assert.True(share <= MostOfView, $"{view} takes {share:P0} of the view");
    }

    private static List<(string, Rect)> Buttons()
    {
        var buttons = new List<(string, Rect)>();
        // Reads the battle form as it is at this moment, so the form must be open when AssertClear
        // is called.
        var form = (UGuiForm)GameController.UI.GetUIForm(EnumUIForm.BattleForm)!;
        foreach (Selectable button in form.CachedTransform.GameObject.GetComponentsInChildren<Selectable>())
        {
            if (!button.GameObject.ActiveInHierarchy || button.Transform is not RectTransform rect) continue;
            // The first and third corners are opposite ones, which is enough for an upright
            // rectangle. They are compared with screen pixels as they are, without passing through
            // a camera.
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

    /// <summary>
    /// Searches all registered renderers, not just those below the player, so whatever is drawn on
    /// the layer counts.
    /// </summary>
    private static List<Renderer> RenderersOnLayer(int layer)
    {
        var list = new List<Renderer>();
        foreach (Renderer r in RenderRegistry.Renderers) if (r.IsActiveAndEnabled && r.GameObject.Layer == layer && MeshOf(r) is not null) list.Add(r);
        return list;
    }

    /// <summary>
    /// Null for other kinds of renderer and for one that has no mesh. Both collecting methods drop
    /// those, which is what lets ScreenOutline use the mesh without a check.
    /// </summary>
    private static Mesh? MeshOf(Renderer r) => r switch
    {
        MeshRenderer mr => mr.Filter?.SharedMesh,
        SkinnedMeshRenderer smr => smr.SharedMesh,
        _ => null,
    };

    /// <summary>The screen outline (convex, counter-clockwise) of a renderer's box, or null when part of it is behind the camera.</summary>
    private static List<Vector2>? ScreenOutline(Camera camera, Renderer renderer)
    {
        Bounds b = MeshOf(renderer)!.Bounds;
        var points = new List<Vector2>(8);
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose the sign on each axis, which gives all eight corners:
            // i = 5 (binary 101) is +X, -Y, +Z. The box is in mesh space, so the renderer's
            // transform is applied before the projection.
            var corner = new Vector3(b.Center.X + ((i & 1) == 0 ? -1 : 1) * b.Extents.X, b.Center.Y + ((i & 2) == 0 ? -1 : 1) * b.Extents.Y, b.Center.Z + ((i & 4) == 0 ? -1 : 1) * b.Extents.Z);
            Vector3 p = camera.WorldToScreenPoint(renderer.Transform.TransformPoint(corner));
            // A point at or behind the camera's plane has no usable screen position, and one such
            // corner would distort the whole outline.
            if (p.Z <= 0f) return null;
            points.Add(new Vector2(p.X, p.Y));
        }
        return ConvexHull(points);
    }

    /// <summary>The convex hull by the monotone chain, counter-clockwise.</summary>
    private static List<Vector2> ConvexHull(List<Vector2> points)
    {
        // The chain relies on this order, by X and then by Y.
        List<Vector2> sorted = points.OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        var hull = new List<Vector2>();
        // The first pass builds the lower chain from left to right; the list is then reversed and
        // the second pass builds the upper chain back.
        for (int pass = 0; pass < 2; pass++)
        {
            // Keeps the second pass from removing points that belong to the finished lower chain.
            int start = hull.Count;
            // Earlier points are dropped while the last two and p do not turn left. As a cross
            // product of zero counts too, points on a straight edge and duplicates go as well.
            foreach (Vector2 p in sorted)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0f) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            // The last point of each pass is the first of the other. For the square (0,0), (2,0),
            // (2,2), (0,2) the passes leave (0,0), (2,0) and then (2,2), (0,2), each corner once.
            hull.RemoveAt(hull.Count - 1);
            sorted.Reverse();
        }
        return hull;
    }

    /// <summary>
    /// Positive when b lies to the left of the line from o to a, zero when the three are in line:
    /// (0,0), (1,0), (0,1) gives 1.
    /// </summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool Inside(List<Vector2> hull, Vector2 point)
    {
        // A box that projects to a line or a point encloses no cell.
        if (hull.Count < 3) return false;
        // With counter-clockwise corners an inside point is never to the right of an edge. A point
        // exactly on an edge gives zero and counts as inside.
        for (int i = 0; i < hull.Count; i++)
            if (Cross(hull[i], hull[(i + 1) % hull.Count], point) < 0f) return false;
        return true;
    }
}
