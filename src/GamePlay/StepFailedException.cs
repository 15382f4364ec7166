namespace GamePlay;

/// <summary>A scenario step did not get where it should within its frame bound; the message names the step and what was seen last.</summary>
public sealed class StepFailedException : Exception
{
    public StepFailedException(string step, string lastSeen)
        : base($"Step '{step}' failed; last seen: {lastSeen}")
    {
        Step = step;
        LastSeen = lastSeen;
    }

    public string Step { get; }

    public string LastSeen { get; }
}
