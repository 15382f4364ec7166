using Platform.Framework.Entity;
using Platform.Framework.Scene;
using Platform.Framework.Sound;
using Platform.Framework.UI;

namespace Platform.Framework.Core;

/// <summary>What the host gives the standard framework: where content and player data live, and the engine helpers.</summary>
public sealed class FrameworkOptions
{
    /// <summary>The folder that contains "Assets/".</summary>
    public required string ContentRoot { get; init; }

    /// <summary>The player's data folder (the settings file lives here).</summary>
    public required string DataFolder { get; init; }

    public IEntityHelper? EntityHelper { get; init; }

    public IUIFormHelper? UIFormHelper { get; init; }

    public Func<ISoundAgentHelper>? SoundAgentHelperFactory { get; init; }

    public ISceneHelper? SceneHelper { get; init; }

    /// <summary>For tests: answers http(s) requests instead of the network.</summary>
    public HttpMessageHandler? HttpMessageHandler { get; init; }
}
