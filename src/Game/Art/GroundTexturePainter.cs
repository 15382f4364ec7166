/*
 * Paints tiling ground pictures on the CPU and keeps them by look. Get returns the kept texture or
 * calls Paint, which seeds a Canvas from the look, lets it draw and copies its pixels into a
 * mipmapped texture. The Canvas methods share three float planes: Grain runs first because it
 * assigns them, while the marks multiply, blend or replace what is there. Marks that can cross an
 * edge go through Wrap and the noise lattice closes on itself, so the picture repeats. Random
 * draws and noise both start from the seed, so equal looks give equal pictures.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>
/// Paints a small picture of ground that repeats without seams: grain and stains from noise that wraps at the
/// picture's edges, then the surface's own marks (concrete slabs and cracks, asphalt patches and tyre marks, wind
/// ripples and tracks in sand, stones in gravel, tufts and needles on a forest floor), all wrapping too. Each look
/// is painted once and kept, so a level played again paints nothing.
/// </summary>
public static class GroundTexturePainter
{
    /// <summary>
    /// Pixels along one side. Mark sizes below are in pixels and slabs are 128 wide, so another
    /// size changes how big the marks look and must stay a multiple of the slab width for the
    /// joints to repeat.
    /// </summary>
    public const int Size = 256;

    /// <summary>
    /// Keyed by the whole look, compared by value, so looks that differ in TileMetres alone have an
    /// entry each.
    /// </summary>
    private static readonly Dictionary<GroundLook, Texture2D> Painted = new();
    /// <summary>
    /// Guards Painted. It is held while painting too, so two callers asking for the same new look
    /// get one texture, and the second waits for it.
    /// </summary>
    private static readonly object Gate = new();

    public static Texture2D Get(GroundLook look)
    {
        lock (Gate)
        {
            // The second test is the texture's own conversion to bool: a kept entry that tests
            // false is painted again and replaced.
            if (Painted.TryGetValue(look, out Texture2D? texture) && texture) return texture;
            texture = Paint(look);
            Painted[look] = texture;
            return texture;
        }
    }

    /// <summary>A new picture of the look (not kept).</summary>
    public static Texture2D Paint(GroundLook look)
    {
        var canvas = new Canvas(look, Seed(look));
        canvas.Paint();
        var texture = new Texture2D(Size, Size) { Name = "Ground" + look.Kind, FilterMode = FilterMode.Bilinear, MipMaps = true };
        // The pixels have to be set before Apply, which makes them take effect on the texture.
        texture.SetPixels32(canvas.ToPixels());
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Mixes the kind, the base's red and the accent's green. Sand (2) with red 0.5 and accent
    /// green 0.4 gives 15838 + 127 * 31 + 102 = 19877. Looks that agree in these three get the same
    /// layout of marks, in their own colours.
    /// </summary>
    private static int Seed(GroundLook look) => (int)look.Kind * 7919 + (int)(look.Base.R * 255) * 31 + (int)(look.Accent.G * 255);

    private sealed class Canvas
    {
        private readonly GroundLook _look;
        /// <summary>
        /// Draws are taken in call order, so adding, removing or moving a mark changes where the
        /// later marks of that surface fall.
        /// </summary>
        private readonly System.Random _random;
        /// <summary>
        /// Row by row, index y * Size + x. Values may pass 1 while marks pile up; they are clamped
        /// in ToPixels.
        /// </summary>
        private readonly float[] _r = new float[Size * Size], _g = new float[Size * Size], _b = new float[Size * Size];
        private readonly int _seed;

        public Canvas(GroundLook look, int seed)
        {
            _look = look;
            _seed = seed;
            _random = new System.Random(seed);
        }

        public void Paint()
        {
            // Fills the planes, which start at zero; a multiplying mark drawn before it would be
            // lost.
            Grain();
            // The order within a case shows in the picture: dirt is stained before its stones,
            // which keep their clean colour, while gravel is stained afterwards, so its stones
            // darken too.
            switch (_look.Kind)
            {
                case GroundKind.Concrete:
                    Slabs(128);
                    Stains(6, 0.75f);
                    Cracks(4, 60);
                    break;
                case GroundKind.Asphalt:
                    Patches(3);
                    TyreMarks(2);
                    Cracks(5, 90);
                    Speckle(0.04f, 1.35f);
                    break;
                case GroundKind.Sand:
                    Ripples(14);
                    TyreMarks(1);
                    Speckle(0.02f, 0.85f);
                    break;
                case GroundKind.Dirt:
                    Stains(8, 0.8f);
                    Stones(160, 1, 3, 0.6f);
                    Tufts(26);
                    break;
                case GroundKind.Gravel:
                    Stones(1100, 1, 3, 0.35f);
                    Stains(4, 0.7f);
                    break;
                case GroundKind.Grass:
                    Stains(7, 1.25f, useAccent: true);
                    Tufts(260);
                    Needles(220);
                    break;
            }
        }

        public Color32[] ToPixels()
        {
            var pixels = new Color32[Size * Size];
            for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color(Math.Clamp(_r[i], 0f, 1f), Math.Clamp(_g[i], 0f, 1f), Math.Clamp(_b[i], 0f, 1f), 1f);
            return pixels;
        }

        /// <summary>The base colour, lighter and darker in soft blotches and a fine grain.</summary>
        private void Grain()
        {
            Color c = _look.Base;
            for (int y = 0; y < Size; y++)
            {
                for (int x = 0; x < Size; x++)
                {
                    // The weights add up to 1, so blotch stays within 0 to 1 like the noise it
                    // sums.
                    float blotch = Noise(x, y, 8) * 0.5f + Noise(x, y, 16) * 0.3f + Noise(x, y, 32) * 0.2f;
                    float grain = Hash(x, y, _seed + 3);
                    // Runs from 0.81 to 1.13; a blotch and grain of 0.5 both give 0.97, close to
                    // the plain base colour.
                    float shade = 0.86f + 0.22f * blotch + 0.1f * (grain - 0.5f);
                    int i = y * Size + x;
                    _r[i] = c.R * shade;
                    _g[i] = c.G * shade;
                    _b[i] = c.B * shade;
                }
            }
        }

        /// <summary>Square slabs <paramref name="cell"/> pixels across, each a shade of its own, with dark joints.</summary>
        private void Slabs(int cell)
        {
            for (int y = 0; y < Size; y++)
            {
                for (int x = 0; x < Size; x++)
                {
                    int sx = x / cell, sy = y / cell;
                    float tone = 0.94f + 0.12f * Hash(sx, sy, _seed + 11);
                    // Distance in pixels to the nearest joint, 0 on both sides of it: with cells
                    // of 128, x = 127 and x = 128 both give 0, so a joint is two dark pixels wide.
                    // At x = 130 the distance is 2, the slightly lighter rim.
                    int dx = Math.Min(x % cell, cell - 1 - x % cell), dy = Math.Min(y % cell, cell - 1 - y % cell);
                    int edge = Math.Min(dx, dy);
                    float joint = edge == 0 ? 0.6f : edge == 1 ? 0.8f : edge == 2 ? 1.05f : 1f;
                    Scale(x, y, tone * joint);
                }
            }
        }

        /// <summary>Soft darker (or accent-coloured) patches: oil, damp, worn earth, moss.</summary>
        private void Stains(int count, float depth, bool useAccent = false)
        {
            for (int k = 0; k < count; k++)
            {
                float cx = _random.Next(Size), cy = _random.Next(Size);
                float radius = 10f + (float)_random.NextDouble() * 26f;
                float strength = 0.4f + 0.6f * (float)_random.NextDouble();
                // Half the side of a square that encloses the circle; its corners are skipped by
                // the test on d.
                int r = (int)radius + 1;
                for (int oy = -r; oy <= r; oy++)
                {
                    for (int ox = -r; ox <= r; ox++)
                    {
                        float d = MathF.Sqrt(ox * ox + oy * oy) / radius;
                        if (d >= 1f) continue;
                        int x = Wrap((int)cx + ox), y = Wrap((int)cy + oy);
                        // Falls from the centre to 0 at the radius, so a stain has no visible rim,
                        // and the noise makes it uneven.
                        float edge = (1f - d * d) * strength * (0.6f + 0.4f * Noise(x, y, 32));
                        // Accent stains blend by edge alone. The others use depth as the factor at
                        // full edge: depth 0.75 gives 0.75 at edge 1 and 0.875 at edge 0.5.
                        if (useAccent) Mix(x, y, _look.Accent, edge * 0.7f);
                        else Scale(x, y, 1f + (depth - 1f) * edge);
                    }
                }
            }
        }

        /// <summary>Thin dark lines that wander and fork.</summary>
        private void Cracks(int count, int length)
        {
            for (int k = 0; k < count; k++)
            {
                float x = _random.Next(Size), y = _random.Next(Size);
                float angle = (float)(_random.NextDouble() * Math.PI * 2);
                // A length of 60 gives 60 to 89 steps, and forks may fork once more.
                Crack(x, y, angle, length + _random.Next(length / 2), 2);
            }
        }

        /// <summary>
        /// Walks one pixel per step, turning by up to 0.35 radians each time. The position itself
        /// is not wrapped, just the pixel it lands on, so a crack leaving one edge carries on at
        /// the opposite one.
        /// </summary>
        private void Crack(float x, float y, float angle, int length, int forks)
        {
            for (int s = 0; s < length; s++)
            {
                angle += ((float)_random.NextDouble() - 0.5f) * 0.7f;
                x += MathF.Cos(angle);
                y += MathF.Sin(angle);
                int px = Wrap((int)x), py = Wrap((int)y);
                // Two steps can land in the same pixel and darken it twice, to about 0.46, which
                // makes the line uneven.
                Scale(px, py, 0.68f);
                Scale(Wrap(px + 1), py, 0.9f);
                // A 2 % chance per step. The recursion ends because forks counts down, and
                // branches shrink by thirds: 90 steps, then 30, then 10. The arguments are copies,
                // so this line goes on from where it was.
                if (forks > 0 && _random.NextDouble() < 0.02) Crack(x, y, angle + ((float)_random.NextDouble() - 0.5f) * 2f, length / 3, forks - 1);
            }
        }

        /// <summary>Rectangles of newer, darker tarmac.</summary>
        private void Patches(int count)
        {
            for (int k = 0; k < count; k++)
            {
                int x0 = _random.Next(Size), y0 = _random.Next(Size);
                // 30 to 79 by 20 to 59 pixels, less than the picture, so a patch that wraps does
                // not overlap itself.
                int w = 30 + _random.Next(50), h = 20 + _random.Next(40);
                float tone = 0.8f + 0.08f * (float)_random.NextDouble();
                for (int y = 0; y < h; y++)
                {
                    for (int x = 0; x < w; x++)
                    {
                        bool rim = x == 0 || y == 0 || x == w - 1 || y == h - 1;
                        Scale(Wrap(x0 + x), Wrap(y0 + y), rim ? 0.7f : tone);
                    }
                }
            }
        }

        /// <summary>Pairs of wheel tracks running the length of the picture (along the world's z), fading in and out.</summary>
        private void TyreMarks(int pairs)
        {
            for (int k = 0; k < pairs; k++)
            {
                int x0 = _random.Next(Size);
                const int Gap = 44, Width = 7;
                bool tread = _look.Kind == GroundKind.Sand;
                for (int y = 0; y < Size; y++)
                {
                    float fade = 0.4f + 0.6f * Noise(x0, y, 4);
                    // One full sine turn over the picture's height, so the sway at the last row
                    // meets the first; k shifts the second pair's curve against the first.
                    int sway = (int)MathF.Round(3f * MathF.Sin(y * MathF.PI * 2f / Size + k));
                    for (int wheel = 0; wheel < 2; wheel++)
                    {
                        for (int w = 0; w < Width; w++)
                        {
                            int x = Wrap(x0 + sway + wheel * Gap + w);
                            // On sand, blocks of 3 by 3 pixels alternate between 0.72 and 0.82 as
                            // a tread pattern; elsewhere the track is an even 0.82.
                            float mark = tread && (y / 3 + w / 3) % 2 == 0 ? 0.72f : 0.82f;
                            // The fade weakens the mark towards 1: mark 0.72 at fade 0.5 gives
                            // 0.86.
                            Scale(x, y, 1f - (1f - mark) * fade);
                        }
                    }
                }
            }
        }

        /// <summary>Wind ripples across sand: light crests and shaded troughs that wander with the noise.</summary>
        private void Ripples(int waves)
        {
            for (int y = 0; y < Size; y++)
            {
                for (int x = 0; x < Size; x++)
                {
                    float warp = Noise(x, y, 4) * 1.6f + Noise(x, y, 8) * 0.5f;
                    // Both axes add a whole number of turns across the picture (waves along y, 2
                    // along x) and the warp wraps, so the sine meets itself at the edges. A
                    // fractional count would leave a seam.
                    float phase = (y / (float)Size * waves + x / (float)Size * 2f + warp) * MathF.PI * 2f;
                    float wave = MathF.Sin(phase);
                    Scale(x, y, 1f + 0.07f * wave + 0.05f * MathF.Max(0f, MathF.Sin(phase + 0.8f)));
                }
            }
        }

        /// <summary>Single pixels a little lighter or darker: grit.</summary>
        private void Speckle(float share, float tone)
        {
            // A share of 0.04 makes 2621 draws. Positions may repeat, and a repeated pixel gets
            // the tone twice.
            int count = (int)(Size * Size * share);
            for (int k = 0; k < count; k++) Scale(_random.Next(Size), _random.Next(Size), tone);
        }

        /// <summary>Small round stones in the accent colour, lit from one side with a shadow on the other.</summary>
        private void Stones(int count, int minRadius, int maxRadius, float toneRange)
        {
            for (int k = 0; k < count; k++)
            {
                int cx = _random.Next(Size), cy = _random.Next(Size);
                // The upper bound of Next is exclusive, hence the + 1.
                int r = _random.Next(minRadius, maxRadius + 1);
                // Centred on 1: a range of 0.6 gives 0.7 to 1.3.
                float tone = 1f - toneRange / 2f + toneRange * (float)_random.NextDouble();
                Color stone = _look.Accent;
                // One pixel beyond the radius, to leave room for the shadow.
                for (int oy = -r - 1; oy <= r + 1; oy++)
                {
                    for (int ox = -r - 1; ox <= r + 1; ox++)
                    {
                        int x = Wrap(cx + ox), y = Wrap(cy + oy);
                        float d2 = ox * ox + oy * oy;
                        if (d2 <= r * r)
                        {
                            float light = 1f + 0.12f * (ox - oy) / Math.Max(1, r);
                            // Replaces the pixel instead of tinting it, so a later stone covers an
                            // earlier one.
                            Set(x, y, stone.R * tone * light, stone.G * tone * light, stone.B * tone * light);
                        }
                        else if (d2 <= (r + 1) * (r + 1) && ox + oy > 0)
                        {
                            Scale(x, y, 0.72f);
                        }
                    }
                }
            }
        }

        /// <summary>Short blades in the accent colour, in little clumps.</summary>
        private void Tufts(int count)
        {
            for (int k = 0; k < count; k++)
            {
                int cx = _random.Next(Size), cy = _random.Next(Size);
                int blades = 3 + _random.Next(5);
                for (int b = 0; b < blades; b++)
                {
                    float angle = (float)(_random.NextDouble() * Math.PI * 2);
                    int length = 3 + _random.Next(5);
                    float tone = 0.75f + 0.5f * (float)_random.NextDouble();
                    for (int s = 0; s < length; s++)
                    {
                        int x = Wrap(cx + (int)MathF.Round(MathF.Cos(angle) * s)), y = Wrap(cy + (int)MathF.Round(MathF.Sin(angle) * s));
                        // Leaves 15 % of the ground showing. Blades of a clump share their first
                        // pixel, which is therefore blended several times.
                        Mix(x, y, _look.Accent * tone, 0.85f);
                    }
                }
            }
        }

        /// <summary>Fallen needles: short straight strokes, rusty brown.</summary>
        private void Needles(int count)
        {
            var needle = new Color(0.42f, 0.3f, 0.17f);
            for (int k = 0; k < count; k++)
            {
                int cx = _random.Next(Size), cy = _random.Next(Size);
                // Half a turn is enough to give a straight stroke any slant.
                float angle = (float)(_random.NextDouble() * Math.PI);
                for (int s = 0; s < 6; s++)
                {
                    int x = Wrap(cx + (int)MathF.Round(MathF.Cos(angle) * s)), y = Wrap(cy + (int)MathF.Round(MathF.Sin(angle) * s));
                    Mix(x, y, needle, 0.6f);
                }
            }
        }

        /// <summary>
        /// Multiplies, so marks on the same pixel add up. Like Set and Mix it does no range check:
        /// x and y must already lie within 0 to Size - 1.
        /// </summary>
        private void Scale(int x, int y, float factor)
        {
            int i = y * Size + x;
            _r[i] *= factor;
            _g[i] *= factor;
            _b[i] *= factor;
        }

        private void Set(int x, int y, float r, float g, float b)
        {
            int i = y * Size + x;
            _r[i] = r;
            _g[i] = g;
            _b[i] = b;
        }

        /// <summary>
        /// Moves the pixel part of the way to c: from 0.4 towards 0.8 by 0.25 gives 0.5.
        /// </summary>
        private void Mix(int x, int y, Color c, float amount)
        {
            int i = y * Size + x;
            _r[i] += (c.R - _r[i]) * amount;
            _g[i] += (c.G - _g[i]) * amount;
            _b[i] += (c.B - _b[i]) * amount;
        }

        /// <summary>Smooth noise 0 to 1 with <paramref name="cells"/> lattice cells across the picture, wrapping at its edges.</summary>
        private float Noise(int x, int y, int cells)
        {
            // Position in lattice cells: x = 20 with 8 cells gives 0.625, so cell 0 and, after
            // smoothing, a weight of about 0.68 for its right neighbour.
            float fx = x * cells / (float)Size, fy = y * cells / (float)Size;
            int ix = (int)fx, iy = (int)fy;
            float tx = fx - ix, ty = fy - iy;
            tx = tx * tx * (3f - 2f * tx);
            ty = ty * ty * (3f - 2f * ty);
            // Gives each cell count a lattice of its own, so summed octaves do not line up.
            int seed = _seed + cells;
            // The remainder makes the last cell's right neighbour column 0, which closes the noise
            // at the picture's edge.
            float a = Hash(ix % cells, iy % cells, seed), b = Hash((ix + 1) % cells, iy % cells, seed);
            float c = Hash(ix % cells, (iy + 1) % cells, seed), d = Hash((ix + 1) % cells, (iy + 1) % cells, seed);
            // Bilinear blend of the four corners, multiplied out; with both weights at 1 it comes
            // to d.
            return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
        }

        /// <summary>
        /// A value from 0 up to but not including 1 that depends on the arguments alone, so unlike
        /// _random it does not care about call order.
        /// </summary>
        private static float Hash(int x, int y, int seed)
        {
            // Counts on integer overflow wrapping round; in a checked context these products would
            // throw.
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // Keeps 24 bits, which a float holds exactly, so the result cannot round up to 1.
            return (h & 0xFFFFFF) / (float)0x1000000;
        }

        /// <summary>
        /// The remainder of a negative number is negative in C#, hence the added Size: -3 gives 253
        /// and 260 gives 4.
        /// </summary>
        private static int Wrap(int v) => ((v % Size) + Size) % Size;
    }
}
