namespace Korvane;

/// <summary>The interstitial pacing. Minimal for now: nothing to set up until the ad service exists.</summary>
public sealed class InterHelper : SingletonPattern<InterHelper>
{
    private InterHelper()
    {
    }

    public void Init()
    {
    }
}
