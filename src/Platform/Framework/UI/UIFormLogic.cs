namespace Platform.Framework.UI;

/// <summary>
/// Base of the game's screens. Init runs once per instance (closed instances are pooled and reused);
/// open and close per use; pause/resume, cover/reveal and depth changes follow the form's place in its group.
/// </summary>
public abstract class UIFormLogic
{
    public UIForm UIForm { get; internal set; } = null!;

    /// <summary>True between open and close.</summary>
    public bool Available { get; internal set; }

    public virtual bool Visible { get; set; }

    public virtual void OnInit(object? userData)
    {
    }

    public virtual void OnRecycle()
    {
    }

    public virtual void OnOpen(object? userData)
    {
    }

    public virtual void OnClose(bool isShutdown, object? userData)
    {
    }

    public virtual void OnPause()
    {
    }

    public virtual void OnResume()
    {
    }

    public virtual void OnCover()
    {
    }

    public virtual void OnReveal()
    {
    }

    public virtual void OnRefocus(object? userData)
    {
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>The group's depth or the form's depth in its group changed (1 is the bottom form).</summary>
    public virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
    }
}
