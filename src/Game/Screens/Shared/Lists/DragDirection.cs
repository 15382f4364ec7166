namespace Korvane;

/// <summary>Which way the finger last moved during a drag.</summary>
public enum DragDirection
{
    None = 0,
    LeftDrag = 1,
    RightDrag = 2,
    DownDrag = 3,
    UpDrag = 4,
}
