namespace Korvane;

/// <summary>
/// The managers whose own rules come later: until then each loads its record keys at start and writes
/// them back at save, so nothing stored is lost, and does nothing else.
/// </summary>
internal static class MinimalManagers
{
    public static void ResetAll()
    {
        JackpotController.Instance.ResetState();
        GainMoneyControl.Instance.ResetState();
        ExpenseControl.Instance.ResetState();
        HandUpBoxControl.Instance.ResetState();
        UAVControl.Instance.ResetState();
        DayAssignmentController.Instance.ResetState();
        ClockUpdateTask.Instance.ResetState();
        RemarkGFControl.Instance.ResetState();
        WeaponUseGFManager.Instance.ResetState();
        BeginnerGuidanceControll.Instance.ResetState();
        RemarkControll.Instance.ResetState();
        AnalyzeControl.Instance.ResetState();
        AutoDialogControl.Instance.ResetState();
    }
}
