using Platform.Engine;

namespace Korvane;

/// <summary>What an entity is shown with: its serial id, its Entity-table row and where it appears.</summary>
public abstract class EntityData
{
    protected int m_Id;
    protected int m_TypeId;
    protected Vector3 m_Position = Vector3.Zero;
    protected Quaternion m_Rotation = Quaternion.Identity;

    protected EntityData(int entityId, int typeId)
    {
        m_Id = entityId;
        m_TypeId = typeId;
    }

    /// <summary>The serial id, normally from <see cref="EntityExtension.GenerateSerialId"/>.</summary>
    public int Id => m_Id;

    /// <summary>The Entity-table row id (<see cref="EnumEntity"/>).</summary>
    public int TypeId => m_TypeId;

    /// <summary>Applied as the local position when shown.</summary>
    public Vector3 Position
    {
        get => m_Position;
        set => m_Position = value;
    }

    /// <summary>Applied as the local rotation when shown.</summary>
    public Quaternion Rotation
    {
        get => m_Rotation;
        set => m_Rotation = value;
    }
}
