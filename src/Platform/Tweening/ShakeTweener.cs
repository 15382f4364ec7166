namespace Platform.Tweening;

/// <summary>
/// Shakes a float around the value it has when the tween starts and ends back on it.
/// The swings are drawn when the tween is created, so a seeded random gives the same shake every time.
/// </summary>
public sealed class ShakeTweener : Tween
{
    private readonly Func<float> _getter;
    private readonly Action<float> _setter;
    private readonly float[] _offsets;
    private float _start;

    /// <param name="strength">Largest swing away from the start value.</param>
    /// <param name="vibrato">Swings per second.</param>
    /// <param name="randomness">0 to 180 degrees: how far each swing's direction may turn from a clean back-and-forth.</param>
    /// <param name="fadeOut">The swings shrink to nothing over the duration.</param>
    internal ShakeTweener(
        TweenManager manager, Func<float> getter, Action<float> setter, float duration,
        float strength, int vibrato, float randomness, bool fadeOut, System.Random random)
        : base(manager, duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        ArgumentNullException.ThrowIfNull(random);
        if (vibrato < 0) throw new ArgumentOutOfRangeException(nameof(vibrato), vibrato, "The vibrato is zero or more.");
        if (float.IsNaN(strength) || float.IsInfinity(strength))
            throw new ArgumentOutOfRangeException(nameof(strength), strength, "The strength is a finite number.");
        randomness = float.IsNaN(randomness) ? 0f : Math.Clamp(randomness, 0f, 180f);
        EaseType = Ease.Linear;

        int swings = Math.Max(2, (int)MathF.Round(vibrato * duration));
        _offsets = new float[swings + 1];
        float sign = random.NextDouble() < 0.5 ? -1f : 1f;
        for (int i = 1; i < swings; i++)
        {
            float decay = fadeOut ? (float)(swings - i) / (swings - 1) : 1f;
            // A swing turned by up to `randomness` degrees keeps only the cosine of that turn on one axis.
            double angle = (random.NextDouble() * 2.0 - 1.0) * randomness * Math.PI / 180.0;
            _offsets[i] = sign * strength * decay * (float)Math.Cos(angle);
            sign = -sign;
        }
    }

    /// <summary>The value the shake swings around (taken when it starts).</summary>
    public float StartValue => _start;

    /// <summary>Number of swings between start and end.</summary>
    public int SwingCount => _offsets.Length - 1;

    /// <summary>Offset from the start value at the end of swing <paramref name="index"/> (0 and the last are 0).</summary>
    public float GetSwingOffset(int index) => _offsets[index];

    private protected override void Startup() => _start = _getter();

    private protected override void Render(int loopIndex, double from, double to)
    {
        float scaled = LoopProgress(loopIndex, to) * SwingCount;
        int swing = Math.Clamp((int)MathF.Floor(scaled), 0, SwingCount - 1);
        float fraction = scaled - swing;
        float offset = _offsets[swing] + (_offsets[swing + 1] - _offsets[swing]) * fraction;
        _setter(_start + offset);
    }

    private protected override void RenderStart() => _setter(_start);
}
