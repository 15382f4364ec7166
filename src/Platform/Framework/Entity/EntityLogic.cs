namespace Platform.Framework.Entity;

/// <summary>
/// Base of the game's entity logics. Init runs once per pooled instance; show and hide run per use;
/// recycle runs when the instance goes back to its group's pool.
/// </summary>
public abstract class EntityLogic
{
    public Entity Entity { get; internal set; } = null!;

    public int Id => Entity.Id;

    /// <summary>The engine instance this logic drives.</summary>
    public object Handle => Entity.Handle;

    /// <summary>True between show and hide.</summary>
    public bool Available { get; internal set; }

    /// <summary>Whether the entity is drawn; the engine's helper reads it.</summary>
    public virtual bool Visible { get; set; }

    public virtual void OnInit(object? userData)
    {
    }

    public virtual void OnShow(object? userData)
    {
    }

    public virtual void OnHide(bool isShutdown, object? userData)
    {
    }

    public virtual void OnRecycle()
    {
    }

    /// <summary>A child was attached to this entity.</summary>
    public virtual void OnAttached(EntityLogic childEntity, object? parentTransform, object? userData)
    {
    }

    public virtual void OnDetached(EntityLogic childEntity, object? userData)
    {
    }

    /// <summary>This entity was attached to a parent.</summary>
    public virtual void OnAttachTo(EntityLogic parentEntity, object? parentTransform, object? userData)
    {
    }

    public virtual void OnDetachFrom(EntityLogic parentEntity, object? userData)
    {
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }
}
