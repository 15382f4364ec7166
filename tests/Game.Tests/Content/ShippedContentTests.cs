/*
 * Checks the rules that tie rows of different tables together, such as levels to scenes, guns to
 * shop rows and unlock boxes to roles. Every test reads the one ShippedTables object passed to the
 * constructor, which has parsed all tables by then, so a malformed row or repeated id fails before
 * any rule here is tried. Rows keep their order in the text file, and several rules depend on that
 * order. The tests only read, so they can run in any order. The private helpers at the end turn
 * tables into id lists and hold the checks that several tables share.
 */
using Korvane;

namespace Game.Tests.Content;

/// <summary>Cross-table rules the game relies on; a content mistake fails here, not at a player's start-up.</summary>
[Collection(ShippedTablesCollection.Name)]
public class ShippedContentTests
{
    /// <summary>
    /// Chapters are cut by position with this number: chapter 2 is levels 12 to 22. A level count
    /// that is not a multiple of it fails below.
    /// </summary>
    private const int LevelsPerChapter = 11;

    private readonly ShippedTables m_Tables;

    public ShippedContentTests(ShippedTables tables)
    {
        m_Tables = tables;
    }

    /// <summary>
    /// A table holding only comments parses without error, and most loops below would then pass
    /// with nothing to check.
    /// </summary>
    [Fact]
    public void EveryTableHasRows()
    {
        foreach (string name in DataTableConfig.DataTableNames)
        {
            Assert.True(m_Tables.Rows(name).Count > 0, $"{name} has no rows");
        }
    }

    /// <summary>
    /// Sequences are compared in file order, so 1, 3, 2 fails just as 1, 2, 4 does. Gun rows count
    /// from 0, the other two from 1.
    /// </summary>
    [Fact]
    public void WalkedTablesNumberTheirRowsWithoutGaps()
    {
        Assert.Equal(Enumerable.Range(0, m_Tables.Rows("Gun").Count), Ids("Gun"));
        Assert.Equal(Enumerable.Range(1, m_Tables.Rows("Enemy").Count), Ids("Enemy"));
        Assert.Equal(Enumerable.Range(1, m_Tables.Rows("LevelHp").Count), Ids("LevelHp"));
    }

    /// <summary>
    /// The numbers are the lowest and highest id each table may use. Sound must leave 10036 free
    /// although it lies inside its range, so its ids are not contiguous.
    /// </summary>
    [Fact]
    public void EveryEnumValueHasItsRow()
    {
        AssertEnumRows<EnumUIForm>("UIForm", 1, 26);
        AssertEnumRows<EnumMusic>("Music", 1, 9);
        AssertEnumRows<EnumSound>("Sound", 10000, 10043);
        AssertEnumRows<EnumUISound>("UISound", 10000, 10010);
        AssertEnumRows<EnumEntity>("Entity", 1, 59);
        Assert.DoesNotContain(10036, Ids("Sound"));
    }

    [Fact]
    public void NamedRowsCarryTheirAssetsAndGroups()
    {
        foreach (DRUIForm form in m_Tables.Rows<DRUIForm>("UIForm"))
        {
            Assert.False(string.IsNullOrWhiteSpace(form.AssetName));
            // The group must match one of these four names exactly, case included.
            Assert.Contains(form.UIGroupName, new[] { "Default", "Popup", "Top", "Tips" });
        }

        // Names must be unique within one table; the same name in two tables is accepted.
        AssertUniqueNames(m_Tables.Rows<DRMusic>("Music").Select(row => row.AssetName));
        AssertUniqueNames(m_Tables.Rows<DRSound>("Sound").Select(row => row.AssetName));
        AssertUniqueNames(m_Tables.Rows<DRUISound>("UISound").Select(row => row.AssetName));
        AssertUniqueNames(m_Tables.Rows<DREntity>("Entity").Select(row => row.GFAssetName));
        foreach (DRSound sound in m_Tables.Rows<DRSound>("Sound"))
        {
            Assert.InRange(sound.Volume, 0f, 1f);
            Assert.InRange(sound.SpatialBlend, 0f, 1f);
        }
    }

