namespace Korvane;

/// <summary>The cross-promotion rewards. Minimal for now: nothing to set up until the offers exist.</summary>
public sealed class CrossPromoteManager : SingletonPattern<CrossPromoteManager>
{
    private CrossPromoteManager()
    {
    }

    public void Init()
    {
    }
}
