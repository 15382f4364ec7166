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
}
