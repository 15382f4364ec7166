namespace Platform.UI;

/// <summary>An element that asks its parent layout group to leave it alone.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
