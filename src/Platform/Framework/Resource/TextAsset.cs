using System.Text;

namespace Platform.Framework.Resource;

/// <summary>A text or binary file loaded as it is (.txt, .json, .bytes).</summary>
public sealed class TextAsset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Bytes = bytes ?? throw new ArgumentNullException(nameof(bytes));
    }

    public TextAsset(string name, string text) : this(name, new UTF8Encoding(false).GetBytes(text ?? throw new ArgumentNullException(nameof(text))))
    {
        _text = text;
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string Text => _text ??= DecodeUtf8(Bytes);

    public override string ToString() => Name;

    private static string DecodeUtf8(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}
