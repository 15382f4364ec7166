namespace Platform.Framework.Core;

/// <summary>
/// Base of the framework's components (managers). A component is added to a <see cref="FrameworkEntry"/>,
/// which registers it by type and updates it each frame at its <see cref="Stage"/>.
/// </summary>
public abstract class FrameworkComponent
{
    public virtual UpdateStage Stage => UpdateStage.None;

    /// <summary>The entry this component belongs to, once added.</summary>
    public FrameworkEntry? Entry { get; internal set; }

    /// <summary>
    /// The current frame: the entry's frame count, or for a component used on its own, the number of its own updates.
    /// Work requested in frame N is finished in a later frame.
    /// </summary>
    protected long CurrentFrame => Entry?.FrameCount ?? _ownFrames;

    private long _ownFrames;

    /// <summary>Counts this component's own updates when it runs without an entry; call first in an override of <see cref="Update"/>.</summary>
    protected void CountOwnFrame()
    {
        if (Entry is null) _ownFrames++;
    }

    /// <summary>Called once per frame; <paramref name="elapseSeconds"/> is game time (0 while paused).</summary>
    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Releases everything; called in reverse order of creation when the framework shuts down.</summary>
    public virtual void Shutdown()
    {
    }
}