    [Fact]
    public void LevelsFormChaptersOfElevenInEveryPlayMode()
    {
        IReadOnlyList<DRLevel> levels = m_Tables.Rows<DRLevel>("Level");
        // Ids must equal position plus one, in file order. The chapter slices below and the
        // level-by-level comparison in the next test rely on it.
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(level => level.Id));
        Assert.Equal(0, levels.Count % LevelsPerChapter);
        Assert.Equal((int)ArmAimType.TommyArm, levels[0].GFLevelOfAimType);

        var scenes = m_Tables.Rows<DRScene>("Scene").ToDictionary(scene => scene.Id);
        var maps = Ids("MainMap").ToHashSet();
        for (int chapter = 1; chapter <= levels.Count / LevelsPerChapter; chapter++)
        {
            // Chapter 2 skips 11 rows and takes the next 11, which are levels 12 to 22.
            var chapterLevels = levels.Skip((chapter - 1) * LevelsPerChapter).Take(LevelsPerChapter).ToList();
            foreach (ArmAimType mode in Enum.GetValues<ArmAimType>())
            {
                Assert.Contains(chapterLevels, level => level.GFLevelOfAimType == (int)mode);
            }

            // GFBossId -1 means no boss, so the last level of every chapter must have one.
            Assert.NotEqual(-1, chapterLevels[^1].GFBossId);
            // A chapter's number is taken from the scene of its first level, and a MainMap row
            // with that id must exist. Scenes of its later levels are not compared with the
            // chapter.
            DRScene firstScene = scenes[chapterLevels[0].GFSceneId];
            Assert.Equal(chapter, firstScene.GFChapterId);
            Assert.Contains(firstScene.GFChapterId, maps);
        }

