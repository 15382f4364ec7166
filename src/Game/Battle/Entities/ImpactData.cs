namespace Korvane;

/// <summary>What a targetable entity brings to a collision: its side, hit points, attack and defence.</summary>
public readonly struct ImpactData
{
    private readonly CampType m_Camp;
    private readonly int m_HP;
    private readonly int m_Attack;
    private readonly int m_Defense;

    public ImpactData(CampType camp, int hp, int attack, int defense)
    {
        m_Camp = camp;
        m_HP = hp;
        m_Attack = attack;
        m_Defense = defense;
    }

    public CampType Camp => m_Camp;

    public int HP => m_HP;

    public int Attack => m_Attack;

    public int Defense => m_Defense;
}
