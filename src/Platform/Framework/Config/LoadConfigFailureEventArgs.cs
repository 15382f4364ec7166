/*
 * Carries the details of a failed configuration read to event listeners, in an object drawn from
 * ReferencePool. Create fills an instance, and Clear empties it when ReferencePool.Release takes
 * it back, so a listener should copy what it needs instead of keeping the object.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Framework.Config;

/// <summary>A configuration asset could not be loaded or read.</summary>
public sealed class LoadConfigFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<LoadConfigFailureEventArgs>();

    public override int Id => EventId;

    public string ConfigAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static LoadConfigFailureEventArgs Create(string configAssetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<LoadConfigFailureEventArgs>();
        e.ConfigAssetName = configAssetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        ConfigAssetName = string.Empty;
        ErrorMessage = string.Empty;
        // Keeps a pooled instance from holding the caller's object alive.
        UserData = null;
    }
}
