using Platform.Framework.Event;

namespace Korvane;

/// <summary>The level run: spawns the roster wave by wave, counts kills, ends waves and the level.</summary>
public class LevelEnemyControl
{
    public LevelData m_LevelData = new();

    public LevelData LevelData => m_LevelData;

    public virtual void Init(SceneOracle sceneData, GameBase gameBase)
    {
    }

    public virtual void Shotdown()
    {
    }

    /// <summary>Shows every roster entry of the current wave, 0.1 s apart.</summary>
    public virtual void ProcessWave()
    {
    }

    /// <summary>Handler of <see cref="EnemyHasBeenKillEventArgs"/>: counts one kill.</summary>
    public virtual void EnemyHasBeenKill(object sender, GameEventArgs e)
    {
    }

    /// <summary>After each kill: passes the level or moves on to the next area.</summary>
    public virtual void GameStatus()
    {
    }
}
