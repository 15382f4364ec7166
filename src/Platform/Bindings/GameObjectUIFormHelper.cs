using Platform.Engine;
using Platform.Framework.UI;
using Object = Platform.Engine.Object;

namespace Platform.Bindings;

/// <summary>
/// UI forms as game objects. A form asset is a prefab template (see <see cref="Prefabs"/>) carrying a
/// <see cref="UIFormLogicType"/> marker that names its <see cref="UIFormLogic"/> type; each instance gets one logic,
/// made when the instance first opens. The instance goes under its group's object when the group has a
/// <see cref="CanvasUIGroupHelper"/> (else under the shared UI root) and is switched on before the logic's init;
/// a reused instance stays where it was first placed. Releasing an instance destroys it.
/// </summary>
public sealed class GameObjectUIFormHelper : IUIFormHelper
{
    public object InstantiateUIForm(object uiFormAsset)
    {
        if (uiFormAsset is not GameObject template)
            throw new InvalidOperationException($"The UI form asset '{uiFormAsset}' is not a game object; register the prefab with Prefabs.Register.");
        return Object.Instantiate(template, BindingRoots.UIFormInstances.Transform, false);
    }

    public UIFormLogic GetUIFormLogic(object uiFormInstance, UIGroup uiGroup, object? userData)
    {
        ArgumentNullException.ThrowIfNull(uiGroup);
        if (uiFormInstance is not GameObject instance)
            throw new InvalidOperationException($"The UI form instance '{uiFormInstance}' is not a game object.");
        Type type = instance.GetComponent<UIFormLogicType>()?.LogicType
            ?? throw new InvalidOperationException($"The UI form '{instance.Name}' has no UIFormLogicType marker naming its logic.");
        if (type.IsAbstract || !typeof(UIFormLogic).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
            throw new InvalidOperationException(
                $"The UI form '{instance.Name}' names '{type.FullName}', which is not a concrete UI form logic with a parameterless constructor.");

        var logic = (UIFormLogic)Activator.CreateInstance(type)!;
        Transform parent = uiGroup.Helper is CanvasUIGroupHelper groupHelper
            ? groupHelper.GameObject.Transform
            : BindingRoots.UIFormInstances.Transform;
        instance.Transform.SetParent(parent, false);
        instance.SetActive(true);
        return logic;
    }

    public void ReleaseUIForm(object uiFormAsset, object uiFormInstance)
    {
        if (uiFormInstance is GameObject instance) Object.Destroy(instance);
    }
}