        foreach (DRLevel level in levels)
        {
            Assert.InRange(level.GFLevelOfAimType, 0, 2);
            Assert.True(scenes.ContainsKey(level.GFSceneId), $"level {level.Id} names scene {level.GFSceneId}");
            // The rule holds both ways: a boss level needs a scene that lists "BossArea", and a
            // level without a boss must not use such a scene. The match is on the whole area name.
            bool bossScene = scenes[level.GFSceneId].GFAreaId.Contains("BossArea");
            Assert.Equal(level.GFBossId != -1, bossScene);
        }
    }

    [Fact]
    public void DifficultyGrowsFromAnEasyFirstLevel()
    {
        // Rows are ordered by GFLevelID, which need not equal the row id.
        var strength = m_Tables.Rows<DRLevelHp>("LevelHp").OrderBy(row => row.GFLevelID).ToList();
        var levels = m_Tables.Rows<DRLevel>("Level");

        // Once both id lists agree, strength[i] and levels[i] describe the same level, and the
        // loop below may pair them by index.
        Assert.Equal(levels.Select(level => level.Id), strength.Select(row => row.GFLevelID));
        Assert.True(strength[0].GFNDpsArea1_1 <= 1f, "level 1 enemies should fall in a few shots");
        for (int i = 0; i < strength.Count; i++)
        {
            // Each area has a band whose lower end has suffix 0 and upper end suffix 1. Equal ends
            // are allowed.
            DRLevelHp row = strength[i];
            Assert.True(row.GFNDpsArea1_0 <= row.GFNDpsArea1_1 && row.GFNDpsArea2_0 <= row.GFNDpsArea2_1
                && row.GFNDpsArea3_0 <= row.GFNDpsArea3_1, $"level {row.GFLevelID} has a reversed band");
            Assert.True(row.GFNDpsArea3_1 <= 4f, "strength above the roster's cap of 4 is wasted");
            Assert.Equal(levels[i].GFLevelOfAimType, row.GFLevelOfAimType);
            // Level 1 has no predecessor. From level 2 on, the lower end for area 1 and both enemy
            // rates may stay level but never drop; the bands of areas 2 and 3 are not compared
            // between levels.
            if (i > 0)
            {
                Assert.True(row.GFNDpsArea1_0 >= strength[i - 1].GFNDpsArea1_0);
                Assert.True(levels[i].GFattackRate >= levels[i - 1].GFattackRate);
                Assert.True(levels[i].GFhitRate >= levels[i - 1].GFhitRate);
            }
        }
    }

    [Fact]
    public void RewardsCoverEveryLevelAndTheOneAfterTheLast()
    {
        int maxLevel = Ids("Level").Max();
        var rewards = m_Tables.Rows<DRLevelReward>("LevelReward").ToDictionary(row => row.Id);

        // The loop runs one past the last level: with 22 levels, reward rows 1 to 23 must exist.
        for (int level = 1; level <= maxLevel + 1; level++)
        {
            Assert.True(rewards.ContainsKey(level), $"no reward row for level {level}");
            Assert.True(rewards[level].GFFirstWinGold > 0);
        }
    }

    [Fact]
    public void EnemyIdsFollowKindAndSizeClassAndTheBossIsMarked()
    {
        IReadOnlyList<DREnemy> enemies = m_Tables.Rows<DREnemy>("Enemy");
        for (int kind = (int)HostesType.NormalHostes; kind <= (int)HostesType.ShieldHostes; kind++)
        {
            for (int size = 1; size <= 3; size++)
            {
                // Each kind owns three consecutive ids, one per size: kind 2 has 4, 5 and 6, so
                // size 3 gives 2 * 3 - 3 + 3 = 6. Changing the numbers of HostesType moves these
                // ids too.
                int enemyId = kind * 3 - 3 + size;
                // GFEnemyID is a column of its own, apart from the row id. FirstOrDefault lets a
                // gap be reported with its kind and size.
                DREnemy? row = enemies.FirstOrDefault(enemy => enemy.GFEnemyID == enemyId);
                Assert.True(row is not null, $"no Enemy row for kind {kind}, size {size}");
                Assert.Equal(kind, row.GFEnemyType);
            }

            // Only the first row of a kind is checked for the boss mark.
            Assert.Equal(0, enemies.First(enemy => enemy.GFEnemyType == kind).GFisBoss);
        }

        DREnemy boss = enemies.First(enemy => enemy.GFEnemyType == (int)HostesType.BossHostes);
        Assert.Equal(1, boss.GFisBoss);
        // The boss does not follow the three-per-kind formula: its enemy id is the number of its
        // kind.
        Assert.Equal((int)HostesType.BossHostes, boss.GFEnemyID);
        Assert.True(boss.GFHealthValue > 0, "a boss alone in its area has only its bonus hit points");
        foreach (DREnemy enemy in enemies)
        {
            // The bounds are enum numbers, so every value numbered between the two members is
            // accepted. Renumbering EnumEntity changes what passes.
            Assert.InRange(enemy.GFEnemyEnityId, (int)EnumEntity.EnemyEnity1, (int)EnumEntity.EnemyEnity9);
            Assert.InRange(enemy.GFHitRate, 0f, 1f);
        }

        // With unique enemy ids, the lookups by id above can match one row at most.
        Assert.Equal(enemies.Count, enemies.Select(enemy => enemy.GFEnemyID).Distinct().Count());
    }

    [Fact]
    public void GunsReferToRealEntitiesSoundsAndShopRows()
    {
        IReadOnlyList<DRGun> guns = m_Tables.Rows<DRGun>("Gun");
        var sounds = Ids("Sound").ToHashSet();
        // Shop rows are keyed by GFGunID, not by the id of the Gun row, which starts at 0 and only
        // gives the position.
        var shop = m_Tables.Rows<DRGunShop>("GunShop").ToDictionary(row => row.Id);

        Assert.Equal(guns.Count, guns.Select(gun => gun.GFGunID).Distinct().Count());
        Assert.Equal(guns.Count, guns.Select(gun => gun.EnumGunEntity).Distinct().Count());
        // Comparing the sorted lists demands exactly one shop row per gun and no shop row without
        // a gun.
        Assert.Equal(guns.Select(gun => gun.GFGunID).Order(), shop.Keys.Order());
        // Two guns with the same GFSort would have no defined order between them.
        Assert.Equal(shop.Count, shop.Values.Select(row => row.GFSort).Distinct().Count());
        foreach (DRGun gun in guns)
        {
            Assert.True(gun.GFGunID > 0, "gun id 0 reads as 'no trial gun'");
            Assert.InRange(gun.EnumGunEntity, (int)EnumEntity.Gun_M4A1, (int)EnumEntity.Gun_Gold_ChineseAirburst);
            Assert.InRange(gun.GFBulletEntity, (int)EnumEntity.PlayerBullet01, (int)EnumEntity.PlayerBullet03);
            Assert.Contains(gun.GFMuzzleFlashEntity, new[] { (int)EnumEntity.LaserMuzzleFire, (int)EnumEntity.MuzzleFlash02 });
            Assert.Contains(gun.GFGunAudio, sounds);
            Assert.InRange(gun.GFAimType, 0, 2);
            Assert.True(gun.GFShootTime > 0 && gun.GFAttackValue > 0 && gun.GFmagazine > 0);
            // The number array parser accepts any length, so a placement with two or four numbers
            // would load and only fail here.
            foreach (IReadOnlyList<float> placement in new[]
            {
                gun.GFgunInitPos, gun.GFgunInitRot, gun.GFfpGunInitPos, gun.GFfpGunInitRot, gun.GFAShopGunInitPos, gun.GFAShopGunInitRot,
            })
            {
                Assert.Equal(3, placement.Count);
            }
        }
    }

    [Fact]
    public void EveryWeaponClassStartsWithAFreeGunAndAFreeRole()
    {
        IReadOnlyList<DRGun> guns = m_Tables.Rows<DRGun>("Gun");
        IReadOnlyList<DRPlayerConfig> roles = m_Tables.Rows<DRPlayerConfig>("PlayerConfig");
        IReadOnlyList<DRLevelUnlockBox> boxes = m_Tables.Rows<DRLevelUnlockBox>("LevelUnlockBox");
        var shop = m_Tables.Rows<DRGunShop>("GunShop").ToDictionary(row => row.Id);

        foreach (ArmAimType weaponClass in Enum.GetValues<ArmAimType>())
        {
            // Where keeps the table order, so moving rows in the Gun table changes which gun
            // counts as the starter of its class.
            var classGuns = guns.Where(gun => gun.GFAimType == (int)weaponClass).ToList();
            Assert.True(classGuns.Count >= 4, $"{weaponClass} has {classGuns.Count} guns");

            // The first gun of a class is the one a new player has equipped: it must be owned from the start.
            DRGun starter = classGuns[0];
            // Both conditions are needed because role ids and gun ids are separate number ranges:
            // a role box with target 3 says nothing about gun 3.
            Assert.DoesNotContain(boxes, box => box.GFTargetType == (int)LevelUnlockBoxType.GunBox && box.GFTargetId == starter.GFGunID);
            Assert.DoesNotContain(shop[starter.GFGunID].GFUnlockType, new[] { 2, 4 });

            var classRoles = roles.Where(role => role.GFAimType == (int)weaponClass).ToList();
            Assert.True(classRoles.Count >= 3, $"{weaponClass} has {classRoles.Count} roles");

            // Roles without a box sort first; exactly one free one keeps the default role unambiguous.
            var unboxed = classRoles.Where(role =>
                !boxes.Any(box => box.GFTargetType == (int)LevelUnlockBoxType.RoleBox && box.GFTargetId == role.Id)).ToList();
            // Assert.Single fails on none as well as on several, and returns the one role left.
            // That role must also have the cost type None.
            DRPlayerConfig defaultRole = Assert.Single(unboxed);
            Assert.Equal((int)LevelUnlockBoxCostType.None, defaultRole.GFGetActorType);
        }

        var sounds = Ids("Sound").ToHashSet();
        foreach (DRPlayerConfig role in roles)
        {
            Assert.InRange(role.GFGetActorType, 0, 2);
            Assert.Contains(role.GFDeathAudio, sounds);
            Assert.True(role.GFHealthValue > 0);
        }
    }

    [Fact]
    public void UnlockBoxesRiseByLevelAndNameRealRolesAndGuns()
    {
        IReadOnlyList<DRLevelUnlockBox> boxes = m_Tables.Rows<DRLevelUnlockBox>("LevelUnlockBox");
        var roleIds = Ids("PlayerConfig").ToHashSet();
        var gunIds = m_Tables.Rows<DRGun>("Gun").Select(gun => gun.GFGunID).ToHashSet();
        int maxLevel = Ids("Level").Max();

        for (int i = 0; i < boxes.Count; i++)
        {
            DRLevelUnlockBox box = boxes[i];
            if (i > 0)
            {
                // Levels must rise strictly in file order, so two boxes at the same level fail.
                Assert.True(box.GFTargetLvId > boxes[i - 1].GFTargetLvId, $"box {box.Id} is not above the box before it");
            }

            // Level 1 cannot carry a box, and a box above the last level could never be reached.
            Assert.InRange(box.GFTargetLvId, 2, maxLevel);
            Assert.InRange(box.GFTargetCostType, 0, 2);
            // The target type selects the id set, and any type but RoleBox falls through to the
            // guns. The next check rejects types outside the two known ones.
            Assert.Contains(box.GFTargetId, box.GFTargetType == (int)LevelUnlockBoxType.RoleBox ? roleIds : gunIds);
            Assert.Contains(box.GFTargetType, new[] { (int)LevelUnlockBoxType.RoleBox, (int)LevelUnlockBoxType.GunBox });
        }
    }

    [Fact]
    public void ScenesHaveAreasAndThreeChannelColours()
    {
        foreach (DRScene scene in m_Tables.Rows<DRScene>("Scene"))
        {
            Assert.NotEmpty(scene.GFAreaId);
            // An area cell such as "Area1,,Area2" parses without error and yields an empty name,
            // which is caught here.
            Assert.DoesNotContain(scene.GFAreaId, string.IsNullOrWhiteSpace);
            Assert.Equal(scene.GFAreaId.Count, scene.GFAreaId.Distinct().Count());
            // Each colour needs exactly three channels from 0 to 255; the parser alone would
            // accept "1,2" or "300,0,0".
            foreach (IReadOnlyList<int> colour in new[] { scene.GFActorTextureColor, scene.GFBossTextureColor, scene.GFKillTimeBulletColor })
            {
                Assert.Equal(3, colour.Count);
                Assert.All(colour, channel => Assert.InRange(channel, 0, 255));
            }
        }

        foreach (DRMainMap map in m_Tables.Rows<DRMainMap>("MainMap"))
        {
            Assert.False(string.IsNullOrEmpty(map.GFMapRes));
            Assert.False(string.IsNullOrEmpty(map.GFLevelLinePosPath));
        }
    }

    [Fact]
    public void EconomyTablesHoldWhatTheirRulesAddress()
    {
        IReadOnlyList<DRMission> missions = m_Tables.Rows<DRMission>("Mission");
        Assert.Equal(Enumerable.Range(1, 6), missions.Select(mission => mission.Id));
        // Only the sixth mission, in file order, may carry the last-mission mark.
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 1 }, missions.Select(mission => mission.GFLastMission));
        // A mission may pay gold, diamonds or both, but not nothing.
        Assert.All(missions, mission => Assert.True(mission.GFMissionCount > 0 && (mission.GFGoldReward > 0 || mission.GFDiamondReward > 0)));

        Assert.Equal(Enumerable.Range(1, 7), Ids("SignIn"));
        Assert.All(m_Tables.Rows<DRSignIn>("SignIn"), day => Assert.True(day.GFRewardCount > 0));

        IReadOnlyList<DROnlineBox> boxes = m_Tables.Rows<DROnlineBox>("OnlineBox");
        // Both box types must occur at least once; the range check in the loop alone would accept
        // a table with just one of them.
        Assert.Contains(boxes, box => box.GFOnlineBoxType == 1);
        Assert.Contains(boxes, box => box.GFOnlineBoxType == 2);
        foreach (DROnlineBox box in boxes)
        {
            Assert.InRange(box.GFOnlineBoxType, 1, 2);
            Assert.True(box.GFRate > 0 && box.GFCostTime > 0);
            AssertRewardText(box.GFRewardTime);
            AssertRewardText(box.GFRewardAds);
        }

        IReadOnlyList<DRBonusReward> bonus = m_Tables.Rows<DRBonusReward>("BonusReward");
        // One row per reward type keeps a lookup by type unambiguous.
        Assert.Equal(bonus.Count, bonus.Select(row => row.RewardType).Distinct().Count());
        Assert.Contains(bonus, row => row.RewardType == (int)PromoteRewardType.Coins && row.RewardCount > 0);

        var coverKinds = m_Tables.Rows<DRObs>("Obs").Select(row => row.GFObsType).ToList();
        // The sorted lists must match item by item, so each HoguType value needs exactly one Obs
        // row; a second row of the same kind fails too.
        Assert.Equal(Enum.GetValues<HoguType>().Select(kind => (int)kind).Order(), coverKinds.Order());
    }

    /// <summary>
    /// Runs once per key, so each missing text is reported by itself. The placeholder is checked
    /// both ways: a formatted key without {0} would drop its argument, and an unformatted one with
    /// it would show the braces to the player. Only the English column is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(TextKeys))]
    public void EveryNamedTextKeyHasEnglishText(int key, bool takesArgument)
    {
        var texts = m_Tables.Rows<DRLanguage>("Language").ToDictionary(row => row.Id);

        Assert.True(texts.TryGetValue(key, out DRLanguage? text), $"no Language row {key}");
        Assert.False(string.IsNullOrWhiteSpace(text.English));
        Assert.Equal(takesArgument, text.English.Contains("{0}", StringComparison.Ordinal));
    }

    // Every key the screens name (1 to 116); the ones formatted with an argument are marked.
    public static TheoryData<int, bool> TextKeys()
    {
        int[] formatted = { 10, 23, 52, 53, 54, 55, 56, 57, 66, 87, 99 };
        var data = new TheoryData<int, bool>();
        for (int key = 1; key <= 116; key++)
        {
            data.Add(key, formatted.Contains(key));
        }

        return data;
    }

    /// <summary>
    /// A reward is "1|amount" or "1|low~high". "1|50~100" splits into "1" and "50~100", then into
    /// 50 and 100, and passes because 50 &lt; 100; "1|50" is a fixed amount, while "1|50~50" fails.
    /// Anything but whole numbers makes int.Parse throw.
    /// </summary>
    private static void AssertRewardText(string reward)
    {
        string[] parts = reward.Split('|');
        Assert.Equal(2, parts.Length);
        Assert.Equal("1", parts[0]);
        Assert.DoesNotContain(':', reward);
        Assert.DoesNotContain(',', reward);
        string[] range = parts[1].Split('~');
        Assert.InRange(range.Length, 1, 2);
        int[] amounts = range.Select(int.Parse).ToArray();
        Assert.True(amounts.Length == 1 || amounts[0] < amounts[1], $"'{reward}' has an empty range");
    }

    /// <summary>
    /// Blank names are refused first. The comparison is case-sensitive, so "Hit" and "hit" count as
    /// different names.
    /// </summary>
    private static void AssertUniqueNames(IEnumerable<string> names)
    {
        var list = names.ToList();
        Assert.DoesNotContain(list, string.IsNullOrWhiteSpace);
        Assert.Equal(list.Count, list.Distinct().Count());
    }

    /// <summary>
    /// Sorted lists are compared, so an enum value without a row and a row without an enum value
    /// both fail. A member equal to zero is left out and needs no row. The bounds catch what the
    /// comparison cannot: a value and its row added together past the end, such as Music 10, fail
    /// until the caller's limit is raised.
    /// </summary>
    private void AssertEnumRows<TEnum>(string table, int first, int last)
        where TEnum : struct, Enum
    {
        var ids = Ids(table);
        var values = Enum.GetValues<TEnum>().Select(value => Convert.ToInt32(value)).Where(value => value != 0).ToList();
        Assert.Equal(values.Order(), ids.Order());
        Assert.Equal(first, ids.Min());
        Assert.Equal(last, ids.Max());
    }

    /// <summary>
    /// Returns row ids in file order, without duplicates because ReadTable rejects a repeated id.
    /// For Gun these are row positions, not the GFGunID that other tables refer to.
    /// </summary>
    private List<int> Ids(string table) => m_Tables.Rows(table).Select(row => row.Id).ToList();
}
