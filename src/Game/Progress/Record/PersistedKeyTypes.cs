/*
 * Decides which text form a persisted key is stored in and whether a decrypted value parses in
 * that form. RecordRecovery asks this key by key, with "child.leaf" keys for the leaves of a
 * group, and one unreadable value makes the whole entry count as damaged. IsReadable takes the
 * form from FormOf, which tries the exact names first and then the prefixes.
 */
namespace Korvane;

/// <summary>The text form each persisted key is read in, so a load can tell a damaged value before any getter reads it.</summary>
public static class PersistedKeyTypes
{
    private enum Form
    {
        Text,
        Int,
        Long,
        Float,
        Double,
        Bool,
    }

    /// <summary>
    /// A key found in neither table counts as text, so a new number or Bool key must be added here
    /// or below, or its damaged values pass as readable.
    /// </summary>
    private static readonly Dictionary<string, Form> Exact = new(StringComparer.Ordinal)
    {
        [PersistedKeys.CoinCount] = Form.Float,
        [PersistedKeys.LevelId] = Form.Int,
        [PersistedKeys.GetCoinsLimitAdsCount] = Form.Int,
        [PersistedKeys.GlodPoolTimes] = Form.Int,
        [PersistedKeys.CurGlodPool] = Form.Int,
        [PersistedKeys.OnlineChest] = Form.Text,
        [PersistedKeys.DailyTaskInfo] = Form.Text,
        [PersistedKeys.RefreshTime] = Form.Long,
        [PersistedKeys.CheckInDay] = Form.Int,
        [PersistedKeys.CheckInTime] = Form.Double,
        [PersistedKeys.IsClaimFreeGun] = Form.Bool,
        [PersistedKeys.IsjewelReward] = Form.Bool,
        [PersistedKeys.HasRemark] = Form.Int,
        [PersistedKeys.UAVAdsGFCountId] = Form.Int,
        [PersistedKeys.Gdance] = Form.Int,
        [PersistedKeys.IsFinishGdance] = Form.Bool,
        [PersistedKeys.ShowMainGFWeaponUseCount] = Form.Int,
        [PersistedKeys.ShowBattleGFWeaponUseCount] = Form.Int,
        [PersistedKeys.AllMainGFWeaponUseCount] = Form.Int,
        [PersistedKeys.AllBattleGFWeaponUseCount] = Form.Int,
        [PersistedKeys.CurUseGFWeaponId] = Form.Int,
    };

    /// <summary>
    /// Keys that end in an id or class name, matched in this order with the first match winning. No
    /// prefix here begins another; a longer one that did would have to stand ahead of the shorter.
    /// </summary>
    private static readonly (string Prefix, Form Form)[] Prefixes =
    {
        (PersistedKeys.SensitivityPrefix, Form.Float),
        (PersistedKeys.PlayerWeaponPrefix, Form.Int),
        (PersistedKeys.PlayerRoleIdPrefix, Form.Int),
        (PersistedKeys.IsUnlockWeaponPrefix, Form.Bool),
        (PersistedKeys.RoleLvPrefix, Form.Int),
        (PersistedKeys.WatchAdsTimesPrefix, Form.Int),
        (PersistedKeys.BuyRolePrefix, Form.Bool),
        (PersistedKeys.UnlockRolePrefix, Form.Bool),
        (PersistedKeys.WeaponLvPrefix, Form.Int),
        (PersistedKeys.GainWeaponAdsCountPrefix, Form.Int),
    };

    /// <summary>False when <paramref name="text"/> is not blank and does not parse in the form of <paramref name="key"/>; unknown keys are text.</summary>
    public static bool IsReadable(string key, string text)
    {
        // Blank text passes for each form, so RecordRecovery keeps such an entry and does not take
        // the backup's.
        if (RecordText.IsBlank(text))
        {
            return true;
        }

        return FormOf(key) switch
        {
            Form.Int => RecordText.TryInt(text, out _),
            Form.Long => RecordText.TryLong(text, out _),
            Form.Float => RecordText.TryFloat(text, out _),
            Form.Double => RecordText.TryDouble(text, out _),
            Form.Bool => RecordText.TryBool(text, out _),
            _ => true,
        };
    }

    private static Form FormOf(string key)
    {
        if (Exact.TryGetValue(key, out Form form))
        {
            return form;
        }

        // "Prefs_PlayerRoleId_DataTommyArm" is not an exact name but starts with
        // PlayerRoleIdPrefix, so it is read as Int.
        foreach (var (prefix, prefixForm) in Prefixes)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
            {
                return prefixForm;
            }
        }

        return Form.Text;
    }
}
