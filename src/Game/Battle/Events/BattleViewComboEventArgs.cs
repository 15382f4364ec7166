using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A combo of <see cref="ComboCount"/> kills with <see cref="KillTime"/> seconds for the next, or (<see cref="IsShutDown"/>) the combo ended.</summary>
public sealed class BattleViewComboEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleViewComboEventArgs>();

    public override int Id => EventId;

    public bool IsShutDown { get; private set; }

    public int ComboCount { get; private set; }

    public float KillTime { get; private set; }

    public static BattleViewComboEventArgs Create(bool isShutDown, int comboCount, float killTime)
    {
        var e = ReferencePool.Acquire<BattleViewComboEventArgs>();
        e.IsShutDown = isShutDown;
        e.ComboCount = comboCount;
        e.KillTime = killTime;
        return e;
    }

    public override void Clear()
    {
        IsShutDown = false;
        ComboCount = 0;
        KillTime = 0f;
    }
}
