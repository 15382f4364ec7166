namespace Korvane;

/// <summary>A ragdoll bone's hit zone with its place in the controller's bone list (the part a kill throws).</summary>
public class BodyColliderVYXScript : VYXColliderScript
{
    public bool critical;
    public BodyParts bodyPart = BodyParts.None;

    /// <summary>The bone's position in the controller's bone list.</summary>
    public int index = -1;

    private RagdollController? m_ParentRagdollManager;

    public RagdollController? ParentRagdollManager => m_ParentRagdollManager;

    public void SetParentRagdollManager(RagdollController rm) => m_ParentRagdollManager = rm;
}
