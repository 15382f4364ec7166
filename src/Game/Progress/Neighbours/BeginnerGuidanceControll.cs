using Platform.Framework.Logging;

namespace Korvane;

/// <summary>
/// The first-battle tutorial's stage: the main menu shows the tutorial overlay to a player who has neither
/// finished it nor won the first level; its start button ends it for good.
/// </summary>
public sealed class BeginnerGuidanceControll : SingletonPattern<BeginnerGuidanceControll>
{
    private int _leadStage = (int)GuidanceStage.FirstEnterBattle;
    private bool _isFinishLeadStage;

    private BeginnerGuidanceControll()
    {
    }

    public GuidanceStage Stage => (GuidanceStage)_leadStage;

    public void InitLead()
    {
        float stored = GameDataToPrefsGFHelper.Instance.GetGuidanceStage();
        _leadStage = (int)stored;
        _isFinishLeadStage = GameDataToPrefsGFHelper.Instance.GetIsFinishAllGuidance();
        if (_leadStage != (int)GuidanceStage.FirstEnterBattle && _leadStage != (int)GuidanceStage.Finish)
        {
            // A stage this game never writes: the tutorial is not shown again, and the value is left as stored.
            Log.Warning("The stored tutorial stage {0} is not a known stage; the tutorial counts as finished.", stored);
        }
    }

    public void SaveLoadStage()
    {
        GameDataToPrefsGFHelper.Instance.SetGuidanceStage(_leadStage);
        GameDataToPrefsGFHelper.Instance.SetIsFinishAllGuidance(_isFinishLeadStage);
    }

    /// <summary>Finished, or the player is past the first level.</summary>
    public bool GetIsFinishLead() => _isFinishLeadStage || LevelGFManager.Instance.GetNeweastLevel() > 1;

    /// <summary>The main screen opened: the overlay shows while the first battle has not been started from it.</summary>
    public void TriggerLeadMainUI()
    {
        if (_leadStage == (int)GuidanceStage.FirstEnterBattle)
        {
            GameController.UI.OpenUIForm(EnumUIForm.GuidanceForm, (object)GuidanceStage.FirstEnterBattle);
        }
    }

    public void SetLeadStage(GuidanceStage state)
    {
        _leadStage = (int)state;
        if (state == GuidanceStage.Finish) _isFinishLeadStage = true;
    }

    internal void ResetState()
    {
        _leadStage = (int)GuidanceStage.FirstEnterBattle;
        _isFinishLeadStage = false;
    }
}
