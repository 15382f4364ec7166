namespace Korvane;

/// <summary>The running level's roster grouped into waves, and its kill count.</summary>
public class LevelData
{
    public int m_AllEnemyCount;

    public int m_KillEnemyCount;

    /// <summary>Roster records by wave (district) number from 1.</summary>
    public Dictionary<int, List<HostesConfig>> m_WaveDataDic { get; } = new();

    public int AllEnemyCount => m_AllEnemyCount;

    public int KillEnemyCount => m_KillEnemyCount;

    /// <summary>Groups the roster by wave and writes the level's enemy count to the enemy bookkeeping.</summary>
    public virtual void GenerateWaveData(List<HostesConfig> roster)
    {
    }
}
