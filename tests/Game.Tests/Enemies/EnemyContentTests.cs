/*
 * Checks that the enemy tables, prefabs and rigs fit together, then that the ordinary kinds work
 * in a running battle. The first two tests go from an enemy row to its entity row, its asset name
 * and the prefab template, and inspect the template without spawning anything. The last one shows
 * eight kinds at once, follows them into cover, kills them and spawns again to see that a pooled
 * enemy is reset. All of them need the EnemyBattle created first, because it boots the game that
 * holds the tables and prefabs.
 */
using Korvane;
using Platform.Bindings;
using Platform.Engine;

namespace Game.Tests.Enemies;

[Collection("Engine")]
public sealed class EnemyContentTests
{
    [Fact]
    public void Every_ordinary_enemy_row_has_a_prefab_with_the_parts_its_logic_drives()
    {
        using var battle = new EnemyBattle();
        var entities = GameController.DataTable.GetDataTable<DREntity>()!;
        var enemyRows = GameController.DataTable.GetDataTable<DREnemy>()!.GetAllDataRows().Where(r => r.GFisBoss == 0).ToList();
        // Without this an empty table would pass, as the loop below would check nothing.
        Assert.NotEmpty(enemyRows);
        foreach (DREnemy row in enemyRows)
        {
            // A row that points at no entity fails with its enemy id, which a null reference
            // further on would not tell.
            DREntity entity = entities.GetDataRow(row.GFEnemyEnityId) ?? throw new Xunit.Sdk.XunitException($"enemy {row.GFEnemyID} names no entity row");
            GameObject prefab = Prefabs.GetTemplate(AssetUtility.GetEntityAsset(entity.GFAssetName));
            string name = entity.GFAssetName;
            // A prefab without the component yields a null type, which is not assignable, so it
            // fails here under the asset's name.
            Assert.True(typeof(HostesEnityBase).IsAssignableFrom(prefab.GetComponent<EntityLogicType>()?.LogicType), name);
            EnemyModelRig rig = prefab.GetComponent<EnemyModelRig>() ?? throw new Xunit.Sdk.XunitException(name + " has no rig");
            Assert.All(new object?[]
            {
                rig.EnemyNavAgent, rig.EnemyEntityAnimator, rig.FoeIKAnim, rig.TransformRoot_Hurt, rig.TransformAttackLookAtTarget,
                rig.Transform_FirePos, rig.Transform_SliderHp, rig.AimToTriggerObj, rig.EnemyHead,
                rig.Transform_ChestBody, rig.RagdollComponent, rig.EnemyDynamicBoneCpm,
            }, part => Assert.NotNull(part));
            // The grenadier throws; every other kind has a muzzle that flashes.
            Assert.Equal(row.GFEnemyType != (int)HostesType.GrenadesHostes, rig.OpenFireMuzzleFlash is not null);
            Assert.True(rig.EnemyHead!.isHead, name);
            // The two arrays must have equal lengths, one X-ray material for each dissolving
            // renderer.
            Assert.Equal(rig.Render_ToDissolve!.Length, rig.Mat_XRay!.Length);
            Assert.All(rig.Render_ToDissolve, r => Assert.True(r.SharedMaterial!.HasProperty(ArtMaterials.ThresholdProperty), $"{name}: {r.Name} cannot dissolve"));
            Assert.Equal(11, rig.RagdollComponent!.RagdollBones!.Length);
            // The ragdoll and the animator must sit on the same object of the model.
            Assert.Same(rig.RagdollComponent.GameObject, rig.EnemyEntityAnimator!.GameObject);
            AnimatorController controller = rig.EnemyEntityAnimator.RuntimeAnimatorController!;
            // Reading the names by reflection covers a newly added parameter without touching the
            // test. It relies on the class exposing nothing but static string fields, since each
            // is read without an instance and cast.
            foreach (var field in typeof(EnemyAnimatorParameters).GetFields())
                Assert.True(controller.FindParameter((string)field.GetValue(null)!) is not null, $"{name} lacks \"{field.GetValue(null)}\"");
            Assert.Equal(AnimatorControllerParameterType.Trigger, controller.FindParameter(EnemyAnimatorParameters.EnemyDoMove)!.Type);
            foreach (string parameter in SpecialEnemyAnimatorParameters.Triggers.Concat(SpecialEnemyAnimatorParameters.Bools).Concat(SpecialEnemyAnimatorParameters.Floats))
                Assert.True(controller.FindParameter(parameter) is not null, $"{name} lacks \"{parameter}\"");
        }
        // These entities are not named by enemy rows, so the loop above would miss them.
        foreach (EnumEntity row in new[]
                 {
                     EnumEntity.NpcBullet01, EnumEntity.BigBlood, EnumEntity.Hit_Head_Die, EnumEntity.Eff_obs_hit, EnumEntity.NpcBomb, EnumEntity.NpcBullet02_boss,
                     EnumEntity.MissileBullet, EnumEntity.Eff_Mi28_daodan_death, EnumEntity.Eff_Mi28_daodan_hit, EnumEntity.Eff_Mi28_death, EnumEntity.Eff_Mi28_hit,
                 })
            Assert.NotNull(Prefabs.GetTemplate(AssetUtility.GetEntityAsset(entities.GetDataRow((int)row)!.GFAssetName)));
        // The missile can be shot: its body is a hit box marked as a missile on a layer the sub-machine gun's cast meets.
        GameObject missile = Prefabs.GetTemplate(AssetUtility.GetEntityAsset(entities.GetDataRow((int)EnumEntity.MissileBullet)!.GFAssetName));
        Assert.True(missile.GetComponent<VyxHostesBody>() is { IsMissileBullet: true });
        Assert.Equal(PhysicsLayers.Monster, missile.Layer);
    }

