using Platform.Framework.Logging;

namespace Platform.UI;

/// <summary>
/// The faces of named fonts: a name maps to the style its face adds (a numbers or title font drawn bold). A
/// name nobody registered is drawn in the main face, with one warning per name.
/// </summary>
public static class FontFaces
{
    private static readonly Dictionary<string, FontStyle> s_Faces = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_Warned = new(StringComparer.Ordinal);

    /// <summary>Registers a font name; <paramref name="face"/> is the style its face adds.</summary>
    public static void Register(string fontName, FontStyle face)
    {
        ArgumentException.ThrowIfNullOrEmpty(fontName);
        s_Faces[fontName] = face;
    }

    public static bool IsKnown(string fontName) => s_Faces.ContainsKey(fontName);

    /// <summary>The style the face of <paramref name="fontName"/> adds; none for the main font or no font.</summary>
    public static FontStyle StyleOf(string? fontName)
    {
        if (string.IsNullOrEmpty(fontName)) return FontStyle.Normal;
        if (s_Faces.TryGetValue(fontName, out FontStyle face)) return face;
        if (s_Faces.Count > 0 && s_Warned.Add(fontName)) Log.Warning("Font '{0}' has no face of its own; it is drawn in the main font.", fontName);
        return FontStyle.Normal;
    }

    /// <summary>Forgets every name (tests).</summary>
    public static void Clear()
    {
        s_Faces.Clear();
        s_Warned.Clear();
    }
}
