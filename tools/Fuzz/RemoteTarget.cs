using System.Text;
using System.Text.Json.Nodes;
using Korvane;
using Platform.Framework.DataNode;
using Platform.Framework.DataTable;

namespace Fuzz;

/// <summary>
/// The remote-configuration reader: a check-version reply becomes a document or an error, and every member of a
/// document can be read as text or is reported as of the wrong kind. Every text is also read as the per-level
/// overrides, the values the game turns into battle numbers.
/// </summary>
public sealed class RemoteTarget : IFuzzTarget
{
    public string Name => "remote";

    public IEnumerable<(string Name, byte[] Bytes)> Seeds()
    {
        yield return ("CheckVersion.json", File.ReadAllBytes(Path.Combine(RepositoryRoot.Find(), "Assets/GameProject/Data/Remote/CheckVersion.json")));
        yield return ("levels.json", Encoding.UTF8.GetBytes("{\"level_dhp\":\"1:1\",\"level_dattack\":\"2:0.5\"}"));
        yield return ("small.json", Encoding.UTF8.GetBytes("{\"US|level_dhp\":\"1:1.5,3:2\",\"blood_dcontrol\":1,\"level_dattack\":\"2:0.75\"}"));
    }

    public void Run(byte[] input)
    {
        JsonObject? document = RemoteConfigDocument.Parse(Encoding.UTF8.GetString(input), out string? error, out _);
        if (document is null)
        {
            if (string.IsNullOrEmpty(error)) throw new InvalidOperationException("a refused reply gave no error");
            return;
        }

        foreach (var (_, value) in document)
        {
            string? text = RemoteConfigDocument.TextOf(value);
            RemoteConfigDocument.KindName(value);
            if (text is not null) ReadLevelOverrides(text);
        }
    }

    /// <summary>
    /// The per-level overrides ("level:rate,level:rate") read from a text: whatever it holds, the rates in force
    /// stay usable numbers (finite; hit points above 0, attack not below 0) and the enemy counts not below 0.
    /// </summary>
    private static void ReadLevelOverrides(string text)
    {
        EnsureLevels();
        LevelDataContrll levels = LevelDataContrll.Instance;
        levels.InitLevel();
        levels.InitLevelHpRateDictionary(text);
        levels.InitLevelAttackRateDictionary(text);
        levels.InitLevelFoeMinDicDictionary(text);
        levels.InitLevelFoeMaxDictionary(text);
        for (int level = 1; level <= 3; level++)
        {
            PlayerDataHelper.Instance.SetCurNearestLevel(level);
            Check(levels.GetLevelHPBuff() is var hp && float.IsFinite(hp) && hp > 0f, "hit-point rate", hp, text);
            Check(levels.GetLevelAttackBuff() is var attack && float.IsFinite(attack) && attack >= 0f, "attack rate", attack, text);
            Check(levels.GetLevelAttackToObsValue() is var cover && float.IsFinite(cover) && cover >= 0f, "cover attack rate", cover, text);
            Check(levels.GetLevelFoeMinBuff(level) >= 0 && levels.GetLevelFoeMaxBuff(level) >= 0, "enemy count", levels.GetLevelFoeMinBuff(level), text);
        }
    }

    private static void Check(bool usable, string what, float value, string text)
    {
        if (!usable) throw new InvalidOperationException($"the remote text '{text}' set the {what} to {value}");
    }

    private static bool s_LevelsReady;

    // Three levels of the shipped table and a record at level 1, so the rates of a progress level can be asked for.
    private static void EnsureLevels()
    {
        if (s_LevelsReady) return;
        s_LevelsReady = true;
        string tables = Path.Combine(RepositoryRoot.Find(), "Assets/GameProject/Data/DataTables");
        var level = new DataTable<DRLevel>();
        level.ParseText(string.Join('\n', File.ReadAllLines(Path.Combine(tables, "Level.txt")).Where(l => !l.StartsWith('#')).Take(3)));
        var levelHp = new DataTable<DRLevelHp>();
        levelHp.ParseText(File.ReadAllText(Path.Combine(tables, "LevelHp.txt")));
        ProgressServices.Use(new DataNodeComponent(), null, new ProgressTables(
            new DataTable<DRPlayerConfig>(), new DataTable<DRGun>(), new DataTable<DRGunShop>(), level,
            levelHp, new DataTable<DRLevelReward>(), new DataTable<DRLevelUnlockBox>()));
    }
}
