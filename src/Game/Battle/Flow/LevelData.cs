using Platform.Framework.Logging;

namespace Korvane;

/// <summary>The roster of a level grouped into waves, one per district, and the kill counters of the running level.</summary>
public class LevelData
{
    public int m_AllEnemyCount;
    public int m_KillEnemyCount;
    public int m_WaveEnemyCount;
    private readonly Dictionary<int, WaveData> m_WaveDataDict = new();

    public LevelData()
    {
    }

    /// <summary>Builds the waves from a generated roster.</summary>
    public LevelData(LevelHostes levelEnemy)
    {
        ArgumentNullException.ThrowIfNull(levelEnemy);
        GenerateWaveData(levelEnemy.GetToHostesDatas());
    }

    public int AllEnemyCount
    {
        get => m_AllEnemyCount;
        set => m_AllEnemyCount = value;
    }

    public int KillEnemyCount
    {
        get => m_KillEnemyCount;
        set => m_KillEnemyCount = value;
    }

    public int WaveEnemyCount
    {
        get => m_WaveEnemyCount;
        set => m_WaveEnemyCount = value;
    }

    public IReadOnlyDictionary<int, WaveData> Waves => m_WaveDataDict;

    public void AddKillEnemyCount() => m_KillEnemyCount++;

    public void ReduceWaveEnemyCount() => m_WaveEnemyCount--;

    /// <summary>Every roster entry joins the wave of its district, in roster order; the count reaches the enemy bookkeeping.</summary>
    public virtual void GenerateWaveData(List<HostesConfig> roster)
    {
        m_WaveDataDict.Clear();
        m_AllEnemyCount = roster.Count;
        if (GameController.EnemyController?.monsterControl is { } monsters) monsters.LevelAllEnemyCount = m_AllEnemyCount;
        foreach (HostesConfig entry in roster)
        {
            if (!m_WaveDataDict.TryGetValue(entry.HostesRound_int, out WaveData? wave)) m_WaveDataDict[entry.HostesRound_int] = wave = new WaveData();
            wave.AttachEnemyData(entry);
        }
    }

    public WaveData? GetWaveData(int waveId)
    {
        if (m_WaveDataDict.TryGetValue(waveId, out WaveData? wave)) return wave;
        Log.Error("Error is none wave Id");
        return null;
    }
}
