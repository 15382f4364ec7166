/*
 * Carries the details of a finished close to event listeners, in an object taken from the
 * reference pool through Create and wiped by Clear.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Framework.UI;

/// <summary>A UI form was closed and its instance returned to the pool.</summary>
public sealed class CloseUIFormCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<CloseUIFormCompleteEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string UIFormAssetName { get; private set; } = string.Empty;

    public UIGroup? UIGroup { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>
    /// Assigns each settable property, so nothing from an earlier use of the pooled object can show
    /// through.
    /// </summary>
    public static CloseUIFormCompleteEventArgs Create(int serialId, string uIFormAssetName, UIGroup? uIGroup, object? userData)
    {
        var e = ReferencePool.Acquire<CloseUIFormCompleteEventArgs>();
        e.SerialId = serialId;
        e.UIFormAssetName = uIFormAssetName;
        e.UIGroup = uIGroup;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Drops the group and user data references, so a pooled instance does not keep them alive.
    /// </summary>
    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = string.Empty;
        UIGroup = null;
        UserData = null;
    }
}
