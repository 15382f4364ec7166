using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A piece of one line of laid-out text in one colour. <see cref="Position"/> is the top-left of the piece in the
/// text's local rectangle space (y up); the render list turns it into screen pixels.
/// </summary>
public readonly struct TextRun
{
    public TextRun(string text, Color color, Vector2 position, float width, int fontSize, FontStyle style, int line)
    {
        Text = text;
        Color = color;
        Position = position;
        Width = width;
        FontSize = fontSize;
        Style = style;
        Line = line;
    }

    public string Text { get; }

    public Color Color { get; }

    public Vector2 Position { get; }

    public float Width { get; }

    public int FontSize { get; }

    public FontStyle Style { get; }

    /// <summary>Index of the line the piece is on.</summary>
    public int Line { get; }
}
