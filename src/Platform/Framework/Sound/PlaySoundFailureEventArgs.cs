/*
 * Carries the details of one failed attempt to play a sound. Create takes an instance from
 * ReferencePool and fills it, and Clear puts the defaults back so that a reused instance holds
 * nothing of the earlier failure.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Framework.Sound;

/// <summary>A sound could not be played.</summary>
public sealed class PlaySoundFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<PlaySoundFailureEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string SoundAssetName { get; private set; } = string.Empty;

    public string SoundGroupName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static PlaySoundFailureEventArgs Create(int serialId, string soundAssetName, string soundGroupName, string errorMessage, object? userData)
    {
        // Each property is assigned below, so no value from an earlier use can show through; a new
        // property needs a line both here and in Clear.
        var e = ReferencePool.Acquire<PlaySoundFailureEventArgs>();
        e.SerialId = serialId;
        e.SoundAssetName = soundAssetName;
        e.SoundGroupName = soundGroupName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        SoundAssetName = string.Empty;
        SoundGroupName = string.Empty;
        // Empty rather than null, as the string properties are declared non-nullable.
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
