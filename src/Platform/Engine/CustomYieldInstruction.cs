namespace Platform.Engine;

/// <summary>A wait that lasts while <see cref="KeepWaiting"/> is true; it is checked once per frame.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
