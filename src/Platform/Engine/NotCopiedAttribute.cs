namespace Platform.Engine;

/// <summary>
/// Marks a component field that Instantiate leaves as the plain memberwise copy made it: no remapping into the
/// copied hierarchy and no private copy of a collection.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
