/*
 * Assembles an ordinary enemy in a single pass through Build, which EnemyPrefabs calls from the
 * builder it registers for each asset. The soldier model comes first, then components are attached
 * to nodes found by name, and EnemyModelRig is filled near the end with references to the results.
 * AddKindParts finishes with extra bodies for the rocket and shield kinds only. Required nodes go
 * through Find, which throws, while optional ones are looked up directly and may be absent.
 */
using Platform.Bindings;
using Platform.Engine;

namespace Korvane;

/// <summary>
/// Builds an enemy prefab: the entity root with its navigation agent and logic marker, and under it the soldier
/// model with its animator, aim pass, ragdoll, hit zones, aim trigger, muzzle flash and the materials it dissolves
/// and outlines with. <see cref="EnemyModelRig"/> on the root tells the logic where each part is.
/// </summary>
public static class EnemyPrefabBuilder
{
    public const string ModelName = "Model";
    public const float RunSpeed = 3.5f;
    /// <summary>
    /// In degrees per second, so an about-turn of 180 degrees takes half a second.
    /// </summary>
    public const float TurnSpeed = 360f;

    /// <summary>
    /// The size class reaches only the model factory, while the kind also selects the extra bodies
    /// in AddKindParts. The logic type is just recorded in the marker on the root.
    /// </summary>
    public static GameObject Build(HostesType kind, EnemySizeClass size, string name, Type logicType)
    {
        GameObject root = Prefabs.CreateRoot(name);
        root.AddComponent<EntityLogicType>().LogicType = logicType;
        NavMeshAgent agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = RunSpeed;
        agent.AngularSpeed = TurnSpeed;
        agent.Acceleration = 12f;
        agent.StoppingDistance = 0.05f;
        agent.UpdateRotation = true;

        GameObject model = SoldierModelFactory.BuildEnemy(kind, size, ModelName);
        model.Transform.SetParent(root.Transform, false);
        Transform head = Find(model, HumanoidBonePaths.Head);
        Transform chest = Find(model, HumanoidBonePaths.Chest);

        // The bones are the body's hit zones; the head box stays as the kill shot's head target.
        if (model.Transform.Find(HumanoidBonePaths.Spine + "/" + SoldierModelNames.BodyHitBox) is { } bodyBox) Platform.Engine.Object.DestroyImmediate(bodyBox.GameObject);
        // The head box becomes a trigger, so it can register contacts without pushing other
        // colliders. Its zone goes to the rig as EnemyHead and is separate from the one the
        // ragdoll puts on the head bone itself.
        Transform headBox = Find(head, SoldierModelNames.EnemyHead);
        headBox.GetComponent<BoxCollider>()!.IsTrigger = true;
        VyxHostesBody headZone = headBox.GameObject.AddComponent<VyxHostesBody>();
        headZone.isHead = true;

        Animator animator = model.AddComponent<Animator>();
        animator.RuntimeAnimatorController = EnemyAnimatorControllerBuilder.Shared;
        EnemyAimIK aim = model.AddComponent<EnemyAimIK>();
        aim.animator = animator;
        aim.chest = chest;
        // Add finds the bones by path and throws if one is missing, so the model's hierarchy must
        // still be intact here.
        RagdollControllerGen ragdoll = EnemyRagdollRig.Add(model);
        EnemyDynamicBone dynamicBone = model.AddComponent<EnemyDynamicBone>();
        // This lookup does not throw: a model without a backpack leaves gear null.
        dynamicBone.gear = chest.Find("Backpack");

        Transform aimTrigger = Find(model.Transform, SoldierModelNames.AimToTriggerObj);
        aimTrigger.GameObject.Layer = PhysicsLayers.AimEnemy;
        MonsterBeAimAtTrigger trigger = aimTrigger.GameObject.AddComponent<MonsterBeAimAtTrigger>();

        MonsterFireMuzzleFlashes? flash = null;
        // A model without this node is accepted, and the rig then receives a null flash.
        if (model.Transform.FindDeep(SoldierModelNames.OpenFireMuzzleFlash) is { } flashHolder)
        {
            flash = flashHolder.GameObject.AddComponent<MonsterFireMuzzleFlashes>();
            flash.obj = flashHolder.Find(SoldierModelNames.MuzzleFlash)?.GameObject;
        }

        var renderers = new List<Renderer>();
        foreach (MeshRenderer renderer in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            // Unlit parts and those without a material stay out of Render_ToDissolve and get no
            // x-ray material.
            if (renderer.SharedMaterial is not { } material || material.ShaderName == ArtMaterials.UnlitShader) continue;
            renderers.Add(renderer);
        }
        // Entry i of both material arrays belongs to renderer i, so filtering or reordering one
        // list means doing the same to the others.
        var normal = new Material[renderers.Count];
        var xray = new Material[renderers.Count];
        for (int i = 0; i < renderers.Count; i++)
        {
            normal[i] = renderers[i].SharedMaterial!;
            // Each renderer gets its own new material, so setting the x-ray power leaves the
            // shared one unchanged.
            xray[i] = new Material(normal[i]);
            xray[i].SetFloat(ArtMaterials.XRayPowerProperty, 1.5f);
        }

        EnemyModelRig rig = root.AddComponent<EnemyModelRig>();
        rig.EnemyNavAgent = agent;
        rig.EnemyEntityAnimator = animator;
        rig.FoeIKAnim = aim;
        rig.TransformRoot_Hurt = Find(model, HumanoidBonePaths.Spine);
        // The aim pivot hangs from the entity, so its angles are taken against the way the enemy faces.
        Transform pivot = Find(chest, SoldierModelNames.TransformAttackLookAtTarget);
        // Passing true keeps the pivot's world pose through the move. It has to be found under the
        // chest first, because that path no longer resolves afterwards.
        pivot.SetParent(root.Transform, true);
        rig.TransformAttackLookAtTarget = pivot;
        // The chest stands in as firing position when the model has no such node.
        rig.Transform_FirePos = model.Transform.FindDeep(SoldierModelNames.TransformFirePos) ?? chest;
        rig.Transform_SliderHp = Find(head, SoldierModelNames.TransformSliderHp);
        rig.Render_ToDissolve = renderers.ToArray();
        rig.Mat_Normal = normal;
        rig.Mat_XRay = xray;
        rig.AimToTriggerObj = trigger;
        rig.OpenFireMuzzleFlash = flash;
        rig.EnemyHead = headZone;
        rig.Transform_ChestBody = Find(chest, SoldierModelNames.TransformChestBody);
        rig.IsNeedToDoRagDoll = true;
        rig.RagdollComponent = ragdoll;
        rig.EnemyDynamicBoneCpm = dynamicBone;
        AddKindParts(model, kind);
        return root;
    }

