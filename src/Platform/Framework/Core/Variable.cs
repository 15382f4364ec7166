namespace Platform.Framework.Core;

/// <summary>A typed value held by name (procedure data, data nodes). Holding it in a typed box avoids boxing on every write.</summary>
public abstract class Variable
{
    public abstract Type ValueType { get; }

    public abstract object? GetValue();

    public override string ToString() => Utility.TextUtility.Format("{0}", GetValue());
}
