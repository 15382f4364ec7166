namespace Platform.Framework.UI;

/// <summary>
/// UI forms without an engine: an asset that is a <see cref="Type"/> of <see cref="UIFormLogic"/> or a
/// <see cref="Func{UIFormLogic}"/> makes a new logic per instance; the instance is the logic itself.
/// </summary>
public sealed class DefaultUIFormHelper : IUIFormHelper
{
    public object InstantiateUIForm(object uiFormAsset) => uiFormAsset switch
    {
        Func<UIFormLogic> factory => factory(),
        Type type when typeof(UIFormLogic).IsAssignableFrom(type) => Activator.CreateInstance(type)!,
        _ => throw new InvalidOperationException($"UI form asset '{uiFormAsset}' is neither a form type nor a form factory."),
    };

    public UIFormLogic GetUIFormLogic(object uiFormInstance, UIGroup uiGroup, object? userData) =>
        uiFormInstance as UIFormLogic ?? throw new InvalidOperationException($"UI form instance '{uiFormInstance}' carries no form logic.");

    public void ReleaseUIForm(object uiFormAsset, object uiFormInstance)
    {
        if (uiFormInstance is IDisposable disposable) disposable.Dispose();
    }
}
