/*
 * Holds a colour as four plain floats and provides blending, arithmetic, hue conversion and
 * comparison on them. Nothing here clamps a channel, so sums and products may leave 0..1 and stay
 * that way until a caller limits them. The arithmetic operators and both lerps treat alpha like
 * the other channels.
 */
namespace Platform.Engine;

/// <summary>A colour with float channels 0..1 (values above 1 are allowed for HDR-like tints).</summary>
public struct Color : IEquatable<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>
    /// Each read builds a new value, so changing a copy cannot alter the named colour.
    /// </summary>
    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    public static Color Yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color Cyan => new(0f, 1f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color Grey => Gray;
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// The weights add up to 1, so white gives 1 and pure red 0.299; alpha is ignored.
    /// </summary>
    public readonly float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;

    public readonly float MaxColorComponent => MathF.Max(R, MathF.Max(G, B));

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => R,
            1 => G,
            2 => B,
            3 => A,
            _ => throw new IndexOutOfRangeException("Color index must be 0 to 3."),
        };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new IndexOutOfRangeException("Color index must be 0 to 3.");
            }
        }
    }

    /// <summary>
    /// Limits t to 0..1, so the result stays between the two colours; LerpUnclamped extrapolates,
    /// and t = 2 lands as far beyond b as a is before it.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Hue, saturation and value each 0..1 to a colour.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        // Without saturation the hue has no effect, so the result is a grey of brightness v.
        if (s <= 0f) return new Color(v, v, v);
        // Wraps the hue into one turn and splits it into six sectors; f is the position within the
        // sector. Hue 0.25 with s = v = 1 becomes 1.5: sector 1, f = 0.5, q = 0.5, p = 0, giving
        // (0.5, 1, 0).
        h = Mathf.Repeat(h, 1f) * 6f;
        int sector = (int)MathF.Floor(h);
        float f = h - sector;
        float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
        return sector switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales alpha too, so halving White gives a half-transparent grey; set A again afterwards to
    /// darken only.
    /// </summary>
    public static Color operator *(Color a, float f) => new(a.R * f, a.G * f, a.B * f, a.A * f);
    public static Color operator *(float f, Color a) => a * f;
    public static Color operator /(Color a, float f) => new(a.R / f, a.G / f, a.B / f, a.A / f);

    /// <summary>
    /// Tolerates differences below 1e-5 per channel, which absorbs rounding. Equals is exact, so
    /// two colours can match here and still be separate dictionary keys.
    /// </summary>
    public static bool operator ==(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 1e-5f && MathF.Abs(a.G - b.G) < 1e-5f &&
        MathF.Abs(a.B - b.B) < 1e-5f && MathF.Abs(a.A - b.A) < 1e-5f;

    public static bool operator !=(Color a, Color b) => !(a == b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public readonly bool Equals(Color other) =>
        R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    /// <summary>
    /// Hashes the same four channels that Equals compares, so equal colours share a hash.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    /// <summary>
    /// The invariant culture keeps a decimal point in every locale; three decimals can make
    /// slightly different colours print alike.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})");
}
