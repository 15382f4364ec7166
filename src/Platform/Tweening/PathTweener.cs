namespace Platform.Tweening;

/// <summary>
/// A tween along a path that starts at the value the target has when the tween starts and then
/// passes every waypoint. Incremental loops shift each round by the path's end minus its start.
/// </summary>
public sealed class PathTweener<T> : Tween
{
    private readonly ITweenMath<T> _math;
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T[] _waypoints;
    private readonly PathType _type;
    private readonly int _resolution;
    private readonly bool _closed;
    private TweenPath<T>? _path;
    private Action<int>? _waypointCallback;
    private Action<T, T>? _orient;
    private float _lookAhead;
    private int _lastWaypoint = -1;

    internal PathTweener(
        TweenManager manager, ITweenMath<T> math, Func<T> getter, Action<T> setter,
        IReadOnlyList<T> waypoints, float duration, PathType type, int resolution, bool closed)
        : base(manager, duration)
    {
        _math = math ?? throw new ArgumentNullException(nameof(math));
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        ArgumentNullException.ThrowIfNull(waypoints);
        if (resolution < 1) throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "The resolution is at least 1.");
        _waypoints = new T[waypoints.Count];
        for (int i = 0; i < _waypoints.Length; i++) _waypoints[i] = waypoints[i];
        _type = type;
        _resolution = resolution;
        _closed = closed;
    }

    /// <summary>The path, built when the tween starts (null before).</summary>
    public TweenPath<T>? Path => _path;

    /// <summary>
    /// Called with the index of each path point reached: 0 is the start value, i is waypoint i - 1.
    /// </summary>
    public PathTweener<T> OnWaypoint(Action<int> callback)
    {
        EnsureConfigurable();
        _waypointCallback = callback;
        return this;
    }

    /// <summary>
    /// Called after every move with the position and a point <paramref name="lookAhead"/> of the path
    /// further on, which the caller turns to face.
    /// </summary>
    public PathTweener<T> SetOrientation(Action<T, T> orient, float lookAhead = 0.01f)
    {
        ArgumentNullException.ThrowIfNull(orient);
        if (!(lookAhead > 0f) || lookAhead > 1f)
            throw new ArgumentOutOfRangeException(nameof(lookAhead), lookAhead, "The look-ahead is a share of the path above 0 and at most 1.");
        EnsureConfigurable();
        _orient = orient;
        _lookAhead = lookAhead;
        return this;
    }

    private protected override void Startup()
    {
        T start = _getter();
        var points = new T[_waypoints.Length + 1];
        points[0] = start;
        for (int i = 0; i < _waypoints.Length; i++)
            points[i + 1] = IsRelative ? _math.Add(start, _waypoints[i]) : _waypoints[i];
        _path = new TweenPath<T>(_math, points, _type, _resolution, _closed);
    }

    private protected override void BeginLoop(int loopIndex)
    {
        if (LoopType != LoopType.Yoyo) _lastWaypoint = -1;
    }

    private protected override void Render(int loopIndex, double from, double to)
    {
        TweenPath<T> path = _path!;
        float percent = LoopProgress(loopIndex, to);
        T position = path.Evaluate(percent);
        T offset = default!;
        bool shifted = LoopType == LoopType.Incremental && loopIndex > 0 && !path.IsClosed;
        if (shifted)
        {
            offset = _math.Scale(_math.Subtract(path.GetPoint(path.PointCount - 1), path.GetPoint(0)), loopIndex);
            position = _math.Add(position, offset);
        }
        _setter(position);

        if (_orient is not null)
        {
            bool backwards = LoopType == LoopType.Yoyo && (loopIndex & 1) == 1;
            T ahead = LookAheadPoint(path, percent, backwards);
            if (shifted) ahead = _math.Add(ahead, offset);
            _orient(position, ahead);
        }

        if (_waypointCallback is not null) ReportWaypoints(path.GetWaypointIndex(percent));
    }

    private protected override void RenderStart()
    {
        _setter(_path!.GetPoint(0));
        _lastWaypoint = -1;
    }

    private T LookAheadPoint(TweenPath<T> path, float percent, bool backwards)
    {
        float step = backwards ? -_lookAhead : _lookAhead;
        float target = percent + step;
        if (path.IsClosed || (target >= 0f && target <= 1f)) return path.Evaluate(target);
        // Past an open end, carry on in the direction of the last stretch.
        T here = path.Evaluate(percent);
        T behind = path.Evaluate(percent - step);
        return _math.Add(here, _math.Subtract(here, behind));
    }

    private void ReportWaypoints(int index)
    {
        while (_lastWaypoint != index)
        {
            _lastWaypoint += index > _lastWaypoint ? 1 : -1;
            _waypointCallback!(_lastWaypoint);
            if (IsKilled) return;
        }
    }
}
