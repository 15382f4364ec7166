namespace Korvane;

/// <summary>The 22 data tables, in the order the preload issues their loads.</summary>
public static class DataTableConfig
{
    public static IReadOnlyList<string> DataTableNames { get; } = Array.AsReadOnly(new[]
    {
        "Language", "Entity", "Music", "Scene", "PlayerConfig", "Sound", "UIForm", "UISound", "MainMap",
        "Level", "Gun", "GunShop", "HitObs", "LevelHp", "LevelReward", "LevelUnlockBox", "Mission", "Obs",
        "OnlineBox", "SignIn", "Enemy", "BonusReward",
    });
}
