using Platform.Framework.Event;

namespace Korvane;

/// <summary>A battle object's event handlers, subscribed and unsubscribed together (twice in a row is harmless).</summary>
public sealed class EventHandlerSet
{
    private readonly (int Id, GameEventHandler Handler)[] m_Handlers;
    private bool m_Subscribed;

    public EventHandlerSet(params (int Id, GameEventHandler Handler)[] handlers) => m_Handlers = handlers;

    public void Subscribe(bool on)
    {
        if (on == m_Subscribed || GameController.Event is not { } events) return;
        m_Subscribed = on;
        foreach ((int id, GameEventHandler handler) in m_Handlers)
        {
            if (on) events.Subscribe(id, handler);
            else events.Unsubscribe(id, handler);
        }
    }
}
