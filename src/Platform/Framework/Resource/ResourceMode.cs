namespace Platform.Framework.Resource;

public enum ResourceMode
{
    Unspecified = 0,
    /// <summary>Resources shipped with the game and initialised once at start.</summary>
    Package = 1,
    Updatable = 2,
    UpdatableWhilePlaying = 3,
}
