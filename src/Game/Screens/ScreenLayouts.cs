namespace Korvane;

/// <summary>Registers the layouts of the screens built so far, by their UIForm asset paths.</summary>
public static class ScreenLayouts
{
    public static void Register()
    {
        // A new game starts with no coin burst in flight.
        WalletAnimation.ResetAll();
        GameFonts.RegisterFaces();
        TopCoinFormPrefab.Register();
        MainFormPrefab.Register();
        BattleFormPrefab.Register();
        PauseFormPrefab.Register();
        ContinueFormPrefab.Register();
        ResultFormPrefab.Register();
        GunShopFormPrefab.Register();
        RoleShopFormPrefab.Register();
        RoutineTaskFormPrefab.Register();
        SignInFormPrefab.Register();
        BoxRewardFormPrefab.Register();
        BoxRewardTypeFormPrefab.Register();
        UAVFormPrefab.Register();
        PopupScreenLayouts.Register();
        ScreenConventions.Create();
    }
}
