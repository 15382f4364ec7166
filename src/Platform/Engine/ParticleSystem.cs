/*
 * Keeps live particles packed at the front of one array, with ParticleCount as the boundary
 * between live and unused slots. Each Simulate call first advances the emission clock, which
 * spawns particles from the continuous rate and the bursts, then ages and moves every live one.
 * Play, Stop, Pause and Clear only change flags, counters and the count, on this system or its
 * children too, and the next Simulate acts on them. IsEmitting ends before IsPlaying, which lasts
 * until the final particle has died.
 */
namespace Platform.Engine;

/// <summary>
/// Simple CPU particles: bursts and continuous emission, lifetime, speed, size, colour over life and gravity.
/// The engine moves them once per frame after late update; the backend only draws <see cref="Particles"/>
/// (camera-facing quads of <see cref="Particle.Size"/> with the renderer's material on the same object, if any).
/// </summary>
public sealed class ParticleSystem : Component
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Particle[] _particles = new Particle[16];
    private System.Random _random;
    private float _time;
    /// <summary>
    /// Fraction of a particle owed by the continuous rate, carried from frame to frame.
    /// </summary>
    private float _emitDebt;
    /// <summary>
    /// Index of the first burst not yet fired in this cycle.
    /// </summary>
    private int _nextBurst;
    private bool _started;

    public ParticleSystem()
    {
        _random = new System.Random(GetInstanceID());
    }

    // Main settings.
    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public float StartDelay { get; set; }
    public float StartLifetime { get; set; } = 5f;
    public float StartSpeed { get; set; } = 5f;
    public float StartSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public float GravityModifier { get; set; }
    public int MaxParticles { get; set; } = 1000;
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public bool UseUnscaledTime { get; set; }

    // Emission.
    public bool EmissionEnabled { get; set; } = true;
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = new();

    // Shape.
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float ShapeAngle { get; set; } = 25f;
    public float ShapeRadius { get; set; } = 1f;

    // Over lifetime.
    /// <summary>Multiplies the start colour across each particle's life (null: constant).</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Size multiplier a particle reaches at the end of its life (1: constant size).</summary>
    public float SizeOverLifetimeEnd { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsStopped => !IsPlaying && !IsPaused && ParticleCount == 0;

    /// <summary>Still adding particles (playing and within the emission time).</summary>
    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>
    /// A view of the live array, not a copy: simulating, emitting or clearing changes what is live,
    /// so take it afresh after those.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, ParticleCount);

    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static ps =>
        {
            // Resuming keeps the clock, the debt and the burst index, so the cycle goes on where
            // it was paused.
            if (ps.IsPaused)
            {
                ps.IsPaused = false;
                return;
            }
            // Restarts only once emission has ended; particles still alive from the last run stay
            // and mix with the new ones.
            if (ps.IsEmitting) return;
            ps._time = 0f;
            ps._emitDebt = 0f;
            ps._nextBurst = 0;
            ps.IsPlaying = true;
            ps.IsEmitting = true;
        });
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForEach(withChildren, clear ? static ps => ps.StopNow(true) : static ps => ps.StopNow(false));
    }

    public void Pause(bool withChildren = true) => ForEach(withChildren, static ps =>
    {
        if (ps.IsPlaying) ps.IsPaused = true;
    });

    /// <summary>
    /// Dropping the count is enough, as slots past it are never read before Spawn overwrites them.
    /// Emission goes on if it was running.
    /// </summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static ps => ps.ParticleCount = 0);

    /// <summary>Emits particles at once, whether playing or not.</summary>
    public void Emit(int count)
    {
        // Works without Play because Simulate moves live particles whatever IsPlaying says; Spawn
        // still applies the MaxParticles cap.
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>Restarts the random sequence (tests and replays).</summary>
    public void SetRandomSeed(int seed) => _random = new System.Random(seed);

    internal void Simulate()
    {
        if (IsPaused) return;
        float dt = UseUnscaledTime ? Platform.Engine.Time.UnscaledDeltaTime : Platform.Engine.Time.DeltaTime;
        if (dt <= 0f) return;
        // Emission runs before movement, so particles born in this frame already age and move by
        // the full dt.
        if (IsEmitting) AdvanceEmission(dt);
        MoveParticles(dt);
        if (IsPlaying && !IsEmitting && ParticleCount == 0) IsPlaying = false;
    }

    private void AdvanceEmission(float dt)
    {
        _time += dt;
        float active = _time - StartDelay;
        if (active < 0f) return;
        if (EmissionEnabled)
        {
            // Only time after the delay counts: with a delay of 1 and the clock going from 0.99 to
            // 1.02, active is 0.02 and not the 0.03 of dt. At rate 10 and dt 0.016 the debt grows
            // by 0.16 a frame, so the seventh frame spawns one and carries 0.12.
            _emitDebt += RateOverTime * MathF.Min(dt, active);
            while (_emitDebt >= 1f)
            {
                Spawn();
                _emitDebt -= 1f;
            }
            // Stops at the first burst not yet due, so Bursts must be in ascending Time order or
            // an early one waits behind a later one.
            while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= active)
            {
                for (int i = 0; i < Bursts[_nextBurst].Count; i++) Spawn();
                _nextBurst++;
            }
        }
        if (active < Duration) return;
        if (Loop && Duration > 0f)
        {
            // Carries the overshoot into the next cycle and skips the delay: with Duration 5 and
            // active 5.02, the new cycle starts at 0.02.
            _time = StartDelay + (active - Duration);
            _nextBurst = 0;
        }
        else
        {
            IsEmitting = false;
        }
    }

    private void MoveParticles(float dt)
    {
        Vector3 gravity = Gravity * GravityModifier;
        // Local velocities need gravity in local axes, so that particles fall down in the world
        // however the object is turned.
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
            gravity = Transform.InverseTransformDirection(gravity);
        for (int i = 0; i < ParticleCount; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Fills the gap with the last live particle, which makes removal cheap but does
                // not keep order. Stepping i back lets the moved particle get its own update in
                // this frame.
                _particles[i] = _particles[ParticleCount - 1];
                ParticleCount--;
                i--;
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            float t = p.NormalizedAge;
            // Here t is below 1, since expired particles were removed above. A start size of 2
            // with an end multiplier of 0.5 gives 1.5 at half life.
            p.Size = p.StartSize * Mathf.LerpUnclamped(1f, SizeOverLifetimeEnd, t);
            p.Color = ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(t);
        }
    }

    private void Spawn()
    {
        if (ParticleCount >= MaxParticles) return;
        // The count is below MaxParticles here, so the new length always exceeds the old one, even
        // when the cap cuts the doubling short (512 to 1000).
        if (ParticleCount == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        (Vector3 position, Vector3 direction) = ShapePoint();
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        _particles[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed,
            StartSize = StartSize,
            Size = StartSize,
            StartColor = StartColor,
            Color = ColorOverLifetime is null ? StartColor : StartColor * ColorOverLifetime.Evaluate(0f),
            Lifetime = StartLifetime,
            Age = 0f,
        };
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
            {
                Vector3 p = InsideUnitSphere();
                Vector3 d = p.SqrMagnitude > 1e-8f ? p.Normalized : Vector3.Up;
                return (p * ShapeRadius, d);
            }
            case ParticleShape.Cone:
            {
                float angle = (float)_random.NextDouble() * MathF.Tau;
                // The square root spreads points evenly over the disc's area; a plain random
                // radius would crowd the centre.
                float r = MathF.Sqrt((float)_random.NextDouble());
                var disc = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
                // Tilt grows with distance from the centre: at 45 degrees the tangent is 1, so a
                // rim point leaves at 45 degrees and a central one straight along +Z. The clamp
                // keeps the tangent finite, as it runs off towards 90.
                float spread = MathF.Tan(Mathf.Clamp(ShapeAngle, 0f, 89f) * Mathf.Deg2Rad);
                Vector3 d = (Vector3.Forward + disc * spread).Normalized;
                return (disc * ShapeRadius, d);
            }
            default:
            {
                Vector3 p = InsideUnitSphere();
                return (Vector3.Zero, p.SqrMagnitude > 1e-8f ? p.Normalized : Vector3.Up);
            }
        }
    }

    private Vector3 InsideUnitSphere()
    {
        // Draws from the enclosing cube and rejects points outside the sphere, which keeps the
        // spread uniform; about half the draws pass.
        while (true)
        {
            var p = new Vector3((float)_random.NextDouble() * 2f - 1f, (float)_random.NextDouble() * 2f - 1f,
                (float)_random.NextDouble() * 2f - 1f);
            if (p.SqrMagnitude <= 1f) return p;
        }
    }

    private void StopNow(bool clear)
    {
        IsEmitting = false;
        IsPaused = false;
        if (clear) ParticleCount = 0;
        // With particles left, IsPlaying stays true and Simulate clears it once they are gone.
        if (ParticleCount == 0) IsPlaying = false;
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        foreach (ParticleSystem ps in GetComponentsInChildren<ParticleSystem>(includeInactive: true)) action(ps);
    }

    internal override void OnEngineEnable()
    {
        RenderRegistry.Add(this);
        // Only the first enable can auto-play, and children are left to their own PlayOnAwake.
        if (!_started && PlayOnAwake) Play(withChildren: false);
        _started = true;
    }

    internal override void OnEngineDisable() => RenderRegistry.Remove(this);

    internal override void ResetEngineStateForCopy()
    {
        // Gives the copy its own array, random sequence, burst list and gradient, so that neither
        // system changes the other's. The clock fields can stay, as Play zeroes them.
        _particles = new Particle[16];
        ParticleCount = 0;
        _random = new System.Random(GetInstanceID());
        _started = false;
        IsPlaying = false;
        IsEmitting = false;
        IsPaused = false;
        Bursts = new List<ParticleBurst>(Bursts);
        ColorOverLifetime = ColorOverLifetime?.Copy();
    }
}
