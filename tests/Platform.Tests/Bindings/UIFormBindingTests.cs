/*
 * Opens UI forms from registered prefabs and checks how they are parented, sorted, reused and
 * rejected. The constructor registers one prefab with a logic marker and one without, then adds a
 * group of depth 3 whose helper supplies the parent object and the base sorting order. Open
 * requests a form and steps the host until it exists, so tests can use the form at once.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.UI;
using Platform.Tests.Host;

namespace Platform.Tests.Bindings;

public sealed class UIFormBindingTests : HostTestBase
{
    private const string MenuPrefab = "Assets/GameProject/Prefabs/UI/UIForms/BindingMenuForm.prefab";
    private const string UnmarkedPrefab = "Assets/GameProject/Prefabs/UI/UIForms/BindingUnmarkedForm.prefab";

    private readonly CanvasUIGroupHelper _groupHelper;

    public UIFormBindingTests()
    {
        Prefabs.Register(MenuPrefab, () =>
        {
            var root = Prefabs.CreateRoot("MenuForm");
            // The marker names the logic class for the form. The other prefab lacks it, which is
            // what makes that one fail to open.
            root.AddComponent<UIFormLogicType>().LogicType = typeof(MenuForm);
            return root;
        });
        Prefabs.Register(UnmarkedPrefab, () => Prefabs.CreateRoot("UnmarkedForm"));
        _groupHelper = new CanvasUIGroupHelper("Default");
        UI.AddUIGroup("Default", 3, _groupHelper);
    }

    private UIComponent UI => Host.Framework.GetRequired<UIComponent>();

    public sealed class MenuForm : GameObjectUIFormLogic
    {
        /// <summary>
        /// Inits and opens are counted apart, because a reused form is opened again without a
        /// second init.
        /// </summary>
        public int Inits { get; private set; }

        public int Opens { get; private set; }

        public int SortingOrder { get; private set; }

        public override void OnInit(object? userData) => Inits++;

        public override void OnOpen(object? userData) => Opens++;

        public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) =>
            SortingOrder = CanvasUIGroupHelper.SortingOrderOf(uiGroupDepth, depthInUIGroup);
    }

    /// <summary>
    /// The serial number comes back before the form is ready, so the form is fetched only after
    /// HasUIForm reports it.
    /// </summary>
    private UIForm Open(string prefab)
    {
        int serial = UI.OpenUIForm(prefab, "Default");
        Assert.True(Host.RunUntil(() => UI.HasUIForm(serial), 5), "the form did not open");
        return UI.GetUIForm(serial)!;
    }

    [Fact]
    public void A_form_opens_under_its_group_closes_and_is_reused()
    {
        UIForm form = Open(MenuPrefab);
        var instance = Assert.IsType<GameObject>(form.Handle);
        var logic = Assert.IsType<MenuForm>(form.Logic);
        Assert.True(instance.ActiveInHierarchy);
        Assert.Same(_groupHelper.GameObject.Transform, instance.Transform.Parent);
        // The group's depth counts in steps of 10000 and the form's depth in steps of 100. The
        // first form has depth 1, not 0, which gives 30100.
        Assert.Equal(3 * 10000 + 1 * 100, logic.SortingOrder);

        UI.CloseUIForm(form);
        // Closing only deactivates the instance, which is what allows the next open to return the
        // same object and logic.
        Assert.False(instance.ActiveSelf);

        UIForm again = Open(MenuPrefab);
        Assert.Same(instance, again.Handle);
        Assert.Same(logic, again.Logic);
        Assert.True(instance.ActiveInHierarchy);
        Assert.Equal((1, 2), (logic.Inits, logic.Opens));
    }

    [Fact]
    public void Two_open_copies_stack_in_the_sorting_band_of_their_group()
    {
        var bottom = (MenuForm)Open(MenuPrefab).Logic;
        var top = (MenuForm)Open(MenuPrefab).Logic;

        Assert.Equal(30100, bottom.SortingOrder);
        Assert.Equal(30200, top.SortingOrder);
        Assert.Equal(30000, _groupHelper.SortingOrderBase);
        // A change of group depth must reach forms that are already open: the top one moves from
        // 30200 to 1 * 10000 + 2 * 100 = 10200.
        UI.GetUIGroup("Default")!.Depth = 1;
        Assert.Equal(10000, _groupHelper.SortingOrderBase);
        Assert.Equal(10200, top.SortingOrder);
    }

    [Fact]
    public void A_form_without_a_logic_marker_fails_to_open_with_the_reason()
    {
        string? failure = null;
        // Subscribed before the open request, so the failure cannot be raised unheard.
        Host.Framework.GetRequired<Platform.Framework.Event.EventComponent>().Subscribe(OpenUIFormFailureEventArgs.EventId,
            (_, e) => failure = ((OpenUIFormFailureEventArgs)e).ErrorMessage);

        UI.OpenUIForm(UnmarkedPrefab, "Default");

        Assert.True(Host.RunUntil(() => failure is not null, 5));
        Assert.Contains("UIFormLogicType", failure);
    }

    public override void Dispose()
    {
        // The prefab registry is static, so both entries are removed for later tests.
        Prefabs.Unregister(MenuPrefab);
        Prefabs.Unregister(UnmarkedPrefab);
        base.Dispose();
    }
}
