using Platform.Engine;
using Platform.Framework.Event;

namespace Korvane;

/// <summary>The coin-burst player a screen owns: coins fly to their counter and are credited as they land.</summary>
public class WalletAnimation : MonoBehaviour
{
    /// <summary>Flies min(total, 10) coins from the world position <paramref name="start"/> to the top coin bar; the last fires <paramref name="eventArgs"/>.</summary>
    public virtual void StartFloatGoldFunc(double total, Vector3 start, string? path, GameEventArgs? eventArgs)
    {
    }

    /// <summary>Flies <paramref name="count"/> coins from a point of the battle display to its coin counter.</summary>
    public virtual void StartFloatBattleGoldFunc(double total, int count, Vector3 start, float speed)
    {
    }
}
