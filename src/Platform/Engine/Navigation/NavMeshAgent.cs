namespace Platform.Engine;

/// <summary>
/// Walks its object over the walkable ground (<see cref="NavMesh"/>) to a destination, in the engine's Update phase on
/// game time (agents stand still at time scale 0). Paths are planned at once, so <see cref="PathPending"/> is always
/// false. On arrival within <see cref="StoppingDistance"/> the agent stops and <see cref="HasPath"/> turns false.
/// Without any walkable ground the agent walks straight to the destination at its own height.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private const float ArrivalSlack = 1e-3f;

    private NavMeshPath _path = new();
    private float _speed = 3.5f;
    private float _angularSpeed = 120f;
    private float _acceleration = 8f;
    private float _stoppingDistance;
    private Vector3 _destination;
    private Vector3 _position;
    private Vector3 _velocity;
    private float _currentSpeed;
    private int _corner;
    private float _remainingAfterArrival;
    private bool _hasPath;

    internal int Slot = -1;

    public float Speed
    {
        get => _speed;
        set => _speed = MathF.Max(0f, value);
    }

    /// <summary>Degrees per second the agent turns to face where it walks.</summary>
    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = MathF.Max(0f, value);
    }

    /// <summary>Units per second squared, speeding up and (with auto-braking) slowing down.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = MathF.Max(0f, value);
    }

    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = MathF.Max(0f, value);
    }

    /// <summary>Slow down before the destination so the agent does not arrive at full speed.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Holds the agent where it is (keeping its path); clearing it walks on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The agent writes its position to the transform (off: it only simulates, see <see cref="NextPosition"/>).</summary>
    public bool UpdatePosition { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Height of the transform above the ground point the agent stands on.</summary>
    public float BaseOffset { get; set; }

    /// <summary>The current velocity (zero while stopped or without a path).</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            _currentSpeed = value.Magnitude;
        }
    }

    public bool HasPath => _hasPath;

    /// <summary>Always false: paths are planned when asked for.</summary>
    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => _path.Status;

    public NavMeshPath Path => _path;

    /// <summary>The destination last set, or where the agent stands when none was.</summary>
    public Vector3 Destination
    {
        get => _hasPath ? _destination : (_path.Status == NavMeshPathStatus.PathInvalid ? _position : _destination);
        set => SetDestination(value);
    }

    /// <summary>The agent's simulated position (the transform follows it when <see cref="UpdatePosition"/> is on).</summary>
    public Vector3 NextPosition
    {
        get => _position;
        set => _position = value;
    }

    /// <summary>Distance left along the path; after arriving, the gap left to the destination; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasPath) return _remainingAfterArrival;
            List<Vector3> corners = _path.CornerList;
            if (_corner >= corners.Count) return 0f;
            float total = Horizontal(corners[_corner] - _position).Magnitude;
            for (int i = _corner + 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
            return total;
        }
    }

    public bool IsOnNavMesh => NavMesh.Grid is not { } grid || grid.Sample(_position, 0.5f, out _);

    /// <summary>Plans a path to <paramref name="target"/>; false when there is none (the agent is off or off the ground).</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled) return false;
        if (!IsFinite(target)) throw new ArgumentException($"The destination {target} is not finite.", nameof(target));
        ReadTransform();
        _destination = target;
        _corner = 1;
        if (NavMesh.Grid is null)
        {
            _path.ClearCorners();
            _path.CornerList.Add(_position);
            _path.CornerList.Add(new Vector3(target.X, _position.Y, target.Z));
            _path.Status = NavMeshPathStatus.PathComplete;
        }
        else if (!NavMesh.CalculatePath(_position, target, NavMesh.AllAreas, _path))
        {
            _hasPath = false;
            _remainingAfterArrival = 0f;
            return false;
        }
        _hasPath = true;
        if (RemainingDistance <= _stoppingDistance + ArrivalSlack) Arrive();
        return true;
    }

    /// <summary>Drops the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        _hasPath = false;
        _path.ClearCorners();
        _velocity = Vector3.Zero;
        _currentSpeed = 0f;
        _remainingAfterArrival = 0f;
    }

    /// <summary>Puts the agent at <paramref name="position"/> (on the ground when there is ground near) and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        if (NavMesh.Grid is { } grid)
        {
            if (!grid.Sample(position, 5f, out Vector3 onGround)) return false;
            position = onGround;
        }
        _position = position;
        WriteTransform();
        return true;
    }

    internal void Advance(float deltaTime)
    {
        if (!IsActiveAndEnabled) return;
        ReadTransform();
        if (!_hasPath || IsStopped)
        {
            _velocity = Vector3.Zero;
            _currentSpeed = 0f;
            return;
        }

        float remaining = RemainingDistance;
        float toStop = remaining - _stoppingDistance;
        if (toStop <= ArrivalSlack)
        {
            Arrive();
            return;
        }
        float wanted = _speed;
        if (AutoBraking && _acceleration > 0f) wanted = MathF.Min(wanted, MathF.Sqrt(2f * _acceleration * toStop));
        _currentSpeed = _acceleration > 0f ? Mathf.MoveTowards(_currentSpeed, wanted, _acceleration * deltaTime) : wanted;
        // A braking agent never crawls: the last stretch is covered at a small floor speed.
        if (AutoBraking) _currentSpeed = MathF.Max(_currentSpeed, MathF.Min(wanted, 0.05f));

        float step = MathF.Min(_currentSpeed * deltaTime, toStop);
        Vector3 start = _position;
        List<Vector3> corners = _path.CornerList;
        while (step > 0f && _corner < corners.Count)
        {
            Vector3 target = corners[_corner];
            Vector3 flat = Horizontal(target - _position);
            float distance = flat.Magnitude;
            if (distance <= step)
            {
                _position = target;
                step -= distance;
                _corner++;
                continue;
            }
            Vector3 along = flat / distance * step;
            float heightShare = step / distance;
            _position = new Vector3(_position.X + along.X, _position.Y + (target.Y - _position.Y) * heightShare, _position.Z + along.Z);
            step = 0f;
        }
        Vector3 moved = Horizontal(_position - start);
        _velocity = moved / deltaTime;
        if (UpdateRotation && moved.SqrMagnitude > 1e-10f)
        {
            Quaternion facing = Quaternion.LookRotation(moved.Normalized);
            Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, facing, _angularSpeed * deltaTime);
        }
        WriteTransform();
        if (RemainingDistance - _stoppingDistance <= ArrivalSlack) Arrive();
    }

    private void Arrive()
    {
        _remainingAfterArrival = RemainingDistance;
        _hasPath = false;
        _velocity = Vector3.Zero;
        _currentSpeed = 0f;
    }

    private void ReadTransform()
    {
        if (UpdatePosition) _position = Transform.Position - new Vector3(0f, BaseOffset, 0f);
    }

    private void WriteTransform()
    {
        if (UpdatePosition) Transform.Position = _position + new Vector3(0f, BaseOffset, 0f);
    }

    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal override void OnEngineEnable()
    {
        _position = Transform.Position - new Vector3(0f, BaseOffset, 0f);
        NavigationSystem.Add(this);
    }

    internal override void OnEngineDisable()
    {
        NavigationSystem.Remove(this);
        ResetPath();
    }

    internal override void ResetEngineStateForCopy()
    {
        Slot = -1;
        _path = new NavMeshPath();
        _hasPath = false;
    }
}
