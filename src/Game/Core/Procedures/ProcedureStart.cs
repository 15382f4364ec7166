using System.Globalization;
using Platform.Framework.Fsm;
using Platform.Framework.Localization;
using Platform.Framework.Logging;
using Platform.Framework.Procedure;
using Platform.Framework.Resource;

namespace Korvane;

/// <summary>Fixes language, culture, resource variant and sound mutes, then moves on by resource mode.</summary>
public sealed class ProcedureStart : ProcedureBase
{
    public override bool UseNativeDialog => true;

    public override void OnEnter(Fsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        InitBuiltInData();
    }

    public override void OnUpdate(Fsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (GameController.Base.EditorResourceMode)
        {
            ChangeState<ProcedurePreload>(procedureOwner);
        }
        else if (GameController.Resource.ResourceMode == ResourceMode.Package)
        {
            ChangeState<ProcedureInitResources>(procedureOwner);
        }

        // Any other resource mode is not shipped: the game stays here.
    }

    private static void InitBuiltInData()
    {
        GameController.BuiltinData.InitBuildInfo();
        InitLanguageSettings();
        InitCurrentVariant();
        InitSoundSettings();
    }

    private static void InitLanguageSettings()
    {
        GameController.Localization.Language = Language.English;
        CultureInfo culture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.CurrentCulture = culture;
    }

    private static void InitCurrentVariant()
    {
        if (GameController.Base.EditorResourceMode) return;
        string variant = GameController.Localization.Language switch
        {
            Language.English => "en-us",
            Language.ChineseSimplified => "zh-cn",
            Language.ChineseTraditional => "zh-tw",
            Language.Korean => "ko-kr",
            _ => "zh-cn",
        };
        GameController.Resource.SetCurrentVariant(variant);
        Log.Info("Init current variant complete.");
    }

    // The stored mutes are applied as they are; writing back what was just read would only rewrite the
    // player's settings file on every start, so nothing is saved here.
    private static void InitSoundSettings()
    {
        SoundExtension.ApplyMute(GameController.Sound, SoundExtension.MusicGroup, GameController.Setting.GetBool(Constant.Setting.MusicMuted, false));
        SoundExtension.ApplyMute(GameController.Sound, SoundExtension.SoundGroup, GameController.Setting.GetBool(Constant.Setting.SoundMuted, false));
        SoundExtension.ApplyMute(GameController.Sound, SoundExtension.UISoundGroup, GameController.Setting.GetBool(Constant.Setting.UISoundMuted, false));
    }
}
