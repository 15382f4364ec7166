namespace Korvane;

/// <summary>The shown player character of a weapon class: runs its requested states, takes hits and fires.</summary>
public class ProtagonistEntityBase : TargetableObject
{
    protected ActorEntityData? m_ActorData;

    /// <summary>The requested state, read by the character's state machine.</summary>
    public GamerFsmState CurrentFsmState { get; protected set; } = GamerFsmState.None;

    public ActorEntityData? ActorData => m_ActorData;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_ActorData = userData as ActorEntityData;
    }

    /// <summary>The player character is not a collision target of its own.</summary>
    public override ImpactData GetImpactData() => throw new NotImplementedException("The player character has no impact data.");

    public virtual void ChangeCurrentFsmState(GamerFsmState state) => CurrentFsmState = state;

    /// <summary>One player shot: records it for the enemies and shows the shot on the gun.</summary>
    public virtual void FireCollider()
    {
    }

    /// <summary>Where the player's hit-point bar stands on the HUD (anchored position); the character kinds refine it.</summary>
    public virtual Platform.Engine.Vector3 GetHpSliderPos() => Platform.Engine.Vector3.Zero;
}
