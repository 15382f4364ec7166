namespace Korvane;

/// <summary>
/// The pager's arithmetic: page i of n sits at the normalized scroll position i / (n − 1); after a swipe the view
/// moves half a page on in the finger's last direction and snaps to the nearest page (the lower on a tie). A pager
/// of one page (or none) has its only page at 0 and no half page.
/// </summary>
public static class PagerMath
{
    public static float[] PagePositions(int pageCount)
    {
        if (pageCount <= 1) return new[] { 0f };
        var positions = new float[pageCount];
        float step = 1f / (pageCount - 1);
        for (int i = 0; i < pageCount; i++) positions[i] = step * i;
        return positions;
    }

    public static float HalfPage(int pageCount) => pageCount <= 1 ? 0f : 1f / (2 * pageCount - 2);

    /// <summary>The page a swipe that ended at <paramref name="position"/> lands on.</summary>
    public static int NearestPage(IReadOnlyList<float> pages, float position, DragDirection direction)
    {
        ArgumentNullException.ThrowIfNull(pages);
        if (pages.Count == 0) return 0;
        float half = HalfPage(pages.Count);
        position += direction is DragDirection.LeftDrag or DragDirection.DownDrag ? half : -half;
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < pages.Count; i++)
        {
            float distance = MathF.Abs(pages[i] - position);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }

        return nearest;
    }
}
