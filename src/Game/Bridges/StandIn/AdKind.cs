namespace Korvane;

/// <summary>The three ad kinds of the library, with their callback codes.</summary>
public enum AdKind
{
    Banner = 1,
    Interstitial = 2,
    Reward = 3,
}
