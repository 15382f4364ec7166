/*
 * Turns marked-up text into plain characters plus spans that say which of them carry a colour.
 * Parse makes one pass, copying characters and handing each candidate between '<' and '>' to
 * TryReadTag, which leaves colour values to TryParseColor. Open colours sit on a stack, so closing
 * one returns to the colour around it. Span positions count characters of the stripped output, not
 * of the source text.
 */
using System.Text;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Splits rich text into the shown characters and coloured spans. Understood tags: &lt;color=#rrggbb&gt;,
/// &lt;color=#rrggbbaa&gt;, &lt;color=name&gt;, &lt;b&gt;, &lt;i&gt;, &lt;size=n&gt; and their closing tags (bold,
/// italic and size are only removed). Anything else that looks like a tag stays as text.
/// </summary>
public static class RichText
{
    /// <summary>A span of the stripped text with its own colour.</summary>
    public readonly record struct ColorSpan(int Start, int Length, Color Color);

    /// <summary>The text with every understood tag removed (what is measured and shown).</summary>
    public static string Strip(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Text without '<' cannot hold a tag, so the same string is returned and no builder is
        // allocated.
        if (text.IndexOf('<') < 0) return text;
        var builder = new StringBuilder(text.Length);
        Parse(text, builder, null);
        return builder.ToString();
    }

    /// <summary>Writes the shown characters to <paramref name="stripped"/> and the coloured spans to <paramref name="spans"/>.</summary>
    public static void Parse(string text, StringBuilder stripped, List<ColorSpan>? spans)
    {
        // The innermost open colour is at depth - 1; at depth 0 the text has no colour of its own
        // and gets no span. With "a" in red, "b" in a nested blue and "c" back in red, the spans
        // are (0,1) red, (1,1) blue and (2,1) red.
        Span<Color> stack = stackalloc Color[16];
        int depth = 0;
        int spanStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    ReadOnlySpan<char> tag = text.AsSpan(i + 1, close - i - 1);
                    if (TryReadTag(tag, out TagKind kind, out Color color))
                    {
                        if (kind is TagKind.ColorOpen or TagKind.ColorClose)
                        {
                            // Close the running span before the colour changes.
                            if (depth > 0 && spans is not null && stripped.Length > spanStart)
                                spans.Add(new ColorSpan(spanStart, stripped.Length - spanStart, stack[depth - 1]));
                            if (kind == TagKind.ColorOpen)
                            {
                                if (depth < stack.Length) stack[depth++] = color;
                            }
                            else if (depth > 0)
                            {
                                depth--;
                            }
                            // The tag itself adds no output, so the next span starts at the
                            // current length. Two colour tags in a row leave an empty stretch,
                            // which the length test drops.
                            spanStart = stripped.Length;
                        }
                        i = close + 1;
                        continue;
                    }
                }
            }
            // Reached for ordinary characters and for a '<' that opened no understood tag. Just
            // this one character is copied, so a real tag inside the rejected stretch is still
            // found: in "1 < 2" followed by a bold tag, the '<' stays and the bold tag goes.
            stripped.Append(c);
            i++;
        }
        // A colour left unclosed runs to the end of the text.
        if (depth > 0 && spans is not null && stripped.Length > spanStart)
            spans.Add(new ColorSpan(spanStart, stripped.Length - spanStart, stack[depth - 1]));
    }

    /// <summary>Reads "#rrggbb", "#rrggbbaa", "#rgb" or a colour name.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        // A false result comes with white, because color is assigned again only on success.
        color = Color.White;
        value = value.Trim().Trim('"').Trim('\'');
        if (value.Length > 0 && value[0] == '#')
        {
            ReadOnlySpan<char> hex = value[1..];
            if (hex.Length == 3)
            {
                if (!TryHex(hex[0], out int r) || !TryHex(hex[1], out int g) || !TryHex(hex[2], out int b)) return false;
                // Multiplying by 17 doubles the digit, so #f80 equals #ff8800: 15 * 17 = 255 and 8
                // * 17 = 136.
                color = new Color(r * 17 / 255f, g * 17 / 255f, b * 17 / 255f, 1f);
                return true;
            }
            if (hex.Length is not (6 or 8)) return false;
            Span<float> channels = stackalloc float[4];
            // Opaque, unless an eight-digit value overwrites alpha in the fourth round of the
            // loop.
            channels[3] = 1f;
            for (int k = 0; k < hex.Length / 2; k++)
            {
                if (!TryHex(hex[2 * k], out int high) || !TryHex(hex[2 * k + 1], out int low)) return false;
                channels[k] = (high * 16 + low) / 255f;
            }
            color = new Color(channels[0], channels[1], channels[2], channels[3]);
            return true;
        }
        switch (value.ToString().ToLowerInvariant())
        {
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "red": color = new Color(1f, 0f, 0f); return true;
            case "green": color = new Color(0f, 0.5f, 0f); return true;
            case "lime": color = new Color(0f, 1f, 0f); return true;
            case "blue": color = new Color(0f, 0f, 1f); return true;
            case "yellow": color = new Color(1f, 1f, 0f); return true;
            case "cyan":
            case "aqua": color = new Color(0f, 1f, 1f); return true;
            case "magenta":
            case "fuchsia": color = new Color(1f, 0f, 1f); return true;
            case "grey":
            case "gray": color = new Color(0.5f, 0.5f, 0.5f); return true;
            case "silver": color = new Color(0.75f, 0.75f, 0.75f); return true;
            case "orange": color = new Color(1f, 0.647f, 0f); return true;
            case "purple": color = new Color(0.5f, 0f, 0.5f); return true;
            case "brown": color = new Color(0.647f, 0.165f, 0.165f); return true;
            case "maroon": color = new Color(0.5f, 0f, 0f); return true;
            case "navy": color = new Color(0f, 0f, 0.5f); return true;
            case "olive": color = new Color(0.5f, 0.5f, 0f); return true;
            case "teal": color = new Color(0f, 0.5f, 0.5f); return true;
            default: return false;
        }
    }

    private enum TagKind
    {
        ColorOpen,
        ColorClose,
        Style,
    }

    /// <summary>
    /// Returns true for a tag that Parse must remove; on false, Parse ignores kind and color and
    /// keeps the text. Apart from letter case the names must match exactly, so an extra space
    /// inside a bold tag leaves it visible.
    /// </summary>
    private static bool TryReadTag(ReadOnlySpan<char> tag, out TagKind kind, out Color color)
    {
        color = default;
        kind = TagKind.Style;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.ColorClose;
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.ColorOpen;
            return TryParseColor(tag[6..], out color);
        }
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase) ||
            tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase) ||
            tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            // The number is checked and then discarded: 20 passes, while 1.5 or 150% is no integer
            // and leaves the tag in the text.
            return int.TryParse(tag[5..].Trim('"'), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _);
        }
        return false;
    }

    /// <summary>
    /// Gives 0 to 15 for a hex digit in either case; for other characters value is -1 and the
    /// result false.
    /// </summary>
    private static bool TryHex(char c, out int value)
    {
        value = c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };
        return value >= 0;
    }
}
