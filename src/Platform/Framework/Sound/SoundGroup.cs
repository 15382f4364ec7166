namespace Platform.Framework.Sound;

/// <summary>A named set of voices with one mute and one volume.</summary>
public sealed class SoundGroup
{
    private readonly List<SoundAgent> _agents = new();
    private bool _mute;
    private float _volume = 1f;

    internal SoundGroup(string name, bool avoidBeingReplacedBySamePriority)
    {
        Name = name;
        AvoidBeingReplacedBySamePriority = avoidBeingReplacedBySamePriority;
    }

    public string Name { get; }

    /// <summary>When true a new sound of the same priority does not take over a busy voice.</summary>
    public bool AvoidBeingReplacedBySamePriority { get; set; }

    public int SoundAgentCount => _agents.Count;

    public IReadOnlyList<SoundAgent> Agents => _agents;

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            foreach (var agent in _agents) agent.RefreshMute();
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            foreach (var agent in _agents) agent.RefreshVolume();
        }
    }

    internal void AddAgent(SoundAgent agent)
    {
        _agents.Add(agent);
        agent.RefreshMute();
        agent.RefreshVolume();
    }
}
