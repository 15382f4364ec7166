/*
 * Carries the details of one sound that started, with the agent given for it and its duration. The
 * setters are private, so values change only through Create, which fills an instance taken from
 * ReferencePool, and Clear, which empties it.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Framework.Sound;

/// <summary>A sound started playing.</summary>
public sealed class PlaySoundSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<PlaySoundSuccessEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string SoundAssetName { get; private set; } = string.Empty;

    public SoundAgent? SoundAgent { get; private set; }

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static PlaySoundSuccessEventArgs Create(int serialId, string soundAssetName, SoundAgent? soundAgent, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<PlaySoundSuccessEventArgs>();
        e.SerialId = serialId;
        e.SoundAssetName = soundAssetName;
        e.SoundAgent = soundAgent;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        SoundAssetName = string.Empty;
        // Dropping the agent and the user data keeps an idle instance from holding those objects
        // in memory.
        SoundAgent = null;
        Duration = 0f;
        UserData = null;
    }
}
