/*
 * Reports a scene that SceneComponent has loaded and its helper has built. Create takes an
 * instance from the reference pool and fills it in; Clear puts the fields back to their defaults
 * so that no values carry over to the next use.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Framework.Scene;

/// <summary>A scene finished loading.</summary>
public sealed class LoadSceneSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<LoadSceneSuccessEventArgs>();

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    /// <summary>
    /// Measured from the request to the resource update that completes it, so the helper's build
    /// time is not included.
    /// </summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static LoadSceneSuccessEventArgs Create(string sceneAssetName, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneSuccessEventArgs>();
        e.SceneAssetName = sceneAssetName;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        Duration = 0f;
        UserData = null;
    }
}
