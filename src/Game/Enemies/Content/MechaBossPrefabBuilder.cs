/*
 * Assembles the walker boss in a single pass through Build, run by the builder that EnemyPrefabs
 * registers for BossAsset. Each box collider in the model first becomes a general body zone, then
 * Part retypes the zones of the four destructible parts, so the loop has to run before the rig is
 * filled. The references end up in two components on the root: MechaBossRig for the boss's own
 * parts, muzzles and flashes, and EnemyModelRig for the fields it shares with ordinary enemies. A
 * renamed or missing node makes Find throw and stops the build.
 */
using Platform.Bindings;
using Platform.Engine;

namespace Korvane;

/// <summary>
/// Builds the mecha boss prefab: the entity root with its navigation agent and logic marker, the walker model under
/// it, the hit zones routed to their parts (pods and arms by side, the hull and legs as the body, the cockpit as
/// the head), the parts' components with their bar and weak-point anchors, the muzzles and the arm flashes.
/// </summary>
public static class MechaBossPrefabBuilder
{
    public const float WalkSpeed = 2.5f;

    public static GameObject Build(string name)
    {
        GameObject root = Prefabs.CreateRoot(name);
        root.AddComponent<EntityLogicType>().LogicType = typeof(HostesEnityBossMeCha);
        NavMeshAgent agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = WalkSpeed;
        agent.AngularSpeed = 120f;
        agent.Acceleration = 6f;
        agent.StoppingDistance = 0.2f;

        GameObject model = MechaBossModelFactory.Build(EnemyPrefabBuilder.ModelName);
        model.Transform.SetParent(root.Transform, false);
        Animator animator = model.AddComponent<Animator>();
        animator.RuntimeAnimatorController = MechaBossAnimatorControllerBuilder.Shared;
        // The lookups below use paths relative to the torso, so moving a pod, arm or anchor out
        // from under it breaks them.
        Transform torso = Find(model.Transform, MechaBossModelNames.Pelvis + "/" + MechaBossModelNames.Torso);

        // Passing true includes inactive objects, so a box on a hidden node also gets its zone.
        foreach (Transform box in model.GetComponentsInChildren<Transform>(true))
        {
            if (box.GetComponent<BoxCollider>() is null) continue;
            VyxHostesBody zone = box.GameObject.AddComponent<VyxHostesBody>();
            // The hull and leg boxes keep this type; the pods' and arms' boxes are overwritten by
            // Part.
            zone.bodyType = HostesBodyType.MiddleType;
            zone.isHead = box.Name == SoldierModelNames.EnemyHead;
        }

        var rig = root.AddComponent<MechaBossRig>();
        rig.Body_RocketLeft = Part(torso, MechaBossModelNames.BodyRocketLeft, HostesBodyType.LeftRocketType);
        rig.Body_RocketRight = Part(torso, MechaBossModelNames.BodyRocketRight, HostesBodyType.RightRocketType);
        rig.Body_HandLeft = Part(torso, MechaBossModelNames.BodyHandLeft, HostesBodyType.LeftHandType);
        rig.Body_HandRight = Part(torso, MechaBossModelNames.BodyHandRight, HostesBodyType.RightHandType);
        rig.LeftRocketFire_Trans = Muzzles(torso, MechaBossModelNames.BodyRocketLeft, MechaBossModelNames.LeftRocketFirePrefix);
        rig.RightRocketFire_Trans = Muzzles(torso, MechaBossModelNames.BodyRocketRight, MechaBossModelNames.RightRocketFirePrefix);
        rig.LeftHandFire_Trans = Find(torso, MechaBossModelNames.BodyHandLeft + "/" + MechaBossModelNames.LeftHandFireTrans);
        rig.RightHandFire_Trans = Find(torso, MechaBossModelNames.BodyHandRight + "/" + MechaBossModelNames.RightHandFireTrans);
        // The order is fixed: index 0 is the left hand's flash and index 1 the right hand's.
        rig.Arr_muzzleFlashes = new MonsterFireMuzzleFlashes?[]
        {
            Flash(rig.LeftHandFire_Trans, MechaBossModelNames.MuzzleFlashLeft),
            Flash(rig.RightHandFire_Trans, MechaBossModelNames.MuzzleFlashRight),
        };
        rig.Mid_Transform_pos = Find(torso, MechaBossModelNames.MidTransformPos);
        rig.Transform_hurtTip = Find(torso, MechaBossModelNames.TransformHurtTip);
        // Only the hull's renderer is listed, so code working through this array does not reach
        // the pods, arms or legs.
        rig.Arr_skinMesh = new Renderer[] { Find(torso, MechaBossModelNames.Hull).GetComponent<MeshRenderer>()! };

        EnemyModelRig enemy = root.AddComponent<EnemyModelRig>();
        enemy.EnemyNavAgent = agent;
        enemy.EnemyEntityAnimator = animator;
        enemy.Transform_SliderHp = Find(torso, SoldierModelNames.TransformSliderHp);
        enemy.Transform_ChestBody = Find(torso, SoldierModelNames.TransformChestBody);
        // The shared rig holds a single firing position, and the left hand's muzzle fills it; the
        // other muzzles are reachable only through MechaBossRig.
        enemy.Transform_FirePos = rig.LeftHandFire_Trans;
        // The zone found here was added by the loop above, which also marked it as the head by its
        // name.
        enemy.EnemyHead = Find(torso, SoldierModelNames.EnemyHead).GetComponent<VyxHostesBody>();
        // No ragdoll is built for this model, so RagdollComponent is left unset as well.
        enemy.IsNeedToDoRagDoll = false;
        return root;
    }

    /// <summary>
    /// Makes the named node a destructible part and ties its hit box to it by type. The box must
    /// already carry a zone from the loop in Build, since none is added here.
    /// </summary>
    private static MonsterBossCompentParts Part(Transform torso, string name, HostesBodyType type)
    {
        Transform part = Find(torso, name);
        MonsterBossCompentParts component = part.GameObject.AddComponent<MonsterBossCompentParts>();
        component.TransformHpPoint = Find(part, MechaBossModelNames.TransformHpPoint);
        component.TransformWeaks = Find(part, MechaBossModelNames.TransformWeaks);
        component.IsTheWeakness = true;
        Find(part, MechaBossModelNames.HitBox).GetComponent<VyxHostesBody>()!.bodyType = type;
        return component;
    }

    private static Transform[] Muzzles(Transform torso, string part, string prefix)
    {
        var muzzles = new Transform[MechaBossModelNames.MissileMuzzlesPerPod];
        // Names are the prefix plus an index counted from 0, so the first two muzzles end in 0 and
        // 1. The factory's model must contain as many per pod as the constant says, or Find
        // throws.
        for (int i = 0; i < muzzles.Length; i++) muzzles[i] = Find(torso, part + "/" + prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return muzzles;
    }

    /// <summary>
    /// The component sits on the muzzle itself, while the object it controls is the named child
    /// beneath it.
    /// </summary>
    private static MonsterFireMuzzleFlashes Flash(Transform muzzle, string flashName)
    {
        MonsterFireMuzzleFlashes flash = muzzle.GameObject.AddComponent<MonsterFireMuzzleFlashes>();
        flash.obj = Find(muzzle, flashName).GameObject;
        flash.t = 1.8f;
        return flash;
    }

    private static Transform Find(Transform parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"The boss model has no '{path}' under '{parent.Name}'.");
}
