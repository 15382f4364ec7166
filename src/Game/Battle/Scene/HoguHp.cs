using System.Globalization;
using Platform.Engine;
using Platform.Framework.Logging;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// A destructible cover of an area: enemy fire lowers its hit points through the scene index, a bar over it shows
/// the share left ("{0}%", flashing red on each hit below 40 %) for a second after each hit, and once the hit points
/// are gone the cover no longer protects the player (its collider is off). A pier crumbles: its first five children
/// are fragments that break off a fifth of the hit points at a time and fall.
/// </summary>
public sealed class HoguHp : MonoBehaviour
{
    public const int FragmentCount = 5;
    public const float FragmentShare = 0.2f;
    public const float BarTime = 1f;
    public const float LowShare = 0.4f;
    public const float FlashTime = 0.1f;

    public BoxCollider? Hogu_Collider;
    public Color HoguHpHit_Color = Color.Red;
    public float Hogu_Hp = 50f;
    public float HoguCur_Hp = 50f;
    public bool IsHoguDeath;
    public Transform? HpPos_Trans;
    public float HoguDefaultHp = 50f;
    public HoguType HoguType = HoguType.eff_pier;
    public Transform? HitPoint_Trans;

    /// <summary>The bar: its share text, the image that flashes and the object shown while the bar is up (all optional).</summary>
    public Text? Hp_Txt;
    public Image? Hp_Img;
    public GameObject? Hp_Obj;

    public Timer? HoguHp_Timer;
    public bool mIsFragment;
    public List<GameObject> mFragmentList = new();

    /// <summary>Fragments break off from the last (true) or from the first (false).</summary>
    public bool mFragment_FallDir = true;

    public int mFragmentIndex = -1;
    public Vector3 HitPoint_Pos;
    public Rigidbody? mCurBody_Rig;
    public float mFallTime = 0.8f;
    public float mFallDis;
    public float mFallVelocity;
    public bool _IsHasFall;
    private bool m_WarnedFewFragments;

    /// <summary>The key the scene index files the cover under: the instance id of its collider's object.</summary>
    public string Key => (Hogu_Collider is { } collider ? collider.GameObject : GameObject).GetInstanceID().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether the bar over the cover is up.</summary>
    public bool IsBarShown => Hp_Obj is { } bar && bar && bar.ActiveSelf;

    /// <summary>A bar needs its object, its text and its image; a cover without them works without a bar.</summary>
    public bool HasBar => Hp_Obj is not null && Hp_Txt is not null && Hp_Img is not null;

    /// <summary>Set-up for a battle: full hit points from the Obs row of its kind (when there is one) times the level's cover rate.</summary>
    public void InitHogu()
    {
        Hogu_Collider ??= GetComponent<BoxCollider>();
        if (HoguType == HoguType.eff_pier) PrepareFragments();
        else mIsFragment = false;
        if (Hogu_Collider is not null) Hogu_Collider.Enabled = true;
        float baseHp = HoguDefaultHp;
        if (GameController.DataTable?.GetDataTable<DRObs>() is { } table)
        {
            foreach (DRObs row in table.GetAllDataRows())
            {
                if (row.GFObsType != (int)HoguType) continue;
                baseHp = row.GFDefaultHp;
                break;
            }
        }
        float rate = LevelDataContrll.Instance.GetSelectDRLevel(LevelGFManager.Instance.GetCurSelectLevel())?.GFhpToObsRate ?? 1f;
        HoguDefaultHp = MathF.Max(1f, baseHp * rate);
        SetHoguHp(HoguDefaultHp);
        HoguHp_Timer?.Cancel();
        HoguHp_Timer = null;
        if (HasBar) HideBar();
        IsHoguDeath = false;
        mFragmentIndex = -1;
    }

    /// <summary>The first five children become the fragments, each back in its place; a pier with fewer crumbles as a plain cover.</summary>
    private void PrepareFragments()
    {
        if (mFragmentList.Count == 0)
        {
            for (int i = 0; i < Transform.ChildCount && mFragmentList.Count < FragmentCount; i++)
            {
                Transform child = Transform.GetChild(i);
                if (child == HitPoint_Trans || child == HpPos_Trans) continue;
                if (child.GetComponent<ObsFragment>() is not { } fragment)
                {
                    fragment = child.GameObject.AddComponent<ObsFragment>();
                    fragment.InitFirst();
                }
                child.GameObject.Layer = GameObject.Layer;
                mFragmentList.Add(child.GameObject);
            }
        }
        if (mFragmentList.Count < FragmentCount)
        {
            if (!m_WarnedFewFragments) Log.Warning("Cover '{0}' is a pier with {1} fragments, not {2}; it breaks as a plain cover.", Name, mFragmentList.Count, FragmentCount);
            m_WarnedFewFragments = true;
            mIsFragment = false;
            return;
        }
        foreach (GameObject fragment in mFragmentList) fragment.GetComponent<ObsFragment>()!.InitFragment();
        _IsHasFall = false;
        mIsFragment = true;
    }

