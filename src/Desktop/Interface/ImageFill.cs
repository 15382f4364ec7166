namespace Desktop.Interface;

/// <summary>How much of an image is shown.</summary>
public enum ImageFill
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
