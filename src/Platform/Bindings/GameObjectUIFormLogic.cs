using Platform.Engine;
using Platform.Framework.UI;

namespace Platform.Bindings;

/// <summary>UI form logic on a game object: the form's object is switched on while it is open and off once closed.</summary>
public abstract class GameObjectUIFormLogic : UIFormLogic
{
    private bool _visible;

    public GameObject GameObject => (GameObject)UIForm.Handle;

    public Transform Transform => GameObject.Transform;

    public override bool Visible
    {
        get => _visible;
        set
        {
            _visible = value;
            if (!GameObject.IsDestroyed) SetVisible(value);
        }
    }

    protected virtual void SetVisible(bool visible) => GameObject.SetActive(visible);
}