    [Fact]
    public void The_boss_row_has_a_prefab_whose_four_parts_are_routed_hit_zones_with_muzzles_and_anchors()
    {
        using var battle = new EnemyBattle();
        // Single demands exactly one boss row: none or a second one fails the test.
        DREnemy row = GameController.DataTable.GetDataTable<DREnemy>()!.GetAllDataRows().Single(r => r.GFisBoss == 1);
        DREntity entity = GameController.DataTable.GetDataTable<DREntity>()!.GetDataRow(row.GFEnemyEnityId)!;
        GameObject prefab = Prefabs.GetTemplate(AssetUtility.GetEntityAsset(entity.GFAssetName));
        Assert.Equal(typeof(HostesEnityBossMeCha), prefab.GetComponent<EntityLogicType>()?.LogicType);
        MechaBossRig rig = prefab.GetComponent<MechaBossRig>()!;
        var parts = new (MonsterBossCompentParts? Part, HostesBodyType Type)[]
        {
            (rig.Body_RocketLeft, HostesBodyType.LeftRocketType), (rig.Body_RocketRight, HostesBodyType.RightRocketType),
            (rig.Body_HandLeft, HostesBodyType.LeftHandType), (rig.Body_HandRight, HostesBodyType.RightHandType),
        };
        foreach ((MonsterBossCompentParts? part, HostesBodyType type) in parts)
        {
            Assert.NotNull(part!.TransformHpPoint);
            Assert.NotNull(part.TransformWeaks);
            // Inactive children are searched too. At least one hit box under the part must carry
            // that part's body type, so swapping left and right in the rig is caught.
            Assert.Contains(part.GameObject.GetComponentsInChildren<VyxHostesBody>(true), b => b.bodyType == type);
        }
        // Both rocket racks need three muzzles or more, while the flashes must number exactly two.
        Assert.All(new[] { rig.LeftRocketFire_Trans!, rig.RightRocketFire_Trans! }, muzzles => Assert.True(muzzles.Length >= 3));
        Assert.Equal(2, rig.Arr_muzzleFlashes!.Length);
        Assert.NotNull(rig.Arr_skinMesh![0]);
        Assert.True(prefab.GetComponent<EnemyModelRig>()!.EnemyHead!.isHead);
        AnimatorController controller = prefab.GetComponent<EnemyModelRig>()!.EnemyEntityAnimator!.RuntimeAnimatorController!;
        Assert.All(MechaBossAnimatorParameters.Triggers.Concat(MechaBossAnimatorParameters.Bools), p => Assert.NotNull(controller.FindParameter(p)));
    }

