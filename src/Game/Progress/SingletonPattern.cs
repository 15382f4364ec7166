namespace Korvane;

/// <summary>
/// Base of the game's managers: <see cref="Instance"/> creates the manager on first access and it lives
/// for the whole run. Kept here until the game core's own copy lands; then this file goes.
/// </summary>
public abstract class SingletonPattern<T>
    where T : class, new()
{
    private static T? s_Instance;

    public static T Instance => s_Instance ??= new T();
}
