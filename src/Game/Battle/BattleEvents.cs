using Platform.Framework.Event;

namespace Korvane;

/// <summary>Fires battle events at the framework's event component; quiet before it exists (the rig and data in unit tests).</summary>
public static class BattleEvents
{
    public static void Fire(GameEventArgs e) => GameController.Event?.Fire(typeof(BattleEvents), e);
}
