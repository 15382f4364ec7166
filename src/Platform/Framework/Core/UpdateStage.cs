namespace Platform.Framework.Core;

/// <summary>
/// When a component is updated within a frame. Stages run in this order; within a stage
/// components run in the order they were added to the entry.
/// </summary>
public enum UpdateStage
{
    Events = 0,
    ObjectPools = 1,
    /// <summary>Downloads, file system and resources: load completions are delivered here, before the state machines.</summary>
    Loading = 2,
    Scenes = 3,
    StateMachines = 4,
    Other = 5,
    /// <summary>Components with nothing to do per frame.</summary>
    None = 6,
}
