using Platform.Engine;
using Platform.Framework.Entity;
using Platform.Framework.Logging;
using Platform.Framework.Utility;

namespace Korvane;

/// <summary>
/// Base of the game's entity logics. Each show takes its <see cref="EntityData"/>, names the object after
/// the entity id and places it at the data's local position and rotation with scale one.
/// </summary>
public abstract class Entity : EntityLogic
{
    protected EntityData? m_EntityData;

    /// <summary>The instance this logic drives.</summary>
    public GameObject GameObject => (GameObject)Handle;

    public Transform CachedTransform => GameObject.Transform;

    /// <summary>A hidden entity's object is switched off, so it neither draws nor collides while it waits in its pool.</summary>
    public override bool Visible
    {
        get => base.Visible;
        set
        {
            base.Visible = value;
            if (!GameObject.IsDestroyed && GameObject.ActiveSelf != value) GameObject.SetActive(value);
        }
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (userData is not EntityData data)
        {
            m_EntityData = null;
            Log.Error("Entity data is invalid.");
            return;
        }

        m_EntityData = data;
        GameObject.Name = TextUtility.Format("[Entity {0}]", Id);
        Transform transform = CachedTransform;
        transform.LocalPosition = data.Position;
        transform.LocalRotation = data.Rotation;
        transform.LocalScale = Vector3.One;
    }
}
