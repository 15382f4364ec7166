namespace Platform.Framework.Resource;

/// <summary>The callbacks of one kind of load; create once and reuse, they carry no per-load state.</summary>
public sealed class LoadAssetCallbacks
{
    public LoadAssetCallbacks(LoadAssetSuccessCallback success, LoadAssetFailureCallback? failure = null, LoadAssetUpdateCallback? update = null)
    {
        Success = success ?? throw new ArgumentNullException(nameof(success));
        Failure = failure;
        Update = update;
    }

    public LoadAssetSuccessCallback Success { get; }

    public LoadAssetFailureCallback? Failure { get; }

    public LoadAssetUpdateCallback? Update { get; }
}
