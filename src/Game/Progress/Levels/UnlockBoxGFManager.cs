namespace Korvane;

/// <summary>
/// Queries over the level unlock boxes, in table order (which runs by ascending box level): the next and
/// the last box level around a level, the progress between them, and the box of a role or gun.
/// </summary>
public sealed class UnlockBoxGFManager : SingletonPattern<UnlockBoxGFManager>
{
    private static Platform.Framework.DataTable.DataTable<DRLevelUnlockBox> Boxes => ProgressServices.Tables.LevelUnlockBox;

    private UnlockBoxGFManager()
    {
    }

    /// <summary>The level of the first box above <paramref name="lv"/>; 0 when there is none.</summary>
    public int GetNextUnlockLevel(int lv)
    {
        foreach (DRLevelUnlockBox box in Boxes)
        {
            if (box.GFTargetLvId > lv)
            {
                return box.GFTargetLvId;
            }
        }

        return 0;
    }

    public bool HasNextUnlockBox(int lv) => GetNextUnlockLevel(lv) > 0;

    /// <summary>The level of the last box at or below <paramref name="lv"/>; 1 when there is none.</summary>
    public int GetLastUnlockLevel(int lv)
    {
        int last = 1;
        foreach (DRLevelUnlockBox box in Boxes)
        {
            if (box.GFTargetLvId > lv)
            {
                break;
            }

            last = box.GFTargetLvId;
        }

        return last;
    }

    /// <summary>How far <paramref name="lv"/> is from the last box toward the next, 0 to below 1.</summary>
    public double GetUnlockProg(int lv)
    {
        int next = GetNextUnlockLevel(lv);
        if (next <= 0)
        {
            return 0;
        }

        int last = GetLastUnlockLevel(lv);
        int span = next - last;
        if (span <= 0)
        {
            return 0;
        }

        return (float)(lv - last) / span;
    }

    public bool IsUnlockBox(int lv) => Boxes.HasDataRow(box => box.GFTargetLvId == lv);

    /// <summary>The first box of <paramref name="lv"/>; the box with the smallest id when the level has none.</summary>
    public DRLevelUnlockBox? GetDRLevelUnlockBox(int lv) =>
        Boxes.GetDataRow(box => box.GFTargetLvId == lv) ?? Boxes.MinIdDataRow;

    /// <summary>The level of the first box that unlocks this role or gun; 0 when there is none.</summary>
    public int GetUnlockLevelByBox(LevelUnlockBoxType targetType, int targetId) =>
        Boxes.GetDataRow(box => box.GFTargetType == (int)targetType && box.GFTargetId == targetId)?.GFTargetLvId ?? 0;
}
