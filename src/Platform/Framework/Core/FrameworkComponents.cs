namespace Platform.Framework.Core;

/// <summary>
/// The process-wide registry the game reaches its framework components through
/// (the game's entry component copies them into its static references).
/// </summary>
public static class FrameworkComponents
{
    private static FrameworkEntry? _current;

    /// <summary>The entry whose components <see cref="Get{T}"/> returns.</summary>
    public static FrameworkEntry? Current => Volatile.Read(ref _current);

    public static void Use(FrameworkEntry? entry) => Volatile.Write(ref _current, entry);

    /// <summary>The registered component of type <typeparamref name="T"/>, or null when none is registered.</summary>
    public static T? Get<T>() where T : FrameworkComponent => Current?.Get<T>();
}
