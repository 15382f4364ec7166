using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The rating prompt: five stars, submit and not now. Submitting marks the player as rated; four or five stars
/// also open the game's store page (only an http or https address; a toast says so when it cannot be opened).
/// </summary>
public sealed class GradeForm : UGuiForm
{
    public const int StarCount = 5;

    private Button btn_submitbutton = null!;
    private Button btn_notnowsubmitbutton = null!;
    private readonly Button[] btn_StarsCpm = new Button[StarCount];
    private readonly Image[] img_StarsCpm = new Image[StarCount];
    private int _starToIndex_int = StarCount - 1;

    /// <summary>The index of the highest lit star, 0 to 4.</summary>
    public int StarIndex => _starToIndex_int;

    public int LitStars => img_StarsCpm.Count(star => star.GameObject.ActiveSelf);

    /// <summary>The store page address; the build information's by default.</summary>
    public static Func<string?> StoreAddress { get; set; } = DefaultStoreAddress;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Transform root = CachedTransform;
        btn_submitbutton = ScreenWidgets.Get<Button>(root, GradeFormPrefab.SubmitButtonName);
        btn_notnowsubmitbutton = ScreenWidgets.Get<Button>(root, GradeFormPrefab.NotNowButtonName);
        for (int i = 0; i < StarCount; i++)
        {
            btn_StarsCpm[i] = ScreenWidgets.Get<Button>(root, GradeFormPrefab.StarButtonName(i));
            img_StarsCpm[i] = ScreenWidgets.Get<Image>(root, "img_Star" + i);
            int index = i;
            btn_StarsCpm[i].OnClick.AddListener(() => OnClickStar(index));
        }

        btn_submitbutton.OnClick.AddListener(OnClickSubmitButtonCB);
        btn_notnowsubmitbutton.OnClick.AddListener(OnClickNotNowSubmitButtonCB);
        ShowStars();
    }

    public override bool OnBackKey()
    {
        OnClickNotNowSubmitButtonCB();
        return true;
    }

    public void OnClickStar(int index)
    {
        _starToIndex_int = Math.Clamp(index, 0, StarCount - 1);
        ShowStars();
    }

    public void CloseUICB() => Close();

    private void ShowStars()
    {
        foreach (Image star in img_StarsCpm) star.GameObject.SetActive(false);
        for (int i = 0; i <= _starToIndex_int; i++) img_StarsCpm[i].GameObject.SetActive(true);
    }

    private void OnClickSubmitButtonCB()
    {
        Close();
        RemarkControll.Instance.SetHasRemark();
        if (_starToIndex_int <= 2) return;
        string? address = StoreAddress();
        if (string.IsNullOrEmpty(address)) return;
        if (!LinkOpener.Open(address))
        {
            GameController.Event.Fire(this, TipViewShowEventArgs.Create(address, 3f));
        }
    }

    private void OnClickNotNowSubmitButtonCB() => Close();

    private static string? DefaultStoreAddress() => GameController.BuiltinData?.BuildInfo?.AndroidAppUrl;
}
