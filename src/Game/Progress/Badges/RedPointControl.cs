namespace Korvane;

/// <summary>The notice badges. Minimal for now: nothing to set up until the badges exist.</summary>
public sealed class RedPointControl : SingletonPattern<RedPointControl>
{
    private RedPointControl()
    {
    }

    public void InitRedpoint()
    {
    }
}
