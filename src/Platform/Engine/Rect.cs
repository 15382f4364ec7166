/*
 * Stores a rectangle as one corner plus a signed size, and derives edges, corners and center from
 * those four floats on every read. Width and Height may be negative: the edge getters sort the two
 * ends, and the containment and overlap tests go through them. The normalized conversions instead
 * work from the raw X, Y and size.
 */
namespace Platform.Engine;

/// <summary>An axis-aligned rectangle: position of its minimum corner, width and height.</summary>
public struct Rect : IEquatable<Rect>
{
    public float X;
    public float Y;
    public float Width;
    public float Height;

    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect Zero => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Arguments are not sorted: xMin 5 with xMax 2 stores X 5 and Width -3, and XMin then reads 2.
    /// </summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public Vector2 Position
    {
        readonly get => new(X, Y);
        set
        {
            X = value.X;
            Y = value.Y;
        }
    }

    public Vector2 Size
    {
        readonly get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    public Vector2 Center
    {
        readonly get => new(X + Width * 0.5f, Y + Height * 0.5f);
        // Moves the rectangle without resizing it.
        set
        {
            X = value.X - Width * 0.5f;
            Y = value.Y - Height * 0.5f;
        }
    }

    public Vector2 Min
    {
        readonly get => new(XMin, YMin);
        set
        {
            XMin = value.X;
            YMin = value.Y;
        }
    }

    public Vector2 Max
    {
        readonly get => new(XMax, YMax);
        set
        {
            XMax = value.X;
            YMax = value.Y;
        }
    }

    /// <summary>Left edge; setting it keeps the right edge where it is.</summary>
    public float XMin
    {
        readonly get => MathF.Min(X, X + Width);
        set
        {
            // Read the far edge before X changes, because XMax is computed from X. With X 2 and
            // Width 4, setting 3 gives Width 3, so the right edge stays at 6.
            float xMax = XMax;
            X = value;
            Width = xMax - X;
        }
    }

    /// <summary>Bottom edge; setting it keeps the top edge where it is.</summary>
    public float YMin
    {
        readonly get => MathF.Min(Y, Y + Height);
        set
        {
            float yMax = YMax;
            Y = value;
            Height = yMax - Y;
        }
    }

    public float XMax
    {
        readonly get => MathF.Max(X, X + Width);
        // X stays fixed and only the width changes; a value below X makes Width negative.
        set => Width = value - X;
    }

    public float YMax
    {
        readonly get => MathF.Max(Y, Y + Height);
        set => Height = value - Y;
    }

    /// <summary>Inside or on the minimum edges; the maximum edges are outside.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Y));

    /// <summary>
    /// Strict comparisons, so rectangles that only touch along an edge do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    /// <summary>The point at normalized coordinates (0,0 = min corner, 1,1 = max corner).</summary>
    public static Vector2 NormalizedToPoint(Rect rect, Vector2 normalized) =>
        new(rect.X + rect.Width * normalized.X, rect.Y + rect.Height * normalized.Y);

    /// <summary>
    /// Clamped, unlike NormalizedToPoint, so outside points do not round-trip: with X 10 and Width
    /// 20, 15 gives 0.25 and 40 gives 1. A zero size yields 0 rather than dividing by zero.
    /// </summary>
    public static Vector2 PointToNormalized(Rect rect, Vector2 point) => new(
        rect.Width == 0f ? 0f : Mathf.Clamp01((point.X - rect.X) / rect.Width),
        rect.Height == 0f ? 0f : Mathf.Clamp01((point.Y - rect.Y) / rect.Height));

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    /// <summary>
    /// Compares the stored fields exactly, without tolerance, so the same area described with a
    /// negative width is not equal.
    /// </summary>
    public readonly bool Equals(Rect other) =>
        X.Equals(other.X) && Y.Equals(other.Y) && Width.Equals(other.Width) && Height.Equals(other.Height);

    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public override readonly string ToString() =>
        FormattableString.Invariant($"(x:{X:F2}, y:{Y:F2}, width:{Width:F2}, height:{Height:F2})");
}
