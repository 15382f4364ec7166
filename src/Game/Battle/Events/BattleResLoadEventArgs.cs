using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>A battle resource reports its load state; the loading page stays until every reported key is finished.</summary>
public sealed class BattleResLoadEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<BattleResLoadEventArgs>();

    public override int Id => EventId;

    public string ResName { get; private set; } = string.Empty;

    public bool IsLoadingFinish { get; private set; }

    public static BattleResLoadEventArgs Create(string resName, bool isLoadingFinish)
    {
        var e = ReferencePool.Acquire<BattleResLoadEventArgs>();
        e.ResName = resName ?? string.Empty;
        e.IsLoadingFinish = isLoadingFinish;
        return e;
    }

    public override void Clear()
    {
        ResName = string.Empty;
        IsLoadingFinish = false;
    }
}
