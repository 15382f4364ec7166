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
        FindDeep(model.Transform, name) ?? throw new Xunit.Sdk.XunitException($"'{model.Name}' has no child named '{name}'.");

    protected static Transform? FindDeep(Transform parent, string name)
    {
        foreach (Transform child in parent)
        {
            if (child.Name == name) return child;
            Transform? found = FindDeep(child, name);
            if (found is not null) return found;
        }
        return null;
    }

    public void Dispose()
    {
        EngineLoop.Reset();
        Time.Reset(new ManualClock());
        GC.SuppressFinalize(this);
    }
}
