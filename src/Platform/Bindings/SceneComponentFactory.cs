using System.Text.Json;
using Platform.Engine;

namespace Platform.Bindings;

/// <summary>Adds a component named in a scene file to <paramref name="target"/> and reads its <paramref name="fields"/>.</summary>
public delegate void SceneComponentFactory(GameObject target, JsonElement fields);
