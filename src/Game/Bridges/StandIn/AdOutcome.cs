namespace Korvane;

/// <summary>What the scripted stand-in does with the next load or show of a kind.</summary>
public enum AdOutcome
{
    /// <summary>A load fills the slot and reports it.</summary>
    Ready,

    /// <summary>A load ends quietly with the slot still empty.</summary>
    NotReady,

    /// <summary>A load (or a show) fails with an exception callback.</summary>
    Error,

    /// <summary>A show ends with the reward earned (an interstitial simply closes).</summary>
    Reward,

    /// <summary>A show is closed early: no reward.</summary>
    Abort,

    /// <summary>The library never answers the load or show.</summary>
    NeverAnswers,
}
