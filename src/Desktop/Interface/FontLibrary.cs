using System.Diagnostics;
using System.Text;
using Platform.Framework.Logging;
using Raylib_cs;

namespace Desktop.Interface;

/// <summary>
/// The TTF font texts are drawn with. COVERSHOOTER_FONT names a file; otherwise the system's sans font as fontconfig
/// reports it; otherwise Raylib's built-in font (with one warning). The atlas holds the code points texts have
/// used so far and is rebuilt when a text brings new ones. Code points the main font lacks come from a fallback
/// font (COVERSHOOTER_FALLBACK_FONT, else a Chinese-covering TrueType file fontconfig lists), measured and drawn as
/// one font with the rest.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string FontVariable = "COVERSHOOTER_FONT";
    public const string FallbackFontVariable = "COVERSHOOTER_FALLBACK_FONT";
    private const int AtlasSize = 48;

    private readonly SortedSet<int> _codepoints = new();
    private readonly HashSet<int> _known = new();
    private byte[] _utf8 = new byte[256];
    private Font _font;
    private bool _ownsFont;
    private GlyphSources? _sources;
    private Func<string?> _findFallback = static () => null;

    /// <param name="path">The font file, or null for Raylib's built-in font.</param>
    /// <param name="prepared">The atlas <see cref="Prepare"/> made ahead for this file, or null to make it here.</param>
    public FontLibrary(string? path, FontAtlasBuild? prepared)
    {
        Path = path;
        if (path is not null) _sources = new GlyphSources(new FontFace(path), () => _findFallback());
        foreach (int c in StartCodepoints()) Add(c);
        if (prepared is not null && path is not null && prepared.Path == path)
        {
            Adopt(prepared);
            return;
        }

        prepared?.Discard();
        Load();
    }

    /// <summary>The font file in use, or null when Raylib's built-in font is used.</summary>
    public string? Path { get; private set; }

    public int ReloadCount { get; private set; }

    /// <summary>The interface texture: the font's glyphs plus the sprite shapes.</summary>
    public UiAtlas Atlas { get; private set; } = new();

    public Font Font => _font;

    /// <summary>The face the glyphs the main font lacks come from, once a text needed one; else null.</summary>
    public string? FallbackPath => _sources?.Fallback?.Path;

    /// <summary>Where the fallback font is found; asked the first time a text needs a glyph the main font lacks.</summary>
    public void UseFallback(Func<string?> findFallback) => _findFallback = findFallback;

    /// <summary>The font file the settings name: the environment variable, else fontconfig's sans font, else null.</summary>
    public static string? FindFontFile(Func<string, string?> environment, Func<string?> askFontconfig)
    {
        string? chosen = environment(FontVariable);
        if (!string.IsNullOrWhiteSpace(chosen))
        {
            if (File.Exists(chosen)) return chosen;
            Log.Warning($"{FontVariable} names '{chosen}', which does not exist; looking for the system font instead.");
        }

        string? system = askFontconfig();
        return !string.IsNullOrWhiteSpace(system) && File.Exists(system) ? system : null;
    }

    /// <summary>The fallback font file: the environment variable, else what fontconfig lists; null for none.</summary>
    public static string? FindFallbackFontFile(Func<string, string?> environment, Func<string?> askFontconfig)
    {
        string? chosen = environment(FallbackFontVariable);
        if (!string.IsNullOrWhiteSpace(chosen))
        {
            if (File.Exists(chosen)) return chosen;
            Log.Warning($"{FallbackFontVariable} names '{chosen}', which does not exist; looking for a system font instead.");
        }

        string? system = askFontconfig();
        return !string.IsNullOrWhiteSpace(system) && File.Exists(system) ? system : null;
    }

    /// <summary>Runs "fc-match -f %{file} sans"; null when fontconfig is not there.</summary>
    public static string? AskFontconfig() => RunFontconfig("fc-match", "-f", "%{file}", "sans");

    /// <summary>
    /// The first TrueType file fontconfig lists for Chinese; null when none. Collections (.ttc) and CFF fonts are
    /// passed over: the glyph rasteriser reads neither.
    /// </summary>
    public static string? AskFontconfigFallback()
    {
        string? listed = RunFontconfig("fc-list", ":lang=zh", "-f", "%{file}\n");
        if (listed is null) return null;
        return listed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(static file => file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
    }

    private static string? RunFontconfig(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string argument in arguments) start.ArgumentList.Add(argument);
            using Process? process = Process.Start(start);
            if (process is null) return null;
            string output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000)) return null;
            return process.ExitCode == 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// The atlas of <paramref name="path"/> with the start's code points, made without GL (any thread, before the
    /// window exists); null for no file or one that can not be used (the library then says why when it loads).
    /// </summary>
    public static FontAtlasBuild? Prepare(string? path) =>
        path is null ? null : FontAtlasBuild.Make(path, StartCodepoints(), AtlasSize, new UiAtlas());

    /// <summary>Printable ASCII and Latin-1: what the atlas holds before any text asks for more.</summary>
    private static int[] StartCodepoints()
    {
        var points = new List<int>();
        for (int c = 32; c < 127; c++) points.Add(c);
        for (int c = 160; c < 256; c++) points.Add(c);
        return points.ToArray();
    }

    /// <summary>Makes sure every code point of <paramref name="text"/> is in the atlas; true when it was rebuilt.</summary>
    public bool Require(string text) => Require(text.AsSpan());

    /// <inheritdoc cref="Require(string)"/>
    public bool Require(ReadOnlySpan<char> text)
    {
        if (Path is null) return false; // the built-in font has what it has
        return AddAll(text) && Rebuild();
    }

    /// <summary>Every code point of every text in one rebuild; true when the atlas was rebuilt.</summary>
    public bool Require(IEnumerable<string> texts)
    {
        if (Path is null) return false;
        bool added = false;
        foreach (string text in texts) added |= AddAll(text);
        return added && Rebuild();
    }

    /// <summary>True when the atlas already holds every code point of <paramref name="text"/>.</summary>
    public bool Holds(ReadOnlySpan<char> text)
    {
        if (Path is null) return true;
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && !_known.Contains(rune.Value)) return false;
        }

        return true;
    }

    private bool AddAll(ReadOnlySpan<char> text)
    {
        bool added = false;
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && Add(rune.Value)) added = true;
        }

        return added;
    }

    private bool Rebuild()
    {
        Rlgl.DrawRenderBatchActive(); // the old atlas may still be in the pending batch
        Load();
        ReloadCount++;
        return true;
    }

    public float MeasureWidth(string text, float fontSize) => MeasureWidth(text.AsSpan(), fontSize);

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.Length == 0) return 0f;
        Require(text);
        unsafe
        {
            fixed (byte* utf8 = Utf8(text)) return Raylib.MeasureTextEx(_font, (sbyte*)utf8, fontSize, Spacing(fontSize)).X;
        }
    }

    public float LineHeight(float fontSize) => fontSize * 1.15f;

    public void Draw(string text, System.Numerics.Vector2 topLeft, float fontSize, Color color)
    {
        if (text.Length == 0) return;
        Require(text);
        unsafe
        {
            fixed (byte* utf8 = Utf8(text)) Raylib.DrawTextEx(_font, (sbyte*)utf8, topLeft, fontSize, Spacing(fontSize), color);
        }
    }

    public void Dispose() => Release();

    /// <summary>Frees the atlas and, for a font loaded from a file, its glyph data.</summary>
    private void Release()
    {
        if (_font.Texture.Id != 0) Raylib.UnloadTexture(_font.Texture);
        if (_ownsFont) FontAtlasBuild.FreeGlyphs(_font);

        _font = default;
        _ownsFont = false;
    }

    private static float Spacing(float fontSize) => fontSize / 40f;

    private bool Add(int codepoint)
    {
        if (!_known.Add(codepoint)) return false;
        _codepoints.Add(codepoint);
        return true;
    }

    /// <summary>The text as null-terminated UTF-8 in a reused buffer.</summary>
    private byte[] Utf8(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        return _utf8;
    }

    private void Load()
    {
        Release();
        if (Path is not null)
        {
            int[] points = new int[_codepoints.Count];
            _codepoints.CopyTo(points);
            FontAtlasBuild? build = _sources is null
                ? FontAtlasBuild.Make(Path, points, AtlasSize, Atlas)
                : MakeFromSources(_sources, points);
            if (build is not null)
            {
                Adopt(build);
                return;
            }

            Log.Warning($"The font '{Path}' could not be loaded; texts use Raylib's built-in font.");
            Path = null;
        }
        else
        {
            Log.Warning("No TTF font found (set COVERSHOOTER_FONT or install fontconfig and fonts-dejavu-core); texts use Raylib's built-in font.");
        }

        _font = Atlas.Compose(Raylib.GetFontDefault());
    }

    private FontAtlasBuild? MakeFromSources(GlyphSources sources, int[] points)
    {
        (int[] main, int[] fallback) = sources.Split(points);
        return FontAtlasBuild.Make(sources.Main, main, sources.Fallback, fallback, AtlasSize, Atlas);
    }

    private void Adopt(FontAtlasBuild build)
    {
        Atlas = build.Layout;
        _font = UiAtlas.Upload(build.Glyphs, build.Image);
        _ownsFont = true;
    }
}
