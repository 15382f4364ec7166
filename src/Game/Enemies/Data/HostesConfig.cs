namespace Korvane;

/// <summary>One enemy of the level roster: which enemy, its hit points, its wave and its marker group.</summary>
public sealed class HostesConfig
{
    public HostesConfig(int hostesId, int hostesHp, float nHostesDPS, int hostesRound, int hostesGroupId)
    {
        HostesId_int = hostesId;
        HostesHp_int = hostesHp;
        nHostesDPS_float = nHostesDPS;
        HostesRound_int = hostesRound;
        HostesGroupId_int = hostesGroupId;
        isBossHostes_bool = false;
    }

    /// <summary>The Enemy-table id (<c>DREnemy.GFEnemyID</c>).</summary>
    public int HostesId_int { get; }

    public int HostesHp_int { get; }

    /// <summary>Hits the player needs to kill it.</summary>
    public float nHostesDPS_float { get; }

    /// <summary>District number from 1.</summary>
    public int HostesRound_int { get; }

    /// <summary>The marker group of its hide point.</summary>
    public int HostesGroupId_int { get; }

    /// <summary>Set by the roster after construction for the boss entry.</summary>
    public bool isBossHostes_bool { get; set; }

    public int HostesGroupId => HostesGroupId_int;

    public int GetToHostesId() => HostesId_int;

    public int GetToHostesHp() => HostesHp_int;

    public float GetToHostesNDPS() => nHostesDPS_float;

    public int GetToHostesRound() => HostesRound_int;

    public void SetUpHostesBoss(bool _isBoss) => isBossHostes_bool = _isBoss;

    /// <summary>Kept for the roster's debug listing; prints nothing.</summary>
    public void PrintToHostesInfo()
    {
    }
}
