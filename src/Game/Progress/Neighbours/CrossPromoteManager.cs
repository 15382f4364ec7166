namespace Korvane;

/// <summary>The cross-promotion rewards. Minimal for now: the defaults of its remote keys; the offers come with the screens.</summary>
public sealed class CrossPromoteManager : SingletonPattern<CrossPromoteManager>
{
    public string Ads_RV_MAX_Times = "3:1";
    public string Ads_INT_MAX_Times = "3:1";
    public string CrossUrlBonusH5 = string.Empty;
    public string CrossUrlBonusApp = string.Empty;

    private CrossPromoteManager()
    {
    }

    public void Init()
    {
    }
}
