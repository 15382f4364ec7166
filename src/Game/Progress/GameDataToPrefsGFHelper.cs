/*
 * Forwards typed reads and writes straight to PlayerDataHelper, pairing each getter with the
 * setter that uses the same PersistedKeys entry. Nothing is cached here, so a getter asks the
 * record again on every call, and the fallback it passes along stands in for a value that was not
 * stored. Counts and ids fall back to 0, flags to false, the guidance stage to 1 and gun
 * sensitivity to DefaultGunSensitivity. Values are passed on without range checks, so callers must
 * keep them sensible.
 */
namespace Korvane;

/// <summary>Named getters and setters for the record keys of other managers.</summary>
public sealed class GameDataToPrefsGFHelper : SingletonPattern<GameDataToPrefsGFHelper>
{
    public const float DefaultGunSensitivity = 0.5f;

    /// <summary>
    /// Looked up on each use instead of being held in a field, so this helper keeps no reference of
    /// its own.
    /// </summary>
    private static PlayerDataHelper Data => PlayerDataHelper.Instance;

    private GameDataToPrefsGFHelper()
    {
    }

    public int GetMainShowTryUseTimes() => Data.GetInt(PersistedKeys.ShowMainGFWeaponUseCount, 0);

    public void SetMainShowTryUseTimes(int times) => Data.SetInt(PersistedKeys.ShowMainGFWeaponUseCount, times);

    public int GetBattleUseTryGunTimes() => Data.GetInt(PersistedKeys.ShowBattleGFWeaponUseCount, 0);

    public void SetBattleUseTryGunTimes(int times) => Data.SetInt(PersistedKeys.ShowBattleGFWeaponUseCount, times);

    public int GetMainTotalUseTryGunTimes() => Data.GetInt(PersistedKeys.AllMainGFWeaponUseCount, 0);

    public void SetMainTotalUseTryGunTimes(int times) => Data.SetInt(PersistedKeys.AllMainGFWeaponUseCount, times);

    public int GetBattleTotalUseTryGunTimes() => Data.GetInt(PersistedKeys.AllBattleGFWeaponUseCount, 0);

    public void SetBattleTotalUseTryGunTimes(int times) => Data.SetInt(PersistedKeys.AllBattleGFWeaponUseCount, times);

    public int GetCurUseTryGunId() => Data.GetInt(PersistedKeys.CurUseGFWeaponId, 0);

    public void SetCurUseTryGunId(int gunId) => Data.SetInt(PersistedKeys.CurUseGFWeaponId, gunId);

    public int GetUAVAdsCountId() => Data.GetInt(PersistedKeys.UAVAdsGFCountId, 0);

    public void SetUAVAdsCountId(int adsId) => Data.SetInt(PersistedKeys.UAVAdsGFCountId, adsId);

    /// <summary>
    /// The key is built from the gun id, so the setter must be given the same id for its value to
    /// be found here.
    /// </summary>
    public float GetGunSensitivity(int gunId) => Data.GetFloat(PersistedKeys.Sensitivity(gunId), DefaultGunSensitivity);

    public void SetGunSensitivity(int gunId, float value) => Data.SetFloat(PersistedKeys.Sensitivity(gunId), value);

    public bool GetSignInIsClaimGun() => Data.GetBool(PersistedKeys.IsClaimFreeGun, false);

    public void SetSignInIsClaimGun(bool value) => Data.SetBool(PersistedKeys.IsClaimFreeGun, value);

    public bool GetSignInIsClaimDiamond() => Data.GetBool(PersistedKeys.IsjewelReward, false);

    public void SetSignInIsClaimDiamond(bool value) => Data.SetBool(PersistedKeys.IsjewelReward, value);

    /// <summary>The guidance stage, 1 on a first start; handed out as a float as the guidance expects.</summary>
    public float GetGuidanceStage() => Data.GetInt(PersistedKeys.Gdance, 1);

    /// <summary>
    /// Takes whole stages only; the getter widens the stored int to float, so stage 3 is read back
    /// as 3.0.
    /// </summary>
    public void SetGuidanceStage(int value) => Data.SetInt(PersistedKeys.Gdance, value);

    public bool GetIsFinishAllGuidance() => Data.GetBool(PersistedKeys.IsFinishGdance, false);

    public void SetIsFinishAllGuidance(bool value) => Data.SetBool(PersistedKeys.IsFinishGdance, value);
}
