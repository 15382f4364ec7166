using Platform.Engine;
using Platform.Framework.Entity;

namespace Platform.Bindings;

/// <summary>
/// Entity logic on a game object: a hidden entity is switched off (SetActive(false)) and switched on again when
/// shown. A game that moves hidden entities away instead overrides <see cref="SetVisible"/>.
/// </summary>
public abstract class GameObjectEntityLogic : EntityLogic
{
    private bool _visible;

    public GameObject GameObject => (GameObject)Handle;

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
