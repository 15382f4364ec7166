using Platform.Engine;

namespace Korvane;

public abstract partial class RagdollController
{
    /// <summary>One bone of the ragdoll: its physics parts, where it was when a blend began, and its tracked velocity.</summary>
    public sealed class BodyPartInfo
    {
        public BodyParts bodyPart = BodyParts.None;
        public int index = -1;
        public Transform? transform;
        public Transform? orig_parent;
        public Collider? collider;
        public Rigidbody? rigidBody;
        public Vector3 transitionPosition;
        public Quaternion transitionRotation = Quaternion.Identity;
        public Vector3 previusPosition;
        public Vector3 customVelocity;
    }
}
