namespace Platform.Framework.UI;

/// <summary>One open UI form as the framework sees it; the object stays with its pooled instance.</summary>
public sealed class UIForm
{
    internal UIForm(object handle, string uiFormAssetName)
    {
        Handle = handle;
        UIFormAssetName = uiFormAssetName;
    }

    public int SerialId { get; internal set; }

    public string UIFormAssetName { get; }

    /// <summary>The engine instance (for the engine's helper: the form's game object).</summary>
    public object Handle { get; }

    public UIGroup UIGroup { get; internal set; } = null!;

    /// <summary>1 for the bottom form of its group, counting up to the top.</summary>
    public int DepthInUIGroup { get; internal set; }

    public bool PauseCoveredUIForm { get; internal set; }

    public UIFormLogic Logic { get; internal set; } = null!;

    public bool IsOpen { get; internal set; }

    internal bool Paused { get; set; }

    internal bool Covered { get; set; }

    internal int DepthVersion { get; set; } = int.MinValue;

    public override string ToString() => $"[UIForm {SerialId}] {UIFormAssetName}";
}
