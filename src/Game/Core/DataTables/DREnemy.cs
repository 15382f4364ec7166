/*
 * Holds the settings of one enemy row, filled by one of two parsers: one takes the row as text,
 * the other as a slice of a byte array. Each reads the id and then nineteen columns in the order
 * the properties are declared. A new column therefore needs a property and a read at the same
 * place in both parsers. Values land in the properties one at a time, so a read that throws leaves
 * the row partly filled.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>An enemy kind and size class: strength bonus, attack, hit rate and model.</summary>
public sealed class DREnemy : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    /// <summary>
    /// Read from its own column, separately from Id, which comes from the row's leading id; nothing
    /// here makes the two equal.
    /// </summary>
    public int GFEnemyID { get; private set; }
    public string GFEnemyName { get; private set; } = string.Empty;
    public int GFEnemyType { get; private set; }
    /// <summary>
    /// Kept as the integer found in the row, not as a bool, so callers have to compare it with a
    /// number.
    /// </summary>
    public int GFisBoss { get; private set; }
    public string GFSkinValue { get; private set; } = string.Empty;
    public int GFEnemyEnityId { get; private set; }
    public float GFDefenseValue { get; private set; }
    public float GFHealthValue { get; private set; }
    public float GFAttackValue { get; private set; }
    public float GFSkillValue { get; private set; }
    public float GFHitRate { get; private set; }
    public float GFAttackToObsValue { get; private set; }
    public float GFShootInterval { get; private set; }
    public int GFRate { get; private set; }
    /// <summary>
    /// The three rate lists start empty rather than null, so they can be enumerated before the row
    /// is parsed. After that their lengths come from the row.
    /// </summary>
    public IReadOnlyList<float> GFFirstKillToDeadRate { get; private set; } = Array.Empty<float>();
    public IReadOnlyList<float> GFSecondKillToDeadRate { get; private set; } = Array.Empty<float>();
    public IReadOnlyList<float> GFThirdKillToDeadRate { get; private set; } = Array.Empty<float>();
    public float GFBossMissileAtk { get; private set; }
    public float GFBossTommyAtk { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        // Each column name below comes from nameof, so renaming a property also changes the name
        // handed to the reader.
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFEnemyID = row.ReadInt32(nameof(GFEnemyID));
        GFEnemyName = row.ReadString(nameof(GFEnemyName));
        GFEnemyType = row.ReadInt32(nameof(GFEnemyType));
        GFisBoss = row.ReadInt32(nameof(GFisBoss));
        GFSkinValue = row.ReadString(nameof(GFSkinValue));
        GFEnemyEnityId = row.ReadInt32(nameof(GFEnemyEnityId));
        GFDefenseValue = row.ReadSingle(nameof(GFDefenseValue));
        GFHealthValue = row.ReadSingle(nameof(GFHealthValue));
        GFAttackValue = row.ReadSingle(nameof(GFAttackValue));
        GFSkillValue = row.ReadSingle(nameof(GFSkillValue));
        GFHitRate = row.ReadSingle(nameof(GFHitRate));
        GFAttackToObsValue = row.ReadSingle(nameof(GFAttackToObsValue));
        GFShootInterval = row.ReadSingle(nameof(GFShootInterval));
        GFRate = row.ReadInt32(nameof(GFRate));
        GFFirstKillToDeadRate = row.ReadSingleArray(nameof(GFFirstKillToDeadRate));
        GFSecondKillToDeadRate = row.ReadSingleArray(nameof(GFSecondKillToDeadRate));
        GFThirdKillToDeadRate = row.ReadSingleArray(nameof(GFThirdKillToDeadRate));
        GFBossMissileAtk = row.ReadSingle(nameof(GFBossMissileAtk));
        GFBossTommyAtk = row.ReadSingle(nameof(GFBossTommyAtk));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFEnemyID = row.ReadInt32();
        GFEnemyName = row.ReadString();
        GFEnemyType = row.ReadInt32();
        GFisBoss = row.ReadInt32();
        GFSkinValue = row.ReadString();
        GFEnemyEnityId = row.ReadInt32();
        GFDefenseValue = row.ReadSingle();
        GFHealthValue = row.ReadSingle();
        GFAttackValue = row.ReadSingle();
        GFSkillValue = row.ReadSingle();
        GFHitRate = row.ReadSingle();
        GFAttackToObsValue = row.ReadSingle();
        GFShootInterval = row.ReadSingle();
        GFRate = row.ReadInt32();
        // Three lists of the same type follow each other here, so swapping two of these lines
        // would still compile and parse but exchange their rates.
        GFFirstKillToDeadRate = row.ReadSingleArray();
        GFSecondKillToDeadRate = row.ReadSingleArray();
        GFThirdKillToDeadRate = row.ReadSingleArray();
        GFBossMissileAtk = row.ReadSingle();
        GFBossTommyAtk = row.ReadSingle();
        return true;
    }
}
