namespace Korvane;

/// <summary>The sub-machine-gun character: the base machine of seven states.</summary>
public sealed class ProtagonistEntityTommy : ProtagonistEntityBase
{
    public TommyActorData? m_TommyActorData;

    protected override bool AcceptsData(ActorEntityData data)
    {
        m_TommyActorData = data as TommyActorData;
        return m_TommyActorData is not null;
    }
}
