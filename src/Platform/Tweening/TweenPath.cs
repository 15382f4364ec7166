namespace Platform.Tweening;

/// <summary>
/// A path through points, walked by percent of its length so a tween along it moves at an even speed.
/// Catmull-Rom curves are measured by sampling each segment <see cref="Resolution"/> times.
/// </summary>
public sealed class TweenPath<T>
{
    private readonly ITweenMath<T> _math;
    private readonly T[] _points;
    private readonly float[] _cumulative;
    private readonly float[] _waypointPercents;
    private readonly int _samplesPerSegment;

    public TweenPath(ITweenMath<T> math, IReadOnlyList<T> points, PathType type, int resolution = 10, bool closed = false)
    {
        ArgumentNullException.ThrowIfNull(math);
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        if (resolution < 1) throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "The resolution is at least 1.");
        _math = math;
        _points = new T[points.Count];
        for (int i = 0; i < _points.Length; i++) _points[i] = points[i];
        Type = type;
        Resolution = resolution;
        IsClosed = closed && _points.Length > 1;
        SegmentCount = _points.Length == 1 ? 0 : IsClosed ? _points.Length : _points.Length - 1;
        _samplesPerSegment = type == PathType.Linear ? 1 : resolution;

        _cumulative = new float[SegmentCount * _samplesPerSegment + 1];
        T previous = _points[0];
        for (int segment = 0; segment < SegmentCount; segment++)
        {
            for (int sample = 1; sample <= _samplesPerSegment; sample++)
            {
                T point = EvaluateSegment(segment, (float)sample / _samplesPerSegment);
                int index = segment * _samplesPerSegment + sample;
                _cumulative[index] = _cumulative[index - 1] + math.Distance(previous, point);
                previous = point;
            }
        }
        Length = _cumulative[^1];

        _waypointPercents = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++)
        {
            _waypointPercents[i] = Length > 0f
                ? _cumulative[i * _samplesPerSegment] / Length
                : (float)i / SegmentCount;
        }
    }

    public PathType Type { get; }

    public int Resolution { get; }

    /// <summary>The last point joins back to the first.</summary>
    public bool IsClosed { get; }

    public int PointCount => _points.Length;

    public int SegmentCount { get; }

    /// <summary>Measured length (of the sampled curve for Catmull-Rom).</summary>
    public float Length { get; }

    public T GetPoint(int index) => _points[index];

    /// <summary>Share of the length (0 to 1) at which the path passes point <paramref name="index"/>.</summary>
    public float GetWaypointPercent(int index) => _waypointPercents[index];

    /// <summary>The last point the path has passed at <paramref name="percent"/> of its length.</summary>
    public int GetWaypointIndex(float percent)
    {
        int found = 0;
        for (int i = 1; i < _waypointPercents.Length; i++)
        {
            if (_waypointPercents[i] <= percent) found = i;
            else break;
        }
        return found;
    }

    /// <summary>The point at <paramref name="percent"/> of the length; closed paths wrap around, open ones clamp.</summary>
    public T Evaluate(float percent)
    {
        if (SegmentCount == 0) return _points[0];
        if (IsClosed)
        {
            percent -= MathF.Floor(percent);
        }
        else if (percent <= 0f)
        {
            return _points[0];
        }
        else if (percent >= 1f)
        {
            return _points[^1];
        }

        if (Length <= 0f)
        {
            float scaled = percent * SegmentCount;
            int whole = Math.Min((int)scaled, SegmentCount - 1);
            return EvaluateSegment(whole, scaled - whole);
        }

        float distance = percent * Length;
        int low = 0;
        int high = _cumulative.Length - 1;
        while (high - low > 1)
        {
            int middle = (low + high) >> 1;
            if (_cumulative[middle] <= distance) low = middle;
            else high = middle;
        }
        float span = _cumulative[high] - _cumulative[low];
        float fraction = span > 0f ? (distance - _cumulative[low]) / span : 0f;
        int segment = low / _samplesPerSegment;
        float local = (low % _samplesPerSegment + fraction) / _samplesPerSegment;
        return EvaluateSegment(segment, local);
    }

    /// <summary>The raw curve of one segment at <paramref name="t"/> from 0 to 1 (not even in speed).</summary>
    public T EvaluateSegment(int segment, float t)
    {
        T p1 = PointAt(segment);
        T p2 = PointAt(segment + 1);
        if (Type == PathType.Linear) return _math.Lerp(p1, p2, t);
        if (t <= 0f) return p1;
        if (t >= 1f) return p2;

        T p0 = PointAt(segment - 1);
        T p3 = PointAt(segment + 2);
        float t2 = t * t;
        float t3 = t2 * t;
        float w0 = 0.5f * (-t + 2f * t2 - t3);
        float w1 = 0.5f * (2f - 5f * t2 + 3f * t3);
        float w2 = 0.5f * (t + 4f * t2 - 3f * t3);
        float w3 = 0.5f * (-t2 + t3);
        T sum = _math.Add(_math.Scale(p0, w0), _math.Scale(p1, w1));
        sum = _math.Add(sum, _math.Scale(p2, w2));
        return _math.Add(sum, _math.Scale(p3, w3));
    }

    private T PointAt(int index)
    {
        int count = _points.Length;
        if (IsClosed) return _points[((index % count) + count) % count];
        if (index < 0) return Mirror(_points[0], _points[Math.Min(1, count - 1)]);
        if (index >= count) return Mirror(_points[count - 1], _points[Math.Max(count - 2, 0)]);
        return _points[index];
    }

    // The phantom point beyond an open end keeps the curve heading straight out.
    private T Mirror(T end, T neighbour) => _math.Subtract(_math.Scale(end, 2f), neighbour);
}
