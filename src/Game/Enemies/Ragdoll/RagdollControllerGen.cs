/*
 * Prepares the enemy soldiers' bones for the base class, which does the switching between physics
 * and animation. Init collects each bone's physics parts and its local pose, and the two Original
 * methods hand that pose back during a blend or a reset. AddBCS is a separate step that puts
 * hit-zone scripts on the same bones, numbered in the order Init reads them.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>The ragdoll controller of the enemy soldiers; it remembers each bone's local position to blend back to.</summary>
public sealed class RagdollControllerGen : RagdollController
{
    private Vector3[]? m_OrigLocalPos;
    private Quaternion[]? m_OrigLocalRot;

    public override int BodypartCountZQ => m_BP?.Length ?? 0;

    public override void Init()
    {
        if (m_Initialized) return;
        m_ActiveLayer = LayerMask.NameToLayer(activeColLayerName);
        // Starts at the full interval, so that Timed mode accepts the first hit without a wait.
        m_CurrentHitTime = hitTimeInterval;
        m_Animator = GetComponent<Animator>();
        if (m_Animator is null || RagdollBones is null || RagdollBones.Length == 0) return;

        var parts = new BodyPartInfo[RagdollBones.Length];
        m_AnimatedRotations = new Quaternion[RagdollBones.Length];
        m_OrigLocalPos = new Vector3[RagdollBones.Length];
        m_OrigLocalRot = new Quaternion[RagdollBones.Length];
        for (int i = 0; i < RagdollBones.Length; i++)
        {
            Transform? bone = RagdollBones[i];
            if (bone is null) return;
            BodyColliderVYXScript? script = bone.GetComponent<BodyColliderVYXScript>();
            var part = new BodyPartInfo
            {
                transform = bone,
                rigidBody = bone.GetComponent<Rigidbody>(),
                collider = bone.GetComponent<Collider>(),
                index = script?.index ?? -1,
                bodyPart = script?.bodyPart ?? BodyParts.None,
                orig_parent = bone.Parent,
                previusPosition = bone.Position,
            };
            // Leaves m_Initialized false, so the base class's updates do nothing and a later Init
            // can try again.
            if (part.rigidBody is null || part.collider is null) return;
            parts[i] = part;
        }

        // Published only once every bone has its body and collider, because the base class uses
        // both without a null check.
        m_BP = parts;
        for (int i = 0; i < parts.Length; i++)
        {
            m_OrigLocalPos[i] = parts[i].transform!.LocalPosition;
            m_OrigLocalRot[i] = parts[i].transform!.LocalRotation;
        }
        m_InitialMode = m_Animator.UpdateMode;
        m_InitialRootMotion = m_Animator.ApplyRootMotion;
        m_Initialized = true;
        m_RootTransform = parts[0].transform;
        // Must follow the assignment of m_BP, without which it returns at once and the bones stay
        // as they were set up.
        disableRagdoll();
    }

    /// <summary>
    /// Valid only after a successful Init. A blend asks for bones 1 and up, a reset for the root as
    /// well.
    /// </summary>
    protected override Vector3 OriginalLocalPosition(int boneIndex) => m_OrigLocalPos![boneIndex];

    protected override Quaternion OriginalLocalRotation(int boneIndex) => m_OrigLocalRot![boneIndex];

    /// <summary>Authoring step: gives every bone a fresh hit-zone script that knows its index and this controller.</summary>
    public override bool AddBCS()
    {
        if (GetComponent<Animator>() is null) return false;
        if (RagdollBones is null) return true;
        foreach (Transform? bone in RagdollBones)
        {
            if (bone is null) continue;
            foreach (BodyColliderVYXScript old in bone.GetComponents<BodyColliderVYXScript>()) DestroyImmediate(old);
        }
        int monster = LayerMask.NameToLayer("Monster");
        for (int i = 0; i < RagdollBones.Length; i++)
        {
            Transform? bone = RagdollBones[i];
            if (bone is null) return false;
            bone.GameObject.Layer = monster;
            var script = bone.GameObject.AddComponent<BodyColliderVYXScript>();
            // A bone without a collider keeps its new script with index -1, and the loop goes on.
            if (!script.Init()) continue;
            script.bodyPart = BodyParts.None;
            script.critical = false;
            script.ParentObject = GameObject;
            script.SetParentRagdollManager(this);
            // A hit's index selects the element of m_BP, so reordering RagdollBones calls for
            // running this step again.
            script.index = i;
        }
        return true;
    }
}
