namespace Platform.Tweening;

/// <summary>One entry of a sequence: a nested tween or a callback, placed at a time.</summary>
internal readonly struct SequenceItem
{
    public SequenceItem(double start, Tween? tween, Action? callback)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
    }

    public double Start { get; }

    public Tween? Tween { get; }

    public Action? Callback { get; }

    public SequenceItem Shifted(double by) => new(Start + by, Tween, Callback);
}
