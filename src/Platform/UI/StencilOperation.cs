namespace Platform.UI;

public enum StencilOperation
{
    Keep = 0,

    /// <summary>Writes ref into the write-mask bits where the test passes.</summary>
    Replace = 1,

    /// <summary>Clears the write-mask bits where the test passes.</summary>
    Zero = 2,
}
