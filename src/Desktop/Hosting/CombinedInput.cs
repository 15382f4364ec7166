using Platform.Backend;

namespace Desktop.Hosting;

/// <summary>Two input sources read as one: the window's mouse and keys first, then the scripted hand's events.</summary>
public sealed class CombinedInput : IInputBackend
{
    private readonly IInputBackend _first;
    private readonly IInputBackend _second;

    public CombinedInput(IInputBackend first, IInputBackend second)
    {
        _first = first;
        _second = second;
    }

    public void Poll(List<InputEvent> events)
    {
        _first.Poll(events);
        _second.Poll(events);
    }
}
