using Platform.Engine;

namespace Game.Tests.Art;

/// <summary>Models are built into the shared scene, so these tests share the engine collection and start clean.</summary>
[Collection("Engine")]
public abstract class ArtTestBase : IDisposable
{
    protected readonly ManualClock Clock = new();

    protected ArtTestBase()
    {
        Time.Reset(Clock);
        EngineLoop.Reset();
    }

    protected void Step(float delta)
    {
        Clock.Advance(delta);
        EngineLoop.Frame(delta);
    }

    protected static Transform Child(GameObject model, string name) =>
        model.Transform.FindDeep(name) ?? throw new Xunit.Sdk.XunitException($"'{model.Name}' has no child named '{name}'.");

    public void Dispose()
    {
        EngineLoop.Reset();
        Time.Reset(new ManualClock());
        GC.SuppressFinalize(this);
    }
}
