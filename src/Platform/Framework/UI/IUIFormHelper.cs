namespace Platform.Framework.UI;

/// <summary>The engine's side of UI forms: instances of loaded assets, their logic, and freeing them.</summary>
public interface IUIFormHelper
{
    object InstantiateUIForm(object uiFormAsset);

    /// <summary>The logic carried by the instance (for the engine: the form component on the game object).</summary>
    UIFormLogic GetUIFormLogic(object uiFormInstance, UIGroup uiGroup, object? userData);

    void ReleaseUIForm(object uiFormAsset, object uiFormInstance);
}
