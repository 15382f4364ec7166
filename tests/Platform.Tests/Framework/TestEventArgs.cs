/*
 * Carries a text through the event system in tests, using instances taken from the reference pool.
 */
using Platform.Framework.Core;
using Platform.Framework.Event;

namespace Platform.Tests.Framework;

public sealed class TestEventArgs : GameEventArgs
{
    public static readonly int EventId = EventIds.Of<TestEventArgs>();

    public override int Id => EventId;

    public string Text { get; private set; } = string.Empty;

    public static TestEventArgs Create(string text)
    {
        var e = ReferencePool.Acquire<TestEventArgs>();
        e.Text = text;
        return e;
    }

    /// <summary>
    /// Drops the text so that a reused instance does not show the previous one.
    /// </summary>
    public override void Clear() => Text = string.Empty;
}
