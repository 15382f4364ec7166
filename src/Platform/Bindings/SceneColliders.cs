/*
 * Fills the scene component registry with three colliders and NavMeshSurface. The registry's
 * static constructor calls RegisterBuiltIns, so these names exist before other code can look one
 * up, and each lambda runs later, when SceneFileBuilder places a component of its name. A field
 * the file leaves out keeps the new component's own value, except the flags, which are then set to
 * false.
 */
using Platform.Engine;

namespace Platform.Bindings;

/// <summary>
/// The colliders scene files can give an object ("collider": { "type": "box", … }): box (center, size), sphere
/// (center, radius) and capsule (center, radius, height, direction 0/1/2), each with "trigger".
/// </summary>
internal static class SceneColliders
{
    internal static void RegisterBuiltIns()
    {
        // The three collider names must match SceneFileReader.ColliderTypeName, which turns a
        // "collider" of type box, sphere or capsule into exactly these texts.
        SceneComponentRegistry.Register<BoxCollider>("BoxCollider", static (collider, fields) =>
        {
            collider.Center = fields.GetVector3("center", collider.Center);
            collider.Size = fields.GetVector3("size", collider.Size);
            collider.IsTrigger = fields.GetBool("trigger");
        });
        SceneComponentRegistry.Register<SphereCollider>("SphereCollider", static (collider, fields) =>
        {
            collider.Center = fields.GetVector3("center", collider.Center);
            collider.Radius = fields.GetFloat("radius", collider.Radius);
            collider.IsTrigger = fields.GetBool("trigger");
        });
        SceneComponentRegistry.Register<CapsuleCollider>("CapsuleCollider", static (collider, fields) =>
        {
            collider.Center = fields.GetVector3("center", collider.Center);
            collider.Radius = fields.GetFloat("radius", collider.Radius);
            collider.Height = fields.GetFloat("height", collider.Height);
            collider.Direction = fields.GetInt("direction", collider.Direction);
            collider.IsTrigger = fields.GetBool("trigger");
        });
        SceneComponentRegistry.Register<NavMeshSurface>("NavMeshSurface", static (surface, fields) =>
        {
            surface.Center = fields.GetVector3("center", surface.Center);
            surface.Size = fields.GetVector3("size", surface.Size);
            surface.IsObstacle = fields.GetBool("obstacle");
        });
    }
}
