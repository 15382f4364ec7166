/*
 * Tells event listeners which form has opened and how long its load took, using a pooled object
 * that Create fills and Clear wipes.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Framework.UI;

/// <summary>A UI form is open.</summary>
public sealed class OpenUIFormSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<OpenUIFormSuccessEventArgs>();

    public override int Id => EventId;

    public UIForm? UIForm { get; private set; }

    /// <summary>
    /// UIComponent passes 0 when the form came from its instance pool, as nothing was loaded.
    /// </summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static OpenUIFormSuccessEventArgs Create(UIForm? uIForm, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<OpenUIFormSuccessEventArgs>();
        e.UIForm = uIForm;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Lets go of the form and the user data, so a pooled instance does not keep them alive.
    /// </summary>
    public override void Clear()
    {
        UIForm = null;
        Duration = 0f;
        UserData = null;
    }
}
