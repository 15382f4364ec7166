using Platform.Engine;

namespace Platform.Backend;

/// <summary>Input pushed by a test or a scripted run; delivered at the next poll.</summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly List<InputEvent> _queued = new();

    public void Push(InputEvent e) => _queued.Add(e);

    public void PointerDown(Vector2 position) => _queued.Add(InputEvent.PointerDown(position));

    public void PointerMove(Vector2 position) => _queued.Add(InputEvent.PointerMove(position));

    public void PointerUp(Vector2 position) => _queued.Add(InputEvent.PointerUp(position));

    /// <summary>A press and release that both land before the next frame.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp(position);
    }

    public void KeyDown(KeyCode key) => _queued.Add(InputEvent.KeyDown(key));

    public void KeyUp(KeyCode key) => _queued.Add(InputEvent.KeyUp(key));

    /// <summary>Types the characters of <paramref name="text"/>, all in the next frame.</summary>
    public void Type(string text)
    {
        for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1) _queued.Add(InputEvent.Character(char.ConvertToUtf32(text, i)));
    }

    public void Poll(List<InputEvent> events)
    {
        events.AddRange(_queued);
        _queued.Clear();
    }
}
