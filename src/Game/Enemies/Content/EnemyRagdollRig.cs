using Platform.Engine;

namespace Korvane;

/// <summary>
/// Makes a soldier model a ragdoll: a kinematic trigger body with a box on each of the eleven bones of
/// <see cref="SoldierModelFactory.RagdollBones"/>, joints with swing and twist limits that keep the limbs in a
/// natural range, the bones' hit-zone scripts (the head bone's is a head) and the controller on the model's root.
/// </summary>
public static class EnemyRagdollRig
{
    /// <summary>The joint of each bone to the bone it hangs from, in bone order; the root has none.</summary>
    private readonly record struct BoneJoint(int Parent, BodyParts Part, float Mass, Vector3 Axis, float Twist, float Swing);

    private static readonly BoneJoint[] Joints =
    {
        new(-1, BodyParts.Spine, 10f, Vector3.Up, 0f, 0f),
        new(0, BodyParts.Chest, 10f, Vector3.Up, 15f, 25f),
        new(1, BodyParts.Head, 4f, Vector3.Up, 40f, 35f),
        new(1, BodyParts.LeftShoulder, 2f, Vector3.Down, 45f, 80f),
        new(1, BodyParts.RightShoulder, 2f, Vector3.Down, 45f, 80f),
        new(3, BodyParts.LeftElbow, 1.5f, Vector3.Down, 10f, 70f),
        new(4, BodyParts.RightElbow, 1.5f, Vector3.Down, 10f, 70f),
        new(0, BodyParts.LeftHip, 6f, Vector3.Down, 15f, 55f),
        new(0, BodyParts.RightHip, 6f, Vector3.Down, 15f, 55f),
        new(7, BodyParts.LeftKnee, 4f, Vector3.Down, 5f, 65f),
        new(8, BodyParts.RightKnee, 4f, Vector3.Down, 5f, 65f),
    };

    public const int HeadBoneIndex = 2;

    public const float BodyFriction = 2f;

    /// <summary>Rigs <paramref name="model"/> (the object holding the animator); returns its controller.</summary>
    public static RagdollControllerGen Add(GameObject model)
    {
        ArgumentNullException.ThrowIfNull(model);
        IReadOnlyList<SoldierHitBox> boxes = SoldierModelFactory.RagdollBones;
        var bones = new Transform[boxes.Count];
        var bodies = new Rigidbody[boxes.Count];
        RagdollControllerGen controller = model.AddComponent<RagdollControllerGen>();
        for (int i = 0; i < boxes.Count; i++)
        {
            Transform bone = model.Transform.Find(boxes[i].BonePath)
                ?? throw new InvalidOperationException($"The soldier model has no bone '{boxes[i].BonePath}'.");
            bones[i] = bone;
            bone.GameObject.Layer = PhysicsLayers.Monster;
            Rigidbody body = bone.GameObject.AddComponent<Rigidbody>();
            body.Mass = Joints[i].Mass;
            body.IsKinematic = true;
            body.UseGravity = false;
            body.AngularDrag = 0.5f;
            // Limbs grip the ground (a contact takes the larger of both values; the scenery keeps the engine's low
            // default): without this a body thrown at the shot's speed skids some 18 m as if on ice.
            body.Friction = BodyFriction;
            bodies[i] = body;
            BoxCollider box = bone.GameObject.AddComponent<BoxCollider>();
            box.Center = boxes[i].Center;
            box.Size = boxes[i].Size;
            box.IsTrigger = true;

            BodyColliderVYXScript zone = bone.GameObject.AddComponent<BodyColliderVYXScript>();
            zone.index = i;
            zone.bodyPart = Joints[i].Part;
            zone.isHead = i == HeadBoneIndex;
            zone.ParentObject = model;
            zone.SetParentRagdollManager(controller);
        }

        for (int i = 1; i < boxes.Count; i++)
        {
            BoneJoint limits = Joints[i];
            CharacterJoint joint = bones[i].GameObject.AddComponent<CharacterJoint>();
            joint.ConnectedBody = bodies[limits.Parent];
            joint.Axis = limits.Axis;
            joint.LowTwistLimit = -limits.Twist;
            joint.HighTwistLimit = limits.Twist;
            joint.Swing1Limit = limits.Swing;
            joint.Swing2Limit = limits.Swing;
        }
        controller.RagdollBones = bones;
        return controller;
    }
}
