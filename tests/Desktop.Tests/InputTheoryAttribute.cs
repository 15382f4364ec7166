namespace Desktop.Tests;

/// <summary>The table form of <see cref="InputFactAttribute"/>: skipped, with the reason shown, where xdotool or a display is missing.</summary>
public sealed class InputTheoryAttribute : TheoryAttribute
{
    public InputTheoryAttribute()
    {
        Skip = InputFactAttribute.SkipReason();
    }
}
