/*
 * Holds one value of type T; Value reads and writes it unboxed, while GetValue boxes a value type.
 */
namespace Platform.Framework.Core;

public sealed class Variable<T> : Variable
{
    public Variable()
    {
    }

    public Variable(T value)
    {
        Value = value;
    }

    public T Value { get; set; } = default!;

    public override Type ValueType => typeof(T);

    public override object? GetValue() => Value;
}
