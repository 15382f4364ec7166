using Platform.Engine;
using Platform.Tweening;

namespace Korvane;

/// <summary>The movers' path tweens: Catmull-Rom through the given transforms' positions, in full 3D, ten steps a span, on game time.</summary>
public static class ScenePaths
{
    public static Vector3[] Positions(Transform[] points)
    {
        var positions = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) positions[i] = points[i].Position;
        return positions;
    }

    /// <summary>Places <paramref name="mover"/> on the first point with its rotation; false when there is no point to go to.</summary>
    public static bool PlaceAtStart(Transform mover, Transform[] points)
    {
        if (points.Length == 0 || points[0] is null) return false;
        mover.DOKill();
        mover.Position = points[0].Position;
        mover.Rotation = points[0].Rotation;
        return true;
    }

    /// <summary>
    /// From where the mover stands (placed on the first point) through the rest; a path of one point is a stand
    /// there for the duration.
    /// </summary>
    public static PathTweener<Vector3> Along(Transform mover, Transform[] points, float duration, bool orient = false)
    {
        Vector3[] rest = points.Length > 1 ? Positions(points)[1..] : new[] { mover.Position };
        return mover.DOPath(rest, MathF.Max(0.01f, duration), PathType.CatmullRom, 10, orient);
    }
}
