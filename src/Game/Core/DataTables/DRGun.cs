/*
 * Holds one gun row: an id and thirty-three columns, filled from text or from a slice of a byte
 * array. Both parsers read the columns in the order the properties are declared, and the binary
 * one has nothing but that order to tell them apart. Adding, removing or moving a column therefore
 * means changing the property list, both parsers and the data together. The values are stored as
 * read, with no conversion or range check, and userData is ignored.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>A gun with its handling, effects, placements and shop statistics.</summary>
public sealed class DRGun : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    /// <summary>
    /// A column of its own, read after the id; it is not copied from Id, so code that looks a gun
    /// up has to choose one of them deliberately.
    /// </summary>
    public int GFGunID { get; private set; }
    public string GFGunName { get; private set; } = string.Empty;
    public float GFReloadTime { get; private set; }
    public float GFRecoilTime { get; private set; }
    public int GFAimType { get; private set; }
    /// <summary>
    /// An integer column rather than a bool, stored without being tested here, so a row is loaded
    /// whatever its value.
    /// </summary>
    public int GFIsUse { get; private set; }
    public string GFGunPrefabName { get; private set; } = string.Empty;
    public int GFGunAudio { get; private set; }
    public int GFMuzzleFlashEntity { get; private set; }
    public int GFBulletEntity { get; private set; }
    public float GFBulletSpeed { get; private set; }
    public float GFSensitivity { get; private set; }
    public float GFRecoil { get; private set; }
    public float GFSniperLens { get; private set; }
    /// <summary>
    /// Position, rotation and scale come in three groups: this one, the GFfp one and the GFAShop
    /// one. In each group the first two are float lists whose lengths come from the row, and the
    /// scale is a single float. The lists start empty, not null, so reading an element before
    /// parsing fails on the index.
    /// </summary>
    public IReadOnlyList<float> GFgunInitPos { get; private set; } = Array.Empty<float>();
    public IReadOnlyList<float> GFgunInitRot { get; private set; } = Array.Empty<float>();
    public float GFgunInitScale { get; private set; }
    public int GFVibrateValue { get; private set; }
    public IReadOnlyList<float> GFfpGunInitPos { get; private set; } = Array.Empty<float>();
    public IReadOnlyList<float> GFfpGunInitRot { get; private set; } = Array.Empty<float>();
    public float GFfpGunInitScale { get; private set; }
    public string GFWeaponShopIcon { get; private set; } = string.Empty;
    public IReadOnlyList<float> GFAShopGunInitPos { get; private set; } = Array.Empty<float>();
    public IReadOnlyList<float> GFAShopGunInitRot { get; private set; } = Array.Empty<float>();
    public float GFAShopGunInitScale { get; private set; }
    public int GFAttackValue { get; private set; }
    public int GFmagazine { get; private set; }
    public float GFShootTime { get; private set; }
    public float GFLensFov { get; private set; }
    public int GFThrough { get; private set; }
    public float GFAttackRate { get; private set; }
    /// <summary>
    /// This scale has no position or rotation list beside it, and it is read near the end of the
    /// row, away from the three full placement groups.
    /// </summary>
    public float GFGunShopGunInitScale { get; private set; }
    public int EnumGunEntity { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        // The text reader is given a name with each read. Because the names come from nameof,
        // renaming a property here also renames the column that is asked for.
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFGunID = row.ReadInt32(nameof(GFGunID));
        GFGunName = row.ReadString(nameof(GFGunName));
        GFReloadTime = row.ReadSingle(nameof(GFReloadTime));
        GFRecoilTime = row.ReadSingle(nameof(GFRecoilTime));
        GFAimType = row.ReadInt32(nameof(GFAimType));
        GFIsUse = row.ReadInt32(nameof(GFIsUse));
        GFGunPrefabName = row.ReadString(nameof(GFGunPrefabName));
        GFGunAudio = row.ReadInt32(nameof(GFGunAudio));
        GFMuzzleFlashEntity = row.ReadInt32(nameof(GFMuzzleFlashEntity));
        GFBulletEntity = row.ReadInt32(nameof(GFBulletEntity));
        GFBulletSpeed = row.ReadSingle(nameof(GFBulletSpeed));
        GFSensitivity = row.ReadSingle(nameof(GFSensitivity));
        GFRecoil = row.ReadSingle(nameof(GFRecoil));
        GFSniperLens = row.ReadSingle(nameof(GFSniperLens));
        GFgunInitPos = row.ReadSingleArray(nameof(GFgunInitPos));
        GFgunInitRot = row.ReadSingleArray(nameof(GFgunInitRot));
        GFgunInitScale = row.ReadSingle(nameof(GFgunInitScale));
        GFVibrateValue = row.ReadInt32(nameof(GFVibrateValue));
        GFfpGunInitPos = row.ReadSingleArray(nameof(GFfpGunInitPos));
        GFfpGunInitRot = row.ReadSingleArray(nameof(GFfpGunInitRot));
        GFfpGunInitScale = row.ReadSingle(nameof(GFfpGunInitScale));
        GFWeaponShopIcon = row.ReadString(nameof(GFWeaponShopIcon));
        GFAShopGunInitPos = row.ReadSingleArray(nameof(GFAShopGunInitPos));
        GFAShopGunInitRot = row.ReadSingleArray(nameof(GFAShopGunInitRot));
        GFAShopGunInitScale = row.ReadSingle(nameof(GFAShopGunInitScale));
        GFAttackValue = row.ReadInt32(nameof(GFAttackValue));
        GFmagazine = row.ReadInt32(nameof(GFmagazine));
        GFShootTime = row.ReadSingle(nameof(GFShootTime));
        GFLensFov = row.ReadSingle(nameof(GFLensFov));
        GFThrough = row.ReadInt32(nameof(GFThrough));
        GFAttackRate = row.ReadSingle(nameof(GFAttackRate));
        GFGunShopGunInitScale = row.ReadSingle(nameof(GFGunShopGunInitScale));
        EnumGunEntity = row.ReadInt32(nameof(EnumGunEntity));
        return true;
    }

    /// <summary>
    /// startIndex and length mark this row's part of dataRowBytes, so one array can hold many rows.
    /// </summary>
    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFGunID = row.ReadInt32();
        GFGunName = row.ReadString();
        // The reload and recoil times are both floats, and GFRecoil below is a third with a
        // similar name. A swap among them would raise no error and only show up as wrong handling
        // values.
        GFReloadTime = row.ReadSingle();
        GFRecoilTime = row.ReadSingle();
        GFAimType = row.ReadInt32();
        GFIsUse = row.ReadInt32();
        GFGunPrefabName = row.ReadString();
        GFGunAudio = row.ReadInt32();
        GFMuzzleFlashEntity = row.ReadInt32();
        GFBulletEntity = row.ReadInt32();
        GFBulletSpeed = row.ReadSingle();
        GFSensitivity = row.ReadSingle();
        GFRecoil = row.ReadSingle();
        GFSniperLens = row.ReadSingle();
        // The read call has to match the stored form of the column. Reading a list as a single
        // float, for example, would leave the reader at the wrong place for the columns after it.
        GFgunInitPos = row.ReadSingleArray();
        GFgunInitRot = row.ReadSingleArray();
        GFgunInitScale = row.ReadSingle();
        GFVibrateValue = row.ReadInt32();
        GFfpGunInitPos = row.ReadSingleArray();
        GFfpGunInitRot = row.ReadSingleArray();
        GFfpGunInitScale = row.ReadSingle();
        GFWeaponShopIcon = row.ReadString();
        GFAShopGunInitPos = row.ReadSingleArray();
        GFAShopGunInitRot = row.ReadSingleArray();
        GFAShopGunInitScale = row.ReadSingle();
        GFAttackValue = row.ReadInt32();
        GFmagazine = row.ReadInt32();
        GFShootTime = row.ReadSingle();
        GFLensFov = row.ReadSingle();
        GFThrough = row.ReadInt32();
        GFAttackRate = row.ReadSingle();
        GFGunShopGunInitScale = row.ReadSingle();
        EnumGunEntity = row.ReadInt32();
        return true;
    }
}
