using Game.Tests.Startup;
using Korvane;
using Platform.Backend;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Screens;

/// <summary>Drives screens the way the mouse does: finds a widget by name and taps the centre of its screen rectangle.</summary>
public static class ScreenDriver
{
    /// <summary>The screen-pixel centre of a widget's rectangle (the interface's world is the screen).</summary>
    public static Vector2 CentreOf(Transform widget)
    {
        var rect = Assert.IsType<RectTransform>(widget);
        rect.GetWorldCorners(out Vector3 bottomLeft, out _, out Vector3 topRight, out _);
        return new Vector2((bottomLeft.X + topRight.X) * 0.5f, (bottomLeft.Y + topRight.Y) * 0.5f);
    }

    /// <summary>Taps the named widget of a screen: press and release, delivered over the next two frames.</summary>
    public static void Tap(TestGame game, UGuiForm screen, string widgetName)
    {
        Transform widget = screen.CachedTransform.FindDeep(widgetName)
            ?? throw new InvalidOperationException($"'{screen.GameObject.Name}' has no widget '{widgetName}'.");
        Tap(game, widget);
    }

    /// <summary>Taps a widget found by the test (a row's button among copies of the same name).</summary>
    public static void Tap(TestGame game, Transform widget)
    {
        Assert.True(widget.GameObject.ActiveInHierarchy, $"'{widget.GameObject.Name}' is not shown");
        Vector2 at = CentreOf(widget);
        var input = Assert.IsType<ScriptedInput>(Backends.Input);
        input.Tap(at);
        game.Step();
        game.Step();
    }

    public static void PressKey(TestGame game, KeyCode key)
    {
        var input = Assert.IsType<ScriptedInput>(Backends.Input);
        input.KeyDown(key);
        game.Step();
        input.KeyUp(key);
        game.Step();
    }

    /// <summary>The open screen of that id, after stepping until it has loaded.</summary>
    public static T Screen<T>(TestGame game, EnumUIForm id, int maxFrames = 30) where T : UGuiForm
    {
        Assert.True(game.RunUntil(() => GameController.UI.GetUIForm(id) is T, maxFrames), $"{id} did not open");
        return (T)GameController.UI.GetUIForm(id)!;
    }
}
