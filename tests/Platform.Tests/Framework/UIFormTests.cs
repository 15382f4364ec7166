/*
 * Checks the life of UI forms: opening, reuse, stacking, closing and failures in form code.
 * Loaders registered on the harness answer a prefab name with a form type, so no real prefab is
 * involved, and stepping the harness completes the pending loads. Forms of this fixture record
 * their callbacks, and the tests compare the order of those calls, the depths and the serial ids.
 */
using Platform.Framework.UI;

namespace Platform.Tests.Framework;

public class UIFormTests
{
    /// <summary>
    /// Writes its callbacks to one list, because their order matters as much as their number. Init
    /// is counted apart, so the list shows only what happens after creation.
    /// </summary>
    private sealed class RecordingForm : UIFormLogic
    {
        public string Label { get; set; } = "?";

        public int Inits { get; private set; }

        public (int Group, int InGroup) Depth { get; private set; }

        public override void OnInit(object? userData)
        {
            Inits++;
            Label = (string?)userData ?? "?";
        }

        public override void OnOpen(object? userData) => Calls.Add("open");

        public override void OnClose(bool isShutdown, object? userData) => Calls.Add("close");

        public override void OnPause() => Calls.Add("pause");

        public override void OnResume() => Calls.Add("resume");

        public override void OnCover() => Calls.Add("cover");

        public override void OnReveal() => Calls.Add("reveal");

        public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) => Depth = (uiGroupDepth, depthInUIGroup);

