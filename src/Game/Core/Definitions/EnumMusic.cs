namespace Korvane;

/// <summary>Music ids: row ids of the Music table.</summary>
public enum EnumMusic
{
    None = 0,
    bgm_main = 1,
    bgm_shop = 2,
    bgm_battle_boss = 3,
    bgm_action_low = 4,
    bgm_action_med = 5,
    bgm_action_high = 6,
    bgm_sniper_low = 7,
    bgm_sniper_med = 8,
    bgm_sniper_high = 9,
}
