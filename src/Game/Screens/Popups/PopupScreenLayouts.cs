namespace Korvane;

/// <summary>Registers the layouts of the level boxes, the reveal, the offers, the pop-ups, settings, debug panel, tutorial and cross-promotion.</summary>
public static class PopupScreenLayouts
{
    public static void Register()
    {
        GunBoxFormPrefab.Register();
        ActorBoxFormPrefab.Register();
        UnlockFormPrefab.Register();
        TryUseFormPrefab.Register();
        GetCoinFormPrefab.Register();
        GradeFormPrefab.Register();
        SettingFormPrefab.Register();
        GMFormPrefab.Register();
        GuidanceFormPrefab.Register();
        BonusFormPrefab.Register();
    }
}
