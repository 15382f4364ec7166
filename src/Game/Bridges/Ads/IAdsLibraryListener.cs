namespace Korvane;

/// <summary>The library's callback interface. It is called on the library's own threads, never on the main thread.</summary>
public interface IAdsLibraryListener
{
    void OnInitSuccess();

    void OnLoadFinish(string adsType, string adsId);

    void OnDisplay(string adsType);

    void OnVedioClick(string adsType);

    void OnVedioClose(string adsType, string adsId, bool isAdReward);

    void OnException(string adsType, string msg);
}
