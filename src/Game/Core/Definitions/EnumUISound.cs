namespace Korvane;

/// <summary>Interface sound ids: row ids of the UISound table.</summary>
public enum EnumUISound
{
    None = 0,
    ui_button = 10000,
    ui_viewClose = 10001,
    ui_select = 10002,
    ui_popupView = 10003,
    ActorUnlock = 10004,
    actorshop_played = 10005,
    ui_resultwin = 10006,
    ui_resultfail = 10007,
    ui_getcoins = 10008,
    ui_getdiamond = 10009,
    ui_notenough = 10010,
}