    /// <summary>The bodies of the kinds' loose parts: the launcher that falls, the shield that blocks and the one that drops.</summary>
    private static void AddKindParts(GameObject model, HostesType kind)
    {
        // Other kinds get nothing extra. A rocket enemy whose launcher is not found matches no
        // case either, and its prefab is still built.
        switch (kind)
        {
            case HostesType.RocketHostes when model.Transform.FindDeep(SoldierModelNames.RigidbodyWeaPon) is { } launcher:
            {
                Rigidbody body = launcher.GameObject.AddComponent<Rigidbody>();
                // A kinematic body ignores gravity and forces, so the launcher stays with the
                // animated model; its box also starts disabled.
                body.IsKinematic = true;
                body.UseGravity = false;
                body.Mass = 6f;
                BoxCollider box = launcher.GameObject.AddComponent<BoxCollider>();
                box.Size = new Vector3(0.14f, 0.16f, 1.1f);
                box.Enabled = false;
                break;
            }
            case HostesType.ShieldHostes:
            {
                // The held shield and the loose one are separate nodes, each set up only if
                // present. The first is a hit zone marked as defence, the second a body that stays
                // kinematic for now.
                if (model.Transform.FindDeep(SoldierModelNames.ObjPropDefenceCol) is { } held) held.GameObject.AddComponent<VyxHostesBody>().isDefence = true;
                if (model.Transform.FindDeep(SoldierModelNames.ObjectDun) is { } loose)
                {
                    Rigidbody body = loose.GameObject.AddComponent<Rigidbody>();
                    body.IsKinematic = true;
                    body.Mass = 8f;
                    loose.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.55f, 0.9f, 0.04f);
                }
                break;
            }
        }
    }

    private static Transform Find(GameObject model, string path) => Find(model.Transform, path);

    /// <summary>
    /// Turns a missing node into an exception at build time that names the path and the parent,
    /// instead of a null that would surface later in play.
    /// </summary>
    private static Transform Find(Transform parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"The enemy model has no '{path}' under '{parent.Name}'.");
}
