namespace Platform.Backend;

/// <summary>Source of input events; the engine drains it once per frame.</summary>
public interface IInputBackend
{
    /// <summary>Appends, in order, every event that happened since the last call.</summary>
    void Poll(List<InputEvent> events);
}