    [Fact]
    public void A_wave_of_every_ordinary_kind_shows_fights_and_returns_to_the_pool_for_the_next_spawn()
    {
        using var battle = new EnemyBattle();
        battle.AddFloor();
        var shown = new List<HostesEnityBase>();
        // The model number doubles as the group number, giving each enemy its own spawn point and
        // a cover three units in front of it, one unit apart from its neighbours. All eight use
        // the default enemy row, so only the model differs. The loop relies on the enum values
        // running without gaps from EnemyEnity1 to EnemyEnity8.
        for (int model = (int)EnumEntity.EnemyEnity1; model <= (int)EnumEntity.EnemyEnity8; model++)
        {
            battle.Scene.AddSpawn(model, new Vector3(model - 36f, 0f, -3f));
            battle.Scene.AddCover(model, new Vector3(model - 36f, 0f, 0f));
            shown.Add(battle.Show(hp: 10, group: model, model: (EnumEntity)model));
        }
        // Each kind takes cover in its own state. A kind whose wait in cover is short may already be out attacking
        // by the time the slowest arrives, so each is checked as it is seen, not all at one instant.
        Type[] cover =
        {
            typeof(HostesState_HideIdle), typeof(HostesState_HideIdle), typeof(HostesState_HideIdle), typeof(HostesState_HideIdle),
            typeof(RiflemenHostesState_HideIdle), typeof(RocketHostesState_HideIdle), typeof(GrenadierHostesState_HideIdle), typeof(DefenceHostesState_HideIdle),
        };
        // Remembers each sighting: once true an entry stays true, even after that enemy has left
        // cover. Entry i belongs to shown[i] and cover[i], so the type list above must keep the
        // order in which the models were shown.
        var seenInCover = new bool[shown.Count];
        bool AllSeenInCover()
        {
            for (int i = 0; i < shown.Count; i++) seenInCover[i] |= battle.StateOf(shown[i])?.GetType() == cover[i];
            return seenInCover.All(static seen => seen);
        }
        Assert.True(battle.RunUntil(AllSeenInCover, 3f),
            "never seen in its cover state: " + string.Join(", ", Enumerable.Range(0, shown.Count).Where(i => !seenInCover[i]).Select(i => cover[i].Name)));

        // The damage equals the 10 hit points each was given, so one hit should kill.
        foreach (HostesEnityBase enemy in shown) enemy.HostesBeHurt(10, false, null, -1);
        // Dying takes time, so up to 4 s are allowed for all eight to be hidden and handed back.
        Assert.True(battle.RunUntil(() => shown.All(e => !e.Available), 4f));
        Assert.All(shown, e => Assert.False(e.GameObject.ActiveSelf));

        // The pooled soldier comes back whole: standing, outline off, not dissolved, its old speed restored.
        HostesEnityBase again = battle.Show(hp: 10, model: EnumEntity.EnemyEnity1);
        // The new enemy must be one of the eight objects already used; a freshly created one would
        // make the reset checks below meaningless.
        Assert.Contains(again, shown);
        Assert.Equal(0f, again.CurrentThresholdDissovle_Value);
        Assert.False(again.IsOpenOutline);
        Assert.Equal(EnemyPrefabBuilder.RunSpeed, again.EnemyNavAgent!.Speed);
        Assert.False(again.GetToIsDeath());
    }
}
