namespace Desktop.Interface;

/// <summary>A font file, read once and kept, with the code points it covers.</summary>
public sealed class FontFace
{
    private byte[]? _data;
    private FontCoverage? _coverage;
    private bool _read;

    public FontFace(string path) => Path = path;

    public string Path { get; }

    /// <summary>The file's bytes; null when it can not be read or is empty.</summary>
    public byte[]? Data
    {
        get
        {
            if (!_read) Read();
            return _data;
        }
    }

    /// <summary>Null when the file has no character map this can read (every code point is then sent to it).</summary>
    public FontCoverage? Coverage
    {
        get
        {
            if (!_read) Read();
            return _coverage;
        }
    }

    public bool Usable => Data is not null;

    /// <summary>True when the face has a glyph for the code point, or when its coverage is unknown.</summary>
    public bool Has(int codepoint) => Usable && (Coverage?.Has(codepoint) ?? true);

    private void Read()
    {
        _read = true;
        try
        {
            byte[] data = File.ReadAllBytes(Path);
            if (data.Length == 0) return;
            _data = data;
            _coverage = FontCoverage.Read(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _data = null;
        }
    }
}
