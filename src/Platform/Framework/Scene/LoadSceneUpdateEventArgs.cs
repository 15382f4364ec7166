/*
 * Reports the progress of a scene load that SceneComponent passes on from the resource callbacks.
 * Instances come from the reference pool through Create, which must set every field, and Clear
 * resets them so that a reused instance keeps no earlier scene or user data.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Framework.Scene;

/// <summary>Progress of a scene load, 0 to 1 (1 is reported only by success).</summary>
public sealed class LoadSceneUpdateEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<LoadSceneUpdateEventArgs>();

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    /// <summary>
    /// ResourceComponent reports 0 once, just before it attempts the load.
    /// </summary>
    public float Progress { get; private set; }

    public object? UserData { get; private set; }

    public static LoadSceneUpdateEventArgs Create(string sceneAssetName, float progress, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneUpdateEventArgs>();
        e.SceneAssetName = sceneAssetName;
        e.Progress = progress;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        Progress = 0f;
        UserData = null;
    }
}
