using Platform.Engine;

namespace Platform.Bindings;

/// <summary>Marks a UI form prefab with the <see cref="Platform.Framework.UI.UIFormLogic"/> type its instances get.</summary>
public sealed class UIFormLogicType : Component
{
    public Type? LogicType { get; set; }
}