    public void SetHoguHp(float value)
    {
        Hogu_Hp = value;
        HoguCur_Hp = value;
    }

    public void SetHitPos(Vector3 pos) => HitPoint_Pos = pos;

    public void HitHugoCallback(float atk)
    {
        if (IsHoguDeath || !(atk > 0f)) return;
        HoguCur_Hp -= atk;
        if (mIsFragment)
        {
            if (!_IsHasFall) CrumbleStep();
        }
        else if (HoguCur_Hp <= 0f)
        {
            Destroyed();
        }
        if (HasBar) DoHpSlider();
    }

    private void Destroyed()
    {
        IsHoguDeath = true;
        HoguCur_Hp = MathF.Min(HoguCur_Hp, 0f);
        if (!mIsFragment) HoguCur_Hp = 0f;
        if (Hogu_Collider is not null) Hogu_Collider.Enabled = false;
        if (!mIsFragment && HasBar) HideBar();
    }

    /// <summary>The fifth of the hit points the cover is in; every fragment beyond it falls.</summary>
    public static int CrumbleStepOf(float current, float full) => full > 0f ? (int)MathF.Ceiling(current / full / FragmentShare) : 0;

    private void CrumbleStep()
    {
        int k = CrumbleStepOf(HoguCur_Hp, HoguDefaultHp);
        if (k == mFragmentIndex) return;
        mFragmentIndex = k;
        int count = mFragmentList.Count;
        if (_IsHasFall || IsHoguDeath || k >= count) return;
        if (k <= 0)
        {
            Destroyed();
            k = 0;
        }
        _IsHasFall = true;
        if (!mFragment_FallDir) k = count - 1 - k;
        mFragmentIndex = k;
        if (mFragment_FallDir)
        {
            for (int i = count - 1; i >= k; i--) HoguFragmentFall(mFragmentList[i]);
        }
        else
        {
            for (int i = 0; i <= k; i++) HoguFragmentFall(mFragmentList[i]);
        }
    }

    private void HoguFragmentFall(GameObject fragmentObject)
    {
        _IsHasFall = false;
        if (fragmentObject.GetComponent<ObsFragment>() is not { isDoneFall: false } fragment || fragment.mCurBody_Rig is not { } body) return;
        fragment.isDoneFall = true;
        mCurBody_Rig = body;
        Vector3 away = fragmentObject.Transform.Position - HitPoint_Pos;
        mFallDis = away.Magnitude;
        mFallVelocity = mFallDis / mFallTime * Platform.Engine.Random.Range(1, 5) + 50f;
        body.UseGravity = true;
        body.DetectCollisions = true;
        body.AddForce(Vector3.Up * 100f);
        body.AddForce(away.SqrMagnitude > 1e-8f ? away.Normalized * mFallVelocity : Vector3.Zero);
        body.AddTorque(new Vector3(130f, 130f, 130f));
    }

    /// <summary>
    /// The bar after a hit: up while any hit points are left, "{0}%" of the share rounded up, the image white and,
    /// below 40 %, a 0.1 s turn to the hit colour and back; it goes 1 s after the last hit.
    /// </summary>
    private void DoHpSlider()
    {
        float s = HpRatio;
        if (s > 0f) ShowBar();
        Hp_Txt!.Content = string.Format(CultureInfo.InvariantCulture, "{0}%", SharePercent);
        Image image = Hp_Img!;
        image.FillAmount = s;
        image.DOKill();
        image.Color = Color.White;
        if (s < LowShare) image.DOColor(HoguHpHit_Color, FlashTime).OnComplete(() => image.Color = Color.White);
        HoguHp_Timer?.Cancel();
        HoguHp_Timer = Timer.Register(BarTime, () =>
        {
            HoguHp_Timer = null;
            HideBar();
        });
    }

    private void ShowBar()
    {
        GameObject bar = Hp_Obj!;
        if (bar.ActiveSelf) return;
        // Drawn through the battle camera; without one there is nothing to draw it through.
        if (bar.GetComponent<CoverHpBar>() is { } view && !view.TakeCamera()) return;
        bar.SetActive(true);
    }

    private void HideBar()
    {
        Hp_Img?.DOKill();
        if (Hp_Img is not null) Hp_Img.Color = Color.White;
        if (Hp_Obj is { } bar && bar) bar.SetActive(false);
    }

    /// <summary>The share shown: a whole percent, rounded up, never below 0.</summary>
    public int SharePercent => Math.Max(0, (int)Math.Ceiling(HpRatio * 100.0 - 1e-4));

    /// <summary>Share of hit points left, 0 to 1 (0 when the full value is not above 0).</summary>
    public float HpRatio => HoguDefaultHp > 0f ? Math.Clamp(HoguCur_Hp / HoguDefaultHp, 0f, 1f) : 0f;

    protected override void OnDestroy()
    {
        HoguHp_Timer?.Cancel();
        HoguHp_Timer = null;
        Hp_Img?.DOKill();
    }
}
