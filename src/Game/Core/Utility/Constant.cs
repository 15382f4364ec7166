/*
 * Gathers the values that separate subsystems must agree on, in four nested classes: load
 * priorities, data-node keys, physics layers and settings keys. They are compile-time constants
 * except for the layer numbers, which are looked up from the layer names at run time. Code that
 * writes a key and code that reads it meet only through the string, so both should take it from
 * here.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>Shared keys, layer names and load priorities.</summary>
public static class Constant
{
    /// <summary>Load priorities; higher loads first.</summary>
    public static class AssetPriority
    {
        public const int Configuration = 100;
        public const int ConfigAsset = 100;
        public const int DataTableAsset = 100;
        public const int DictionaryAsset = 100;
        public const int FontAsset = 50;
        public const int MusicAsset = 20;
        /// <summary>
        /// The lowest priority in the list, so a scene yields to other loads that are waiting.
        /// </summary>
        public const int SceneAsset = 0;
        public const int SoundAsset = 30;
        public const int UIFormAsset = 50;
        public const int UISoundAsset = 30;
        public const int EffectAsset = 80;
        public const int Player = 90;
        public const int PlayerHand = 90;
        public const int WeaponAsset = 30;
        public const int BulletAsset = 80;
        public const int SceneCamera = 90;
        public const int ActorShop = 90;
        public const int Enemy = 90;
    }

    /// <summary>Data-node keys shared at run time.</summary>
    public static class GameGlobalData
    {
        /// <summary>
        /// The prefixes "AdsData." and "GameGlobalData." keep the two sets of keys apart.
        /// </summary>
        public const string NATIVE = "AdsData.NATIVE";
        public const string VEDIO = "AdsData.VEDIO";
        public const string INTER = "AdsData.INTER";
        public const string BANNER = "AdsData.BANNER";
        public const string IsInitAd = "AdsData.IsInitAd";
        public const string GameMode = "GameGlobalData.GameMode";
        public const string ReviveCount = "GameGlobalData.ReviveCount";
        public const string IsFirstSound = "GameGlobalData.IsFirstSound";
        public const string IsClearLevel = "GameGlobalData.IsClearLevel";
        public const string GetCoinsLimitAdsCount = "GameGlobalData.GetCoinsLimitAdsCount";
    }

    /// <summary>Physics layer names and their numbers, looked up when first used.</summary>
    public static class Layer
    {
        public const string DefaultLayerName = "Default";
        public const string UILayerName = "UI";
        public const string TargetableObjectLayerName = "Targetable Object";
        /// <summary>
        /// The lookup uses the string, not the constant's name: the player's layer is called "Role"
        /// and the enemies' layer "Monster".
        /// </summary>
        public const string PlayerLayerName = "Role";
        public const string PlayerHandLayerName = "Hand";
        public const string EnemyLayerName = "Monster";

        /// <summary>
        /// These are readonly fields rather than constants because the number comes from a call, so
        /// they cannot serve as case labels or attribute arguments.
        /// </summary>
        public static readonly int DefaultLayerId = LayerMask.NameToLayer(DefaultLayerName);
        public static readonly int UILayerId = LayerMask.NameToLayer(UILayerName);
        public static readonly int TargetableObjectLayerId = LayerMask.NameToLayer(TargetableObjectLayerName);
        public static readonly int PlayertLayerId = LayerMask.NameToLayer(PlayerLayerName);
        public static readonly int PlayertHandLayerId = LayerMask.NameToLayer(PlayerHandLayerName);
        public static readonly int EnemyLayerId = LayerMask.NameToLayer(EnemyLayerName);
    }

    /// <summary>Settings-store keys.</summary>
    public static class Setting
    {
        /// <summary>
        /// Changing one of these strings cuts the game off from values already stored under the old
        /// key.
        /// </summary>
        public const string Language = "Setting.Language";
        /// <summary>
        /// A template for a sound group's name: "Music" gives "Setting.MusicMuted", the same key as
        /// the MusicMuted constant, so both reach one entry. The two must stay in step.
        /// </summary>
        public const string SoundGroupMuted = "Setting.{0}Muted";
        public const string SoundGroupVolume = "Setting.{0}Volume";
        public const string MusicMuted = "Setting.MusicMuted";
        public const string SoundMuted = "Setting.SoundMuted";
        public const string UISoundMuted = "Setting.UISoundMuted";
        public const string Shake = "Setting.Shake";
    }
}
