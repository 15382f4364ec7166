using Platform.Framework.Logging;

namespace Desktop.Interface;

/// <summary>
/// Sends each code point to the face that draws it: the main face when it has the glyph, else the fallback face
/// (found only when a text first needs it), else the main face again, whose missing-glyph box then shows.
/// </summary>
public sealed class GlyphSources
{
    private readonly Func<string?> _findFallback;
    private FontFace? _fallback;
    private bool _fallbackLooked;

    /// <param name="findFallback">The fallback font file, or null when there is none; asked at most once.</param>
    public GlyphSources(FontFace main, Func<string?> findFallback)
    {
        Main = main;
        _findFallback = findFallback;
    }

    public FontFace Main { get; }

    /// <summary>The fallback face once a text has needed one and it was found; else null.</summary>
    public FontFace? Fallback => _fallback;

    public (int[] Main, int[] Fallback) Split(IEnumerable<int> codepoints)
    {
        var main = new List<int>();
        var fallback = new List<int>();
        foreach (int codepoint in codepoints)
        {
            if (codepoint < 256 || Main.Has(codepoint)) main.Add(codepoint);
            else if (FindFallback()?.Has(codepoint) == true) fallback.Add(codepoint);
            else main.Add(codepoint);
        }

        return (main.ToArray(), fallback.ToArray());
    }

    private FontFace? FindFallback()
    {
        if (_fallbackLooked) return _fallback;
        _fallbackLooked = true;
        string? path = null;
        try
        {
            path = _findFallback();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Looking for the fallback font failed ({e.Message}); the glyphs '{Main.Path}' lacks show as missing.");
            return null;
        }

        if (path is null)
        {
            Log.Warning($"No fallback font for the glyphs '{Main.Path}' lacks (set {FontLibrary.FallbackFontVariable} or install fonts-droid-fallback); they show as missing.");
            return null;
        }

        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var face = new FontFace(path);
        if (face.Usable)
            Log.Info($"Fallback font '{path}' read in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms.");
        else
        {
            Log.Warning($"The fallback font '{path}' could not be read; the glyphs '{Main.Path}' lacks show as missing.");
            return null;
        }

        _fallback = face;
        return face;
    }
}
