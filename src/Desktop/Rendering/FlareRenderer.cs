/*
 * Places each flare batch in the sequence of cameras by depth and draws its sprites over the
 * picture of the batch's own view camera. DrawAfter is meant to be called once per enabled camera,
 * in order; it picks the batches whose depth falls in that camera's interval, fills the shared
 * sprite list and hands over to Draw, which reads that list. The pictures are painted in memory at
 * the first flare drawn, then kept as textures until Dispose.
 */
using Platform.Engine;
using Raylib_cs;
using EngineCamera = Platform.Engine.Camera;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;

namespace Desktop.Rendering;

/// <summary>
/// Draws the lens flares of each live <see cref="FlareBatch"/> in the cameras' order: right after the last camera
/// whose depth is at most the batch's flare depth (after the first camera when none is), as additive pictures over
/// the batch's camera's view. A few textured quads a frame, from four small pictures painted once.
/// </summary>
public sealed class FlareRenderer : IDisposable
{
    private const int PictureSize = 64;
    private const float StreakThickness = 0.05f;

    private readonly List<FlareSprite> _sprites = new();
    private RTexture[]? _pictures;

    /// <summary>Draws the batches that belong after <paramref name="cameras"/>[<paramref name="index"/>] (cameras sorted by depth, inactive ones skipped).</summary>
    public void DrawAfter(List<EngineCamera> cameras, int index, Letterbox box)
    {
        IReadOnlyList<FlareBatch> batches = FlareBatch.All;
        if (batches.Count == 0) return;
        bool first = true;
        // Any enabled camera before this one means it is not the first; the first one's interval
        // is open downwards, so batches below every depth still get drawn.
        for (int i = 0; i < index; i++) first &= !cameras[i].IsActiveAndEnabled;
        float from = first ? float.NegativeInfinity : cameras[index].Depth;
        float to = float.PositiveInfinity;
        // The interval ends at the next enabled camera's depth, exclusive. With depths 0, 1 and 5,
        // a flare depth of 3 falls in 1 to 5 and is drawn after the second camera. Of two cameras
        // at equal depth, the later takes the batch.
        for (int i = index + 1; i < cameras.Count; i++)
        {
            if (!cameras[i].IsActiveAndEnabled) continue;
            to = cameras[i].Depth;
            break;
        }

        for (int i = 0; i < batches.Count; i++)
        {
            FlareBatch batch = batches[i];
            if (batch.FlareCameraDepth < from || batch.FlareCameraDepth >= to) continue;
            batch.GetSprites(_sprites);
            // The view camera decides where the flares appear and may differ from cameras[index],
            // which decides only when they are drawn.
            if (_sprites.Count == 0 || batch.ViewCamera is not { } camera) continue;
            Rect r = camera.Rect;
            Draw(box.ViewportToWindow(r.X, r.Y, r.Width, r.Height), box);
        }
    }

    private void Draw((int X, int Y, int Width, int Height) view, Letterbox box)
    {
        if (view.Width <= 0 || view.Height <= 0) return;
        _pictures ??= PaintPictures();
        WindowOrtho.Begin(box.WindowWidth, box.WindowHeight);
        Rlgl.DisableDepthTest();
        // Clipping to the whole picture rather than the view lets a flare spill past its view's
        // edge, but not onto the black bars.
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        Raylib.BeginBlendMode(BlendMode.Additive);

        for (int i = 0; i < _sprites.Count; i++)
        {
            FlareSprite sprite = _sprites[i];
            float x = view.X + sprite.Center.X * view.Width;
            // Centres are fractions of the view with y upwards, while the window's y runs down: in
            // a view 1000 high, 0.25 lands 750 below its top.
            float y = view.Y + (1f - sprite.Center.Y) * view.Height;
            // Both sides derive from the view's height, so round shapes stay round at any aspect.
            // At size 0.5 in a view 1000 high, a disc is 500 × 500 and a streak 500 × 25.
            float w = sprite.Size * view.Height;
            float h = sprite.Shape == FlareShape.Streak ? w * StreakThickness : w;
            RTexture picture = _pictures[(int)sprite.Shape];
            Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(x - w / 2f, y - h / 2f, w, h),
                System.Numerics.Vector2.Zero, 0f, Colors.ToRaylib(sprite.Color));
        }

        // Draws the queued quads while their blending, clipping and projection still apply.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        WindowOrtho.End();
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>One white picture per <see cref="FlareShape"/>, its alpha the shape's light, in the enum's order.</summary>
    private static RTexture[] PaintPictures()
    {
        var shapes = Enum.GetValues<FlareShape>();
        // The array is as long as the enum and indexed by its values, so those must run from 0
        // without gaps.
        var pictures = new RTexture[shapes.Length];
        foreach (FlareShape shape in shapes)
        {
            // Each function maps a point, with x and y from -1 to 1 around the centre, to an
            // alpha. The disc brightens from 0.55 at its centre towards the rim and fades out over
            // the outer quarter of its radius.
            Func<float, float, float> light = shape switch
            {
                FlareShape.Disc => static (x, y) => Smooth(1f - MathF.Sqrt(x * x + y * y), 0.25f) * (0.55f + 0.45f * (x * x + y * y)),
                FlareShape.Ring => static (x, y) =>
                {
                    float d = MathF.Sqrt(x * x + y * y);
                    // The band peaks at radius 0.85 and reaches 0 at 0.73 and 0.97, inside the
                    // picture's edge; squaring softens it, so radius 0.91 gives 0.5, then 0.25.
                    float band = 1f - MathF.Abs(d - 0.85f) / 0.12f;
                    return Math.Clamp(band, 0f, 1f) * Math.Clamp(band, 0f, 1f);
                },
                FlareShape.Streak => static (x, y) => MathF.Pow(Math.Clamp(1f - MathF.Abs(x), 0f, 1f), 2f) * Math.Clamp(1f - MathF.Abs(y), 0f, 1f),
                _ => static (x, y) =>
                {
                    float d = Math.Clamp(1f - MathF.Sqrt(x * x + y * y), 0f, 1f);
                    return d * d * d;
                },
            };
            pictures[(int)shape] = Paint(light);
        }

        return pictures;
    }

    private static float Smooth(float distance, float softness) => Math.Clamp(distance / softness, 0f, 1f);

    private static unsafe RTexture Paint(Func<float, float, float> light)
    {
        Image image = Raylib.GenImageColor(PictureSize, PictureSize, RColor.Blank);
        var data = (byte*)image.Data;
        for (int y = 0; y < PictureSize; y++)
        {
            for (int x = 0; x < PictureSize; x++)
            {
                // Samples at pixel centres, so the 64 columns run evenly from -0.984 to 0.984.
                float u = (x + 0.5f) / PictureSize * 2f - 1f, v = (y + 0.5f) / PictureSize * 2f - 1f;
                byte* p = data + (y * PictureSize + x) * 4;
                // The colour is white even where alpha is 0, so filtering brings in no dark fringe
                // and the sprite's tint alone sets the hue.
                p[0] = p[1] = p[2] = 255;
                p[3] = ToByte(light(u, v));
            }
        }

        RTexture texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        // Null means no flare was ever drawn, or that Dispose has already run. Unloading needs the
        // window's GL context still open.
        if (_pictures is null) return;
        foreach (RTexture picture in _pictures) Raylib.UnloadTexture(picture);
        _pictures = null;
    }
}
