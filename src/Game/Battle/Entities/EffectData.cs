using Platform.Engine;

namespace Korvane;

/// <summary>Data of a timed effect entity: it hides itself after <see cref="KeepTime"/> seconds.</summary>
public sealed class EffectData : EntityData
{
    private float m_KeepTime = 1f;
    private Vector3 m_Scale = Vector3.One;

    public EffectData(int entityId, int typeId)
        : base(entityId, typeId)
    {
    }

    public float KeepTime
    {
        get => m_KeepTime;
        set => m_KeepTime = value;
    }

    public Vector3 Scale
    {
        get => m_Scale;
        set => m_Scale = value;
    }
}
