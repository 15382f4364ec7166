namespace Platform.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the rectangle's height are dropped.</summary>
    Truncate = 0,

    /// <summary>Lines run past the rectangle.</summary>
    Overflow = 1,
}
