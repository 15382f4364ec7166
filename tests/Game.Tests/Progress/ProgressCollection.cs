namespace Game.Tests.Progress;

/// <summary>The progress managers are process-wide singletons: their tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProgressCollection
{
    public const string Name = "Progress";
}
