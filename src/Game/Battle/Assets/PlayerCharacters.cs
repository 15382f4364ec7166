using Platform.Bindings;
using Platform.Engine;

namespace Korvane;

/// <summary>The player character prefabs (one per play mode) and the first-person hands.</summary>
public static class PlayerCharacters
{
    /// <summary>The agent's speed before the run's boost to 5.5.</summary>
    public const float RunSpeed = 4f;

    public const float BodyHeight = 1.8f;

    public static GameObject Build(string name, int lookRoleId, Type logicType)
    {
        GameObject root = SoldierModelFactory.BuildRole(lookRoleId, name);
        root.AddComponent<EntityLogicType>().LogicType = logicType;
        // One model per weapon class: the equipped role wears its own colours on it.
        root.AddComponent<RoleLookDresser>().BuiltAs = lookRoleId;
        // The body enemy bullets strike (the character's layers become "Role" when it is shown).
        BoxCollider body = root.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, BodyHeight * 0.5f, 0f);
        body.Size = new Vector3(0.6f, BodyHeight, 0.5f);
        Animator animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = PlayerAnimators.Character;
        root.AddComponent<IKAnimation>().anim_Ik = animator;
        NavMeshAgent agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = RunSpeed;
        agent.Acceleration = 30f;
        agent.AngularSpeed = 720f;
        agent.StoppingDistance = 0.05f;
        agent.Enabled = false;
        return root;
    }

    public static GameObject BuildHand(string name, bool rocket)
    {
        GameObject root = PlayerHandFactory.Build(name, rocket);
        ProtagonistHand hand = root.AddComponent<ProtagonistHand>();
        Transform t = root.Transform;
        hand.TransformGun = t.FindDeep(PlayerHandFactory.TransformGun);
        hand.TransformHpSlider = t.FindDeep(PlayerHandFactory.TransformHpSlider);
        hand.RocketReloadBulletObj = t.FindDeep(PlayerHandFactory.RocketReloadBulletObj)?.GameObject;
        hand.MeshFilterBullet = t.FindDeep(PlayerHandFactory.MeshFilterBullet)?.GameObject.GetComponent<MeshFilter>();
        if (t.FindDeep(PlayerHandFactory.RocketSocket + "0") is { } socket) hand.TransformRocketBullet = new[] { socket };
        Animator animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = PlayerAnimators.Hand;
        hand.HandAnimator = animator;
        hand.MeshRenderer = root.GetComponentInChildren<MeshRenderer>(true);
        ProtagonistHand.SetLayerRecursively(root, LayerMask.NameToLayer("Hand"));
        return root;
    }
}
