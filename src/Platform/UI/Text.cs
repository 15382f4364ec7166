/*
 * Turns a string and its settings into positioned, coloured pieces of text. Setters store their
 * value and mark the layout dirty; the work waits until ShownText, ShownFontSize, Runs, LineCount
 * or a preferred size is read, and each of these calls EnsureLayout first. That method strips tags
 * into _shown and _spans, picks the font size, fills _lines through BreakLines and then _runs
 * through BuildRuns, and this order matters because each step reads the results of earlier ones.
 * Best fit and PreferredHeight break the text again for their own counts, into _measureLines, so
 * _lines keeps the finished layout.
 */
using System.Text;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A label. Rich-text colour tags give coloured runs; the tags are never measured or shown. The shown text is laid
/// out in lines (wrapped at the rectangle's width unless it overflows) through <see cref="UISystem.FontMetrics"/>,
/// and the layout is cached until the content, the settings or the rectangle change.
/// The string property is <see cref="Content"/>: a member cannot share the class's name in C#.
/// </summary>
public class Text : MaskableGraphic, ILayoutElement
{
    private string _content = string.Empty;
    private Font? _font;
    private int _fontSize = 14;
    private FontStyle _fontStyle;
    private TextAnchor _alignment;
    private HorizontalWrapMode _horizontalOverflow;
    private VerticalWrapMode _verticalOverflow;
    private float _lineSpacing = 1f;
    private bool _supportRichText = true;
    private bool _bestFit;
    private int _bestFitMin = 10;
    private int _bestFitMax = 40;

    /// <summary>
    /// This flag and the three fields below record what the cached layout was built from. It starts
    /// dirty, so the first read builds the layout.
    /// </summary>
    private bool _layoutDirty = true;
    private int _layoutRectVersion = -1;
    private IFontMetrics? _layoutMetrics;
    private Color _layoutColor;
    private string _shown = string.Empty;
    /// <summary>
    /// Positions in _spans and _lines are indexes into _shown, not into _content, so these lists
    /// are valid only together with the string they were made for.
    /// </summary>
    private readonly List<RichText.ColorSpan> _spans = new();
    private readonly List<TextRun> _runs = new();
    private readonly List<(int Start, int Length, float Width)> _lines = new();
    private readonly List<(int Start, int Length, float Width)> _measureLines = new();
    private int _shownFontSize;
    private readonly StringBuilder _scratch = new();

    public string Content
    {
        get => _content;
        set
        {
            value ??= string.Empty;
            if (string.Equals(_content, value, StringComparison.Ordinal)) return;
            _content = value;
            _layoutDirty = true;
        }
    }

    public Font? Font
    {
        get => _font;
        set
        {
            if (ReferenceEquals(_font, value)) return;
            _font = value;
            _layoutDirty = true;
        }
    }