        public List<string> Calls { get; } = new();
    }

    /// <summary>
    /// Throws from two callbacks, so one form type serves both the closing and the update test.
    /// </summary>
    private sealed class FailingCloseForm : UIFormLogic
    {
        public override void OnClose(bool isShutdown, object? userData) => throw new InvalidOperationException("close failed");

        public override void OnUpdate(float elapseSeconds, float realElapseSeconds) => throw new InvalidOperationException("update failed");
    }

    private sealed class CountingForm : UIFormLogic
    {
        public int Updates { get; private set; }

        public override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Updates++;
    }

    /// <summary>
    /// Both prefab names lead to the same form type, and the group depth of 2 differs from the
    /// first positions in the group so that the two numbers can not be confused unnoticed at the
    /// bottom.
    /// </summary>
    private static FrameworkHarness Create()
    {
        var harness = new FrameworkHarness();
        harness.Resources.RegisterLoader("Assets/UI/Main.prefab", (_, _) => typeof(RecordingForm));
        harness.Resources.RegisterLoader("Assets/UI/Pause.prefab", (_, _) => typeof(RecordingForm));
        harness.UI.AddUIGroup("Default", depth: 2);
        return harness;
    }

    [Fact]
    public void A_closed_form_instance_is_reused_and_its_init_runs_once()
    {
        using var harness = Create();
        int first = harness.UI.OpenUIForm("Assets/UI/Main.prefab", "Default", 50, false, "main");
        // Opening only starts the load, and the form exists after this step.
        harness.Step();
        var form = harness.UI.GetUIForm(first)!;

        harness.UI.CloseUIForm(first);
        Assert.False(harness.UI.HasUIForm(first));
        int second = harness.UI.OpenUIForm("Assets/UI/Main.prefab", "Default", 50, false, "again");

        Assert.NotEqual(first, second);
        // No step is needed the second time: the closed instance is available at once, under a new
        // serial id.
        Assert.Same(form, harness.UI.GetUIForm(second));
        // Init does not run again on reuse, so data passed to the second opening reaches OnOpen
        // but not OnInit.
        Assert.Equal(1, ((RecordingForm)form.Logic).Inits);
        Assert.Equal(new[] { "open", "close", "open" }, ((RecordingForm)form.Logic).Calls);
    }

    [Fact]
    public void Forms_opened_later_in_a_frame_stack_on_top_whatever_their_load_priority()
    {
        using var harness = Create();
        int bottom = harness.UI.OpenUIForm("Assets/UI/Main.prefab", "Default", priority: 0, pauseCoveredUIForm: false, userData: "bottom");
        // The higher load priority could let this form finish first. It must still end on top only
        // because it was opened later.
        int top = harness.UI.OpenUIForm("Assets/UI/Pause.prefab", "Default", priority: 100, pauseCoveredUIForm: true, userData: "top");
        harness.Step();

        var group = harness.UI.GetUIGroup("Default")!;
        Assert.Equal(top, group.CurrentUIForm!.SerialId);
        var lower = (RecordingForm)harness.UI.GetUIForm(bottom)!.Logic;
        var upper = (RecordingForm)harness.UI.GetUIForm(top)!.Logic;
        // The pairs are group depth and position in the group, counted from 1 at the bottom.
        Assert.Equal((2, 1), lower.Depth);
        Assert.Equal((2, 2), upper.Depth);
        // Covering comes before pausing, and closing the top form undoes them in reverse: resume,
        // then reveal. The pause happens only because the top form asked for it with
        // pauseCoveredUIForm.
        Assert.Equal(new[] { "open", "cover", "pause" }, lower.Calls);

        harness.UI.CloseUIForm(top);
        Assert.Equal(new[] { "open", "cover", "pause", "resume", "reveal" }, lower.Calls);
    }

    [Fact]
    public void A_single_instance_form_is_not_opened_twice_while_open_or_loading()
    {
        using var harness = Create();
        int first = harness.UI.OpenUIForm("Assets/UI/Main.prefab", "Default", allowMultiInstance: false);
        // The first request is still loading, so the check has to look at pending loads as well as
        // open forms.
        int whileLoading = harness.UI.OpenUIForm("Assets/UI/Main.prefab", "Default", allowMultiInstance: false);
        harness.Step();
        int whileOpen = harness.UI.OpenUIForm("Assets/UI/Main.prefab", "Default", allowMultiInstance: false);
        // Without the argument several instances are allowed, which brings the number of open
        // forms to 2.
        int multi = harness.UI.OpenUIForm("Assets/UI/Main.prefab", "Default");
        harness.Step();

        Assert.True(first > 0);
        Assert.Equal(UIComponent.InvalidSerialId, whileLoading);
        Assert.Equal(UIComponent.InvalidSerialId, whileOpen);
        Assert.Equal(2, harness.UI.GetUIForms("Assets/UI/Main.prefab").Length);
        Assert.True(harness.UI.HasUIForm(multi));
    }

    [Fact]
    public void Closing_a_loading_form_cancels_it()
    {
        using var harness = Create();
        var opened = harness.Record(OpenUIFormSuccessEventArgs.EventId, e => e);
        int serial = harness.UI.OpenUIForm("Assets/UI/Main.prefab", "Default");

        Assert.True(harness.UI.IsLoadingUIForm(serial));
        harness.UI.CloseAllLoadingUIForms();
        // Two steps give a load that was not really cancelled the chance to open its form and be
        // noticed.
        harness.Step(2);

        Assert.False(harness.UI.HasUIForm(serial));
        Assert.Empty(opened);
    }

    [Fact]
    public void A_form_that_fails_while_closing_still_uncovers_and_resumes_the_forms_below()
    {
        using var harness = Create();
        harness.Resources.RegisterLoader("Assets/UI/Broken.prefab", (_, _) => typeof(FailingCloseForm));
        int bottom = harness.UI.OpenUIForm("Assets/UI/Main.prefab", "Default", userData: "bottom");
        int top = harness.UI.OpenUIForm("Assets/UI/Broken.prefab", "Default", pauseCoveredUIForm: true);
        harness.Step();
        var lower = (RecordingForm)harness.UI.GetUIForm(bottom)!.Logic;

        // The exception from OnClose must not reach this call, and the form has to leave the group
        // all the same.
        harness.UI.CloseUIForm(top);

        Assert.False(harness.UI.HasUIForm(top));
        Assert.Equal(new[] { "open", "cover", "pause", "resume", "reveal" }, lower.Calls);
        // The lower form is back at position 1, so the depths were refreshed despite the failure.
        Assert.Equal((2, 1), lower.Depth);
    }

    [Fact]
    public void A_form_that_fails_in_its_update_does_not_stop_the_forms_above_it()
    {
        using var harness = Create();
        harness.Resources.RegisterLoader("Assets/UI/Broken.prefab", (_, _) => typeof(FailingCloseForm));
        harness.Resources.RegisterLoader("Assets/UI/Counting.prefab", (_, _) => typeof(CountingForm));
        // Opened first, so it lies below the counting form and throws on each update it gets.
        harness.UI.OpenUIForm("Assets/UI/Broken.prefab", "Default");
        int above = harness.UI.OpenUIForm("Assets/UI/Counting.prefab", "Default");
        harness.Step();

        harness.Step(3);

        // At least 3, not exactly 3, because the step that opened the forms may already have
        // updated them.
        Assert.True(((CountingForm)harness.UI.GetUIForm(above)!.Logic).Updates >= 3);
    }
}
