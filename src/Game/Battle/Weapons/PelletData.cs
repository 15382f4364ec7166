using Platform.Engine;

namespace Korvane;

/// <summary>What a visual player bullet (or rocket) is shown with: where it flies and what runs when it arrives.</summary>
public sealed class PelletData : EntityData
{
    private readonly Action? m_Callback;

    public PelletData(int entityId, int typeId, int ownerId, CampType ownerCamp, int attack, float speed, Vector3 startPos, Vector3 targetPos, Action? callback, ActorEntityData actorData)
        : base(entityId, typeId)
    {
        OwnerId = ownerId;
        OwnerCamp = ownerCamp;
        Attack = attack;
        Speed = speed;
        StartPos = startPos;
        TargetPos = targetPos;
        m_Callback = callback;
        ActorOracle = actorData;
    }

    public int OwnerId { get; }

    public CampType OwnerCamp { get; }

    public int Attack { get; }

    public float Speed { get; }

    public Vector3 TargetPos { get; set; }

    public Vector3 StartPos { get; set; }

    public ActorEntityData ActorOracle { get; }

    public void InvokeCallback() => m_Callback?.Invoke();
}