    public int FontSize
    {
        get => _fontSize;
        set
        {
            int size = Math.Max(0, value);
            if (_fontSize == size) return;
            _fontSize = size;
            _layoutDirty = true;
        }
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set
        {
            if (_fontStyle == value) return;
            _fontStyle = value;
            _layoutDirty = true;
        }
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set
        {
            if (_alignment == value) return;
            _alignment = value;
            _layoutDirty = true;
        }
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set
        {
            if (_horizontalOverflow == value) return;
            _horizontalOverflow = value;
            _layoutDirty = true;
        }
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set
        {
            if (_verticalOverflow == value) return;
            _verticalOverflow = value;
            _layoutDirty = true;
        }
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            if (_lineSpacing == value) return;
            _lineSpacing = value;
            _layoutDirty = true;
        }
    }

    public bool SupportRichText
    {
        get => _supportRichText;
        set
        {
            if (_supportRichText == value) return;
            _supportRichText = value;
            _layoutDirty = true;
        }
    }

    /// <summary>Shrinks (or grows) the font between the two sizes to the largest that fits the rectangle.</summary>
    public bool ResizeTextForBestFit
    {
        get => _bestFit;
        set
        {
            if (_bestFit == value) return;
            _bestFit = value;
            _layoutDirty = true;
        }
    }

    public int ResizeTextMinSize
    {
        get => _bestFitMin;
        set
        {
            // The two best-fit sizes may be set in either order, even crossed, since BestFitSize
            // sorts them when it runs.
            _bestFitMin = Math.Max(0, value);
            _layoutDirty = true;
        }
    }

    public int ResizeTextMaxSize
    {
        get => _bestFitMax;
        set
        {
            _bestFitMax = Math.Max(0, value);
            _layoutDirty = true;
        }
    }

    public override Color Color
    {
        get => base.Color;
        set
        {
            // Each run carries its final colour, so a change of colour has to rebuild the runs
            // too.
            base.Color = value;
            _layoutDirty = true;
        }
    }

    /// <summary>The characters shown, rich-text tags removed.</summary>
    public string ShownText
    {
        get
        {
            EnsureLayout();
            return _shown;
        }
    }

    /// <summary>The font size in use after best fit.</summary>
    public int ShownFontSize
    {
        get
        {
            EnsureLayout();
            return _shownFontSize;
        }
    }

    /// <summary>The laid-out pieces in local space (one or more per line, by colour).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureLayout();
            return _runs;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            // Lines cut off by Truncate are counted here too, since only BuildRuns leaves them
            // out.
            return _lines.Count;
        }
    }

    /// <summary>Width of the widest line with no wrapping, tags not counted.</summary>
    public virtual float PreferredWidth
    {
        get
        {
            EnsureLayout();
            // Measured at the size asked for, not the best-fit one. EnsureLayout has to run first
            // so that _shown matches the present content.
            return WidestUnwrapped(_shown, _fontSize);
        }
    }

    /// <summary>Height of all lines as wrapped at the current width.</summary>
    public virtual float PreferredHeight
    {
        get
        {
            EnsureLayout();
            float width = _horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
            // Counts again at _fontSize, since _lines may have been broken at a best-fit size.
            // Truncation is not applied, and empty text has 0 lines and so a height of 0.
            int lines = CountLines(_shown, _fontSize, width);
            return lines * LineStep(_fontSize);
        }
    }

    public virtual float MinWidth => 0f;

    public virtual float FlexibleWidth => -1f;

    public virtual float MinHeight => 0f;

    public virtual float FlexibleHeight => -1f;

    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    internal override UIDrawKind DrawKind => UIDrawKind.Text;

    /// <summary>Texts draw runs, not triangles.</summary>
    protected override void OnPopulateMesh(VertexHelper vh) => vh.Clear();

    private IFontMetrics Metrics => UISystem.FontMetrics;

    private string? FontName => _font?.Name;

    private float LineStep(int size) => Metrics.LineHeight(FontName, size) * _lineSpacing;

    // The style asked for, plus what the named font's face brings (a bold face draws bold).
    private FontStyle DrawnStyle => _fontStyle | FontFaces.StyleOf(FontName);

    private float CharWidth(char c, int size) => Metrics.MeasureWidth(FontName, size, DrawnStyle, new ReadOnlySpan<char>(in c));

    private void EnsureLayout()
    {
        IFontMetrics metrics = Metrics;
        int rectVersion = RectTransform.RectVersion;
        Color color = base.Color;
        // The rectangle and the metrics can change without a setter of this class running, so they
        // are compared on each read in addition to the flag.
        if (!_layoutDirty && rectVersion == _layoutRectVersion && ReferenceEquals(metrics, _layoutMetrics) && color.Equals(_layoutColor)) return;
        _layoutDirty = false;
        _layoutRectVersion = rectVersion;
        _layoutMetrics = metrics;
        _layoutColor = color;

        // Cleared even when no tags are parsed, or colours from earlier content would land on the
        // new text.
        _spans.Clear();
        if (_supportRichText && _content.IndexOf('<') >= 0)
        {
            _scratch.Clear();
            RichText.Parse(_content, _scratch, _spans);
            _shown = _scratch.ToString();
        }
        else
        {
            _shown = _content;
        }

        Rect rect = RectTransform.Rect;
        int size = _fontSize;
        if (_bestFit) size = BestFitSize(rect);
        _shownFontSize = size;
        float wrapWidth = _horizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : float.PositiveInfinity;
        BreakLines(_shown, size, wrapWidth, _lines);
        BuildRuns(rect, size, color);
        SetVerticesDirty();
    }

    private int BestFitSize(Rect rect)
    {
        int min = Math.Min(_bestFitMin, _bestFitMax), max = Math.Max(_bestFitMin, _bestFitMax);
        float wrapWidth = _horizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : float.PositiveInfinity;
        // Goes from the largest size down, so the first that fits is the largest. With sizes 10
        // and 40 it tests 40 to 11; 10 is returned untested, so the text can still be too big at
        // the minimum. Each trial breaks the whole text again, so a wide range costs time on long
        // text.
        for (int size = max; size > min; size--)
        {
            int lines = CountLines(_shown, size, wrapWidth);
            bool fitsHeight = lines * LineStep(size) <= rect.Height + 0.001f;
            bool fitsWidth = wrapWidth < float.PositiveInfinity || WidestUnwrapped(_shown, size) <= rect.Width + 0.001f;
            if (fitsHeight && fitsWidth) return size;
        }
        return min;
    }

    private float WidestUnwrapped(string text, int size)
    {
        float widest = 0f;
        int start = 0;
        // Start may equal the length: that gives one pass for empty text and one for the empty
        // line after a final line break.
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            float w = Metrics.MeasureWidth(FontName, size, DrawnStyle, text.AsSpan(start, end - start));
            if (w > widest) widest = w;
            start = end + 1;
        }
        return widest;
    }

    private int CountLines(string text, int size, float wrapWidth)
    {
        BreakLines(text, size, wrapWidth, _measureLines);
        return _measureLines.Count;
    }

    /// <summary>Greedy breaking: at the last space that fits, after a wide character, or inside a word that alone is too long.</summary>
    private void BreakLines(string text, int size, float wrapWidth, List<(int Start, int Length, float Width)> lines)
    {
        lines.Clear();
        // Empty text has no lines, while text ending in a line break gets an empty last one: an
        // "a" followed by a break gives 2.
        if (text.Length == 0) return;
        int lineStart = 0;
        float width = 0f;
        // The index where the current line could end, or -1 when there is none; widthAtBreak is
        // the line's width up to there.
        int lastBreak = -1;
        float widthAtBreak = 0f;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n')
            {
                lines.Add((lineStart, i - lineStart, width));
                lineStart = i + 1;
                width = 0f;
                lastBreak = -1;
                i++;
                continue;
            }
            float advance = CharWidth(c, size);
            // Summed glyph widths run over a measure of the whole piece (letter spacing, a bold face's extra width
            // are counted once per measure), so a text sized to its preferred width would lose its last glyph to a
            // second line; near the edge the piece is measured as one.
            if (width + advance > wrapWidth + 0.001f && i > lineStart && c != ' ')
            {
                float whole = Metrics.MeasureWidth(FontName, size, DrawnStyle, text.AsSpan(lineStart, i + 1 - lineStart));
                if (whole <= wrapWidth + 0.001f) advance = whole - width;
            }
            // A space never forces a break and may hang past the edge. The first character of a
            // line is accepted however narrow the rectangle is, which keeps the loop moving
            // forward.
            if (width + advance > wrapWidth + 0.001f && i > lineStart && c != ' ')
            {
                // A break at the line's own start, as a leading space leaves, would add an empty
                // line, so it does not count and the word is cut before character i instead.
                if (lastBreak > lineStart)
                {
                    lines.Add((lineStart, lastBreak - lineStart, widthAtBreak));
                    // With each character 1 wide and a limit of 4, "aa bb" overflows at the last
                    // b: the line from 0 with length 2 is stored, the space is skipped and the
                    // next line starts at 3. The skip cannot pass i, because the character there
                    // is not a space.
                    lineStart = lastBreak;
                    while (lineStart < text.Length && text[lineStart] == ' ') lineStart++;
                }
                else
                {
                    lines.Add((lineStart, i - lineStart, width));
                    lineStart = i;
                }
                // The characters already passed, from the new start up to i, are measured afresh.
                // The index is not advanced, so the same character is tested again on the new
                // line.
                width = Metrics.MeasureWidth(FontName, size, DrawnStyle, text.AsSpan(lineStart, i - lineStart));
                lastBreak = -1;
                continue;
            }
            width += advance;
            if (c == ' ')
            {
                // The line would end before the space, so its width is left out; a wide character
                // stays on the line and its width is counted.
                lastBreak = i;
                widthAtBreak = width - advance;
            }
            else if (ApproximateFontMetrics.IsWide(c))
            {
                lastBreak = i + 1;
                widthAtBreak = width;
            }
            i++;
        }
        lines.Add((lineStart, text.Length - lineStart, width));
    }

    private void BuildRuns(Rect rect, int size, Color baseColor)
    {
        _runs.Clear();
        float step = LineStep(size);
        // The alignment's number holds both directions: 5 gives column 2 (right) and row 1
        // (middle).
        int column = (int)_alignment % 3;
        int row = (int)_alignment / 3;
        int lineCount = _lines.Count;
        if (_verticalOverflow == VerticalWrapMode.Truncate && step > 0f)
        {
            // Only whole lines are kept: a height of 50 with a step of 20 gives 2. A step of 0 or
            // less skips this division, and no line is cut.
            int fit = (int)MathF.Floor((rect.Height + 0.001f) / step);
            lineCount = Math.Min(lineCount, Math.Max(fit, 0));
        }
        float total = lineCount * step;
        // The upper edge of the first line, with y pointing up. Two lines of 20 in a height of 100
        // leave 60 free, so the middle row starts 30 below YMax; lines taller in total than the
        // rectangle spill out equally at both ends.
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.YMax - (rect.Height - total) * 0.5f,
            _ => rect.YMin + total,
        };
        for (int l = 0; l < lineCount; l++)
        {
            (int start, int length, float lineWidth) = _lines[l];
            float x = column switch
            {
                0 => rect.XMin,
                1 => rect.XMin + (rect.Width - lineWidth) * 0.5f,
                _ => rect.XMax - lineWidth,
            };
            float y = top - l * step;
            int end = start + length;
            int p = start;
            while (p < end)
            {
                Color color = ColorAt(p, baseColor, out int spanEnd);
                // A piece stops at the end of the line or of the colour, whichever comes first.
                // ColorAt returns an end beyond p, so each pass takes at least one character.
                int pieceEnd = Math.Min(end, spanEnd);
                ReadOnlySpan<char> piece = _shown.AsSpan(p, pieceEnd - p);
                float w = Metrics.MeasureWidth(FontName, size, DrawnStyle, piece);
                _runs.Add(new TextRun(piece.ToString(), color, new Vector2(x, y), w, size, DrawnStyle, l));
                x += w;
                p = pieceEnd;
            }
        }
    }

    /// <summary>The colour at a shown index and where that colour stops; a tag's colour keeps the text's alpha.</summary>
    private Color ColorAt(int index, Color baseColor, out int end)
    {
        // With one span at 2 of length 2 in six shown characters, index 0 gives the base colour up
        // to 2, index 2 the span's colour up to 4, and index 4 the base colour up to 6. Where
        // spans overlap, the first in the list that holds the index wins, up to its own end.
        end = _shown.Length;
        for (int s = 0; s < _spans.Count; s++)
        {
            RichText.ColorSpan span = _spans[s];
            if (index >= span.Start && index < span.Start + span.Length)
            {
                end = span.Start + span.Length;
                Color c = span.Color;
                return new Color(c.R, c.G, c.B, c.A * baseColor.A);
            }
            if (span.Start > index && span.Start < end) end = span.Start;
        }
        return baseColor;
    }
}
