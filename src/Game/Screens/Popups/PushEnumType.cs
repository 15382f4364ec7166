namespace Korvane;

/// <summary>The pop-ups the after-battle queue can hold.</summary>
public enum PushEnumType
{
    NULL = 0,
    Login_CheckIn_Type = 101,
    Battle_BoxBonus_Type = 201,
    Battle_StorageDiamond_Type = 202,
    Battle_Comment_Type = 203,
    Battle_NoAds_Type = 204,
    Battle_VipBuy_Type = 205,
    Battle_OnlineBonus_Type = 206,
}
