namespace Korvane;

/// <summary>The roster entries of one district, spawned together.</summary>
public sealed class WaveData
{
    private readonly List<HostesConfig> m_EnemyDataLists = new();

    public void AttachEnemyData(HostesConfig enemyData) => m_EnemyDataLists.Add(enemyData);

    public List<HostesConfig> GetEnemyDataList() => m_EnemyDataLists;
}
