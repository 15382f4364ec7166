using Platform.Engine;

namespace Korvane;

/// <summary>
/// A destructible cover of an area: enemy fire lowers its hit points through the scene index; once they are gone
/// the cover no longer protects the player. (The hit-point bar and the crumbling fragments come later; the hit
/// points, the hit position and the destroyed flag are what the battle reads.)
/// </summary>
public sealed class HoguHp : MonoBehaviour
{
    public BoxCollider? Hogu_Collider;
    public Color HoguHpHit_Color = Color.Red;
    public float Hogu_Hp = 50f;
    public float HoguCur_Hp = 50f;
    public bool IsHoguDeath;
    public Transform? HpPos_Trans;
    public float HoguDefaultHp = 50f;
    public HoguType HoguType = HoguType.eff_pier;
    public Transform? HitPoint_Trans;
    public Vector3 HitPoint_Pos;

    /// <summary>The key the scene index files the cover under: the instance id of its collider's object.</summary>
    public string Key => (Hogu_Collider is { } collider ? collider.GameObject : GameObject).GetInstanceID().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Set-up for a battle: full hit points from the Obs row of its kind (when there is one) times the level's cover rate.</summary>
    public void InitHogu()
    {
        Hogu_Collider ??= GetComponent<BoxCollider>();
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
        IsHoguDeath = false;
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
        if (HoguCur_Hp > 0f) return;
        HoguCur_Hp = 0f;
        IsHoguDeath = true;
    }

    /// <summary>Share of hit points left, 0 to 1 (0 when the full value is not above 0).</summary>
    public float HpRatio => HoguDefaultHp > 0f ? Math.Clamp(HoguCur_Hp / HoguDefaultHp, 0f, 1f) : 0f;
}
