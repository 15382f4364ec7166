using Platform.Engine;
using Platform.Framework.DataTable;
using Platform.Framework.Logging;
using Platform.Framework.UI;
using Platform.UI;

namespace Korvane;

/// <summary>
/// Opens, finds and closes screens by UIForm-table id, and small view tools: far-away hiding, transform
/// resets, per-frame fades and buttons with click sounds.
/// </summary>
public static partial class UIExtension
{
    /// <summary>Where hidden objects that must keep running are parked.</summary>
    public static readonly Vector3 FarAwayPosition = new(50000f, 50000f, 50000f);

    public static int? OpenUIForm(this UIComponent uiComponent, EnumUIForm uiFormId, object? userData = null) =>
        OpenUIForm(uiComponent, (int)uiFormId, userData);

    public static int? OpenUIForm(this UIComponent uiComponent, EnumUIForm uiFormId, params object?[] userData) =>
        OpenUIForm(uiComponent, (int)uiFormId, (object)userData);

    public static int? OpenUIForm(this UIComponent uiComponent, int uiFormId, params object?[] userData) =>
        OpenUIForm(uiComponent, uiFormId, (object)userData);

    /// <summary>
    /// Opens the screen of a UIForm-table row and returns its serial id. A missing row is a warning; a second
    /// open of a single-instance screen that is open or loading returns none, silently.
    /// </summary>
    public static int? OpenUIForm(this UIComponent uiComponent, int uiFormId, object? userData = null)
    {
        DRUIForm? row = FindRow(uiFormId);
        if (row is null)
        {
            Log.Warning("Can not load UI form '{0}' from data table.", uiFormId);
            return null;
        }

        string assetName = AssetUtility.GetUIFormAsset(row.AssetName);
        if (!row.AllowMultiInstance && (uiComponent.IsLoadingUIForm(assetName) || uiComponent.HasUIForm(assetName)))
        {
            return null;
        }

        return uiComponent.OpenUIForm(assetName, row.UIGroupName, Constant.AssetPriority.UIFormAsset, row.PauseCoveredUIForm, userData);
    }

    public static bool HasUIForm(this UIComponent uiComponent, EnumUIForm uiFormId, string? uiGroupName = null) =>
        HasUIFormOfScreenId(uiComponent, (int)uiFormId, uiGroupName);

    /// <summary>
    /// Whether the screen of a UIForm-table id is open. Named apart from the framework's HasUIForm(int serialId),
    /// which an extension of the same shape could never reach.
    /// </summary>
    public static bool HasUIFormOfScreenId(this UIComponent uiComponent, int uiFormId, string? uiGroupName = null) =>
        FindForm(uiComponent, uiFormId, uiGroupName) is not null;

    public static UGuiForm? GetUIForm(this UIComponent uiComponent, EnumUIForm uiFormId, string? uiGroupName = null) =>
        GetUIFormOfScreenId(uiComponent, (int)uiFormId, uiGroupName);

    /// <summary>The open screen of a UIForm-table id, or null; named apart from the framework's GetUIForm(int serialId).</summary>
    public static UGuiForm? GetUIFormOfScreenId(this UIComponent uiComponent, int uiFormId, string? uiGroupName = null) =>
        FindForm(uiComponent, uiFormId, uiGroupName)?.Logic as UGuiForm;

    public static void CloseUIForm(this UIComponent uiComponent, UGuiForm uiForm) => uiComponent.CloseUIForm(uiForm.UIForm);

    /// <summary>True puts the object back at local zero; false parks it far away. It stays active either way.</summary>
    public static void SetFarAway(GameObject gObject, bool isActive)
    {
        gObject.Transform.LocalPosition = isActive ? Vector3.Zero : FarAwayPosition;
    }

    public static bool isFarAway(GameObject gObject) => gObject.Transform.LocalPosition == FarAwayPosition;

    public static void SetTransformOrigin(Transform tran)
    {
        tran.LocalPosition = Vector3.Zero;
        tran.LocalRotation = Quaternion.Identity;
        tran.LocalScale = Vector3.One;
    }

    public static void SetTransformOrigin(Transform tran, Vector3 pos)
    {
        tran.LocalPosition = pos;
        tran.LocalRotation = Quaternion.Identity;
        tran.LocalScale = Vector3.One;
    }

    /// <summary>One click listener that plays the UI sound, then runs the action (when there is one).</summary>
    public static void AddListenerWithSound(this Button btn, Action? action, EnumUISound uiSoundId = EnumUISound.ui_button)
    {
        btn.OnClick.AddListener(() =>
        {
            GameController.Sound.PlayUISound(uiSoundId);
            action?.Invoke();
        });
    }

    /// <summary>The width the text's current string takes when laid out on one line; sizes boxes around numbers.</summary>
    public static float GetAdvanceAtText(Text text) => text.PreferredWidth;

    public static bool InvokeGracefully(Action? selfAction)
    {
        if (selfAction is null) return false;
        selfAction();
        return true;
    }

    private static DRUIForm? FindRow(int uiFormId) => GameController.DataTable.GetDataTable<DRUIForm>()?.GetDataRow(uiFormId);

    private static UIForm? FindForm(UIComponent uiComponent, int uiFormId, string? uiGroupName)
    {
        DRUIForm? row = FindRow(uiFormId);
        if (row is null) return null;
        string assetName = AssetUtility.GetUIFormAsset(row.AssetName);
        if (string.IsNullOrEmpty(uiGroupName)) return uiComponent.GetUIForm(assetName);
        return uiComponent.GetUIGroup(uiGroupName)?.GetUIForm(assetName);
    }
}
