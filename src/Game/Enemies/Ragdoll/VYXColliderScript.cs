using Platform.Engine;

namespace Korvane;

/// <summary>A hit zone on a ragdoll bone: the enemy's hit box, which also knows the bone's collider.</summary>
public class VYXColliderScript : VyxHostesBody
{
    /// <summary>The object of the ragdoll controller that owns the bone.</summary>
    public GameObject? ParentObject;

    protected Collider? m_Col;

    public VYXColliderScript()
    {
        bodyType = HostesBodyType.None;
    }

    public Collider? Collider => m_Col;

    protected override void Start() => Init();

    /// <summary>Finds the collider on the same object; false when the bone has none.</summary>
    public bool Init()
    {
        if (m_Col is not null) return true;
        m_Col = GetComponent<Collider>();
        return m_Col is not null;
    }
}
