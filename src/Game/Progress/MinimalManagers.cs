namespace Korvane;

/// <summary>The progress managers put back to their state before the first load when a new run starts.</summary>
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
        RedPointControl.Instance.ResetState();
        WeaponUseGFManager.Instance.ResetState();
        BeginnerGuidanceControll.Instance.ResetState();
        RemarkControll.Instance.ResetState();
        AnalyzeControl.Instance.ResetState();
        AutoDialogControl.Instance.ResetState();
    }
}
