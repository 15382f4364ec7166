namespace Platform.Tests.Tweening;

/// <summary>A value a tween can drive, standing in for a transform or a graphic.</summary>
internal sealed class Box<T>
{
    public Box(T value) => Value = value;

    public T Value;

    public int Writes;

    public T Get() => Value;

    public void Set(T value)
    {
        Value = value;
        Writes++;
    }
}
