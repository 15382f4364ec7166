using Desktop.Rendering;

namespace Desktop.Tests;

public class LetterboxTests
{
    private const float Portrait = 1080f / 1920f;

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]     // exact fit
    [InlineData(1280, 960, 370, 0, 540, 960)]  // wide window: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]  // tall window: bars top and bottom
    [InlineData(0, 0, 0, 0, 1, 1)]             // minimized reports zero; never divide by it
    public void FitsThePictureAndCentresIt(int w, int h, int x, int y, int pw, int ph)
    {
        var box = new Letterbox(w, h, Portrait);
        Assert.Equal((x, y, pw, ph), (box.X, box.Y, box.Width, box.Height));
    }

    [Theory]
    [InlineData(370f, 959f, 0f, 1f, true)]        // bottom-left pixel of the picture
    [InlineData(909f, 0f, 539f, 960f, true)]      // top-right pixel
    [InlineData(640f, 480f, 270f, 480f, true)]    // centre
    [InlineData(100f, 480f, -270f, 480f, false)]  // on the left bar: outside the screen
    public void MapsWindowPointsToTheGameScreen(float wx, float wy, float sx, float sy, bool onPicture)
    {
        var box = new Letterbox(1280, 960, Portrait);
        System.Numerics.Vector2 screen = box.WindowToScreen(wx, wy);
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        System.Numerics.Vector2 back = box.ScreenToWindow(screen.X, screen.Y);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        Assert.Equal(onPicture, box.Contains(wx, wy));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 370, 0, 540, 960)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 370, 0, 540, 480)]      // upper half
    [InlineData(-0.1f, -0.1f, 1f, 1f, 316, 96, 540, 960)]   // shaken below 0: moves left and down
    public void PlacesViewportRectangles(float x, float y, float w, float h, int ex, int ey, int ew, int eh)
    {
        var box = new Letterbox(1280, 960, Portrait);
        Assert.Equal((ex, ey, ew, eh), box.ViewportToWindow(x, y, w, h));
    }

    /// <summary>
    /// At every window size the 3D view (a full camera viewport), the interface (the picture the screen spans) and the
    /// pointer (window points mapped to the screen) agree: one centred picture of the portrait aspect.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]    // the window's first size
    [InlineData(720, 1280)]   // larger, same aspect: no bars
    [InlineData(700, 700)]    // square: bars left and right
    [InlineData(1920, 1080)]  // a landscape monitor, full screen
    [InlineData(1080, 2400)]  // a tall phone-like window: bars top and bottom
    [InlineData(541, 961)]    // odd sizes round to whole pixels
    [InlineData(180, 320)]    // the smallest window allowed
    public void ViewInterfaceAndPointerAgreeAtEverySize(int windowWidth, int windowHeight)
    {
        var box = new Letterbox(windowWidth, windowHeight, Portrait);

        Assert.True(box.Width <= windowWidth && box.Height <= windowHeight);
        Assert.True(box.Width == windowWidth || box.Height == windowHeight, "the picture fills one side");
        Assert.InRange(box.Width / (float)box.Height, Portrait - 1.5f / box.Height, Portrait + 1.5f / box.Height);
        Assert.InRange(box.X * 2, windowWidth - box.Width - 1, windowWidth - box.Width);
        Assert.InRange(box.Y * 2, windowHeight - box.Height - 1, windowHeight - box.Height);
        Assert.Equal((box.X, box.Y, box.Width, box.Height), box.ViewportToWindow(0f, 0f, 1f, 1f));

        // The picture's corners and centre, as the pointer sees them: window pixel -> screen point and back.
        foreach ((float fx, float fy) in new[] { (0f, 0f), (1f, 1f), (0.5f, 0.5f), (0.93f, 0.05f) })
        {
            float wx = box.X + fx * (box.Width - 1), wy = box.Y + fy * (box.Height - 1);
            Assert.True(box.Contains(wx, wy));
            System.Numerics.Vector2 screen = box.WindowToScreen(wx, wy);
            // The screen counts up from the picture's bottom: its top row is at the picture's height.
            Assert.Equal(fx * (box.Width - 1), screen.X, 2);
            Assert.Equal(box.Height - fy * (box.Height - 1), screen.Y, 2);
            System.Numerics.Vector2 back = box.ScreenToWindow(screen.X, screen.Y);
            Assert.Equal(wx, back.X, 2);
            Assert.Equal(wy, back.Y, 2);
        }

        Assert.False(box.Contains(box.X - 1, box.Y + box.Height / 2f));
        Assert.False(box.Contains(box.X + box.Width / 2f, box.Y + box.Height));
    }
}
