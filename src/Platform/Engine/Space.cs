namespace Platform.Engine;

/// <summary>Which axes a rotation or translation uses.</summary>
public enum Space
{
    World,
    Self,
}
