namespace Platform.Engine;

/// <summary>
/// The parameter names an actor's controller answers to; every actor kind spells them its own way. A name left null
/// leaves that move out of the controller.
/// </summary>
public sealed class HumanoidControllerNames
{
    /// <summary>Bool: running between covers while true.</summary>
    public string? MoveBool { get; init; }

    /// <summary>Trigger: rise out of cover into the aim stance.</summary>
    public string? StandTrigger { get; init; }

    /// <summary>Trigger: duck from the aim stance back into cover.</summary>
    public string? HideTrigger { get; init; }

    /// <summary>Trigger: reload (in cover).</summary>
    public string? ReloadTrigger { get; init; }

    /// <summary>Float multiplying the reload clip's speed.</summary>
    public string? ReloadSpeedFloat { get; init; }

    /// <summary>Trigger: die, from whatever state.</summary>
    public string? DieTrigger { get; init; }

    /// <summary>Bool: the recoil layer plays while true.</summary>
    public string? FireBool { get; init; }

    /// <summary>Float multiplying the recoil clip's speed (shots per clip length).</summary>
    public string? FireSpeedFloat { get; init; }

    /// <summary>Other parameters the actor's code sets, created so they exist (and do not warn) though nothing tests them.</summary>
    public IReadOnlyList<(string Name, AnimatorControllerParameterType Type)> Extra { get; init; } =
        Array.Empty<(string, AnimatorControllerParameterType)>();
}
