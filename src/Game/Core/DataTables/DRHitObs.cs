/*
 * Holds one row of the surface hit table, filled from text or from a slice of a byte array. Both
 * parsers read the id, the type and then the bullet hole, hit effect and sound columns in
 * declaration order. True from either parser means that the reads finished, as neither has a path
 * that returns false.
 */
using Platform.Framework.DataTable;

namespace Korvane;

/// <summary>A kind of surface hit with its bullet hole, effect and sound.</summary>
public sealed class DRHitObs : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public int GFHitObsType { get; private set; }
    /// <summary>
    /// The hole and the effect are strings, each followed by its own float time; the sound has no
    /// time column. It is a string too, unlike the integer GFGunAudio in DRGun.
    /// </summary>
    public string GFBulletHole { get; private set; } = string.Empty;
    public float GFBulletHoleTime { get; private set; }
    public string GFHitEffect { get; private set; } = string.Empty;
    public float GFHitEffectTime { get; private set; }
    public string GFHitAudio { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        var row = new DataRowTextReader(dataRowString, DataRowTextReader.FirstColumnCell);
        m_Id = row.ReadId();
        GFHitObsType = row.ReadInt32(nameof(GFHitObsType));
        GFBulletHole = row.ReadString(nameof(GFBulletHole));
        GFBulletHoleTime = row.ReadSingle(nameof(GFBulletHoleTime));
        GFHitEffect = row.ReadString(nameof(GFHitEffect));
        GFHitEffectTime = row.ReadSingle(nameof(GFHitEffectTime));
        GFHitAudio = row.ReadString(nameof(GFHitAudio));
        return true;
    }

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        using var row = new DataRowBinaryReader(dataRowBytes, startIndex, length);
        m_Id = row.ReadId();
        GFHitObsType = row.ReadInt32();
        GFBulletHole = row.ReadString();
        GFBulletHoleTime = row.ReadSingle();
        GFHitEffect = row.ReadString();
        GFHitEffectTime = row.ReadSingle();
        GFHitAudio = row.ReadString();
        return true;
    }
}
