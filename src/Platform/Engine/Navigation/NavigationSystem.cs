namespace Platform.Engine;

/// <summary>Moves the live agents once per frame after the behaviours' Update, on game time.</summary>
internal static class NavigationSystem
{
    internal static readonly List<NavMeshAgent> Agents = new();
    private static bool _hooked;

    static NavigationSystem() => EngineLoop.Resetting += Reset;

    internal static void Add(NavMeshAgent agent)
    {
        if (agent.Slot >= 0) return;
        if (!_hooked)
        {
            _hooked = true;
            EngineLoop.Updated += static () => Tick(Time.DeltaTime);
        }
        agent.Slot = Agents.Count;
        Agents.Add(agent);
    }

    internal static void Remove(NavMeshAgent agent)
    {
        int slot = agent.Slot;
        if (slot < 0) return;
        int last = Agents.Count - 1;
        Agents[slot] = Agents[last];
        Agents[slot].Slot = slot;
        Agents.RemoveAt(last);
        agent.Slot = -1;
    }

    /// <summary>One movement step of every agent; nothing moves for a delta of 0 (time scale 0).</summary>
    internal static void Tick(float deltaTime)
    {
        if (!(deltaTime > 0f)) return;
        for (int i = 0; i < Agents.Count; i++) Agents[i].Advance(deltaTime);
    }

    /// <summary>Forgets every agent and the walkable ground; runs from <see cref="EngineLoop.Reset"/>.</summary>
    internal static void Reset()
    {
        foreach (NavMeshAgent agent in Agents) agent.Slot = -1;
        Agents.Clear();
        NavMesh.Reset();
    }
}
