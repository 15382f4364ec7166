namespace Korvane;

/// <summary>
/// Base of the game's managers: one instance per type, created through the type's non-public
/// parameterless constructor the first time <see cref="Instance"/> is read, and never replaced.
/// </summary>
public abstract class SingletonPattern<T> where T : SingletonPattern<T>
{
    private static T? instance;

    public static T Instance => instance ??= Create();

    private static T Create()
    {
        // Managers hide their constructor so that nothing but this property makes one.
        return (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
    }
}
