namespace Platform.Engine;

/// <summary>
/// Queries against the colliders of the loaded scenes and the settings of the simulation.
/// <para>
/// Queries see every enabled collider where its transform is now, static, kinematic or dynamic, without waiting
/// for a step. A ray that starts inside a collider does not hit that collider. A hit exactly at the maximum
/// distance counts, and so does a ray or sphere that just grazes a surface.
/// </para>
/// <para>
/// The simulation steps in the engine's fixed update (<see cref="EngineLoop.FixedStepped"/>, at
/// <see cref="Time.FixedDeltaTime"/>, at most <see cref="EngineLoop.MaxFixedStepsPerFrame"/> per frame). At time
/// scale 0 no fixed steps run, so nothing moves; queries still work.
/// </para>
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore RayCast" (2).</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public const int IgnoreRaycastLayer = 1 << 2;

    public const int AllLayers = ~0;

    private static readonly List<RaycastHit> HitScratch = new();
    private static readonly List<Collider> ColliderScratch = new();

    /// <summary>Acceleration of every body that uses gravity; (0, −9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Gravity;
        set => PhysicsWorld.Gravity = value;
    }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers (true by default).</summary>
    public static bool QueriesHitTriggers
    {
        get => PhysicsWorld.QueriesHitTriggers;
        set => PhysicsWorld.QueriesHitTriggers = value;
    }

    /// <summary>When false the fixed update no longer steps the world; call <see cref="Simulate"/> yourself.</summary>
    public static bool AutoSimulation
    {
        get => PhysicsWorld.AutoSimulation;
        set => PhysicsWorld.AutoSimulation = value;
    }

    /// <summary>Advances the simulation by <paramref name="step"/> seconds (0 or less does nothing), then runs the callbacks.</summary>
    public static void Simulate(float step) => PhysicsWorld.Step(step);

    /// <summary>Brings colliders in line with their transforms now (queries do this by themselves).</summary>
    public static void SyncTransforms() => PhysicsWorld.SyncColliders();

    /// <summary>Stops (or restarts) contacts and trigger calls between two layers.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        PhysicsWorld.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !PhysicsWorld.LayersCollide(layer1, layer2);

    // ---- ray casts ----

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (!PrepareCast(origin, ref direction, maxDistance)) return false;
        PhysicsWorld.SyncColliders();
        var cast = new RayCastVisitor(origin, direction, 0f, false, layerMask, IncludeTriggers(queryTriggerInteraction), null);
        PhysicsWorld.Tree.CastRay(origin, cast.Inverse, 0f, maxDistance, ref cast);
        hitInfo = cast.Nearest;
        return cast.Found;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every hit along the ray, sorted by distance, nearest first (equal distances in a fixed order).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        return SortedScratch();
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Fills <paramref name="results"/> with the nearest hits, sorted by distance, without allocating; returns how many.
    /// When there are more hits than room, the nearest ones are kept.
    /// </summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectRayHits(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);
        return CopySortedScratch(results);
    }

    // ---- sphere casts ----

    /// <summary>
    /// The nearest collider a sphere of <paramref name="radius"/> meets when swept along the direction. Colliders the
    /// sphere already overlaps at the start are not reported (see <see cref="SphereCastAll(Vector3, float, Vector3, float, int, QueryTriggerInteraction)"/>).
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (!PrepareCast(origin, ref direction, maxDistance) || !(radius >= 0f) || !float.IsFinite(radius)) return false;
        PhysicsWorld.SyncColliders();
        var cast = new RayCastVisitor(origin, direction, radius, true, layerMask, IncludeTriggers(queryTriggerInteraction), null);
        PhysicsWorld.Tree.CastRay(origin, cast.Inverse, radius, maxDistance, ref cast);
        hitInfo = cast.Nearest;
        return cast.Found;
    }

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCast(ray.Origin, radius, ray.Direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Every collider the swept sphere meets, sorted by distance. Colliders the sphere overlaps at the start come
    /// first with distance 0, the normal against the sweep and the point nearest the start.
    /// </summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CollectSphereHits(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction);
        return SortedScratch();
    }

    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCastAll(ray.Origin, radius, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);

    public static int SphereCastNonAlloc(Ray ray, float radius, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectSphereHits(ray.Origin, radius, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);
        return CopySortedScratch(results);
    }

    // ---- overlaps ----

    /// <summary>Colliders touching the ball (surface contact counts), in creation order.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        ForEachInSphere(position, radius, layerMask, queryTriggerInteraction, found, null);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with touching colliders in creation order without allocating; returns how many (the first-created when more touch than fit).</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        return ForEachInSphere(position, radius, layerMask, queryTriggerInteraction, null, results);
    }

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        if (!(radius >= 0f)) return false;
        PhysicsWorld.SyncColliders();
        var overlap = new SphereOverlapVisitor(position, radius, layerMask, IncludeTriggers(queryTriggerInteraction), null);
        QuerySphere(position, radius, ref overlap);
        return overlap.Found;
    }

    // ---- helpers ----

    private static int ForEachInSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction qti,
        List<Collider>? list, Collider[]? array)
    {
        ColliderScratch.Clear();
        if (!(radius >= 0f)) return 0;
        PhysicsWorld.SyncColliders();
        var overlap = new SphereOverlapVisitor(position, radius, layerMask, IncludeTriggers(qti), ColliderScratch);
        QuerySphere(position, radius, ref overlap);
        // The tree's order depends on its shape; creation order does not.
        ColliderScratch.Sort(ColliderIdComparer.Comparison);
        int count = ColliderScratch.Count;
        if (array is not null) count = Math.Min(count, array.Length);
        for (int i = 0; i < count; i++)
        {
            if (array is not null) array[i] = ColliderScratch[i];
            list?.Add(ColliderScratch[i]);
        }
        ColliderScratch.Clear();
        return count;
    }

    private static void QuerySphere(Vector3 position, float radius, ref SphereOverlapVisitor overlap)
    {
        var reach = new Vector3(radius, radius, radius);
        PhysicsWorld.Tree.Query(position - reach, position + reach, ref overlap);
    }

    private static void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction qti)
    {
        HitScratch.Clear();
        if (!PrepareCast(origin, ref direction, maxDistance)) return;
        PhysicsWorld.SyncColliders();
        var cast = new RayCastVisitor(origin, direction, 0f, false, layerMask, IncludeTriggers(qti), HitScratch);
        PhysicsWorld.Tree.CastRay(origin, cast.Inverse, 0f, maxDistance, ref cast);
    }

    private static void CollectSphereHits(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction qti)
    {
        HitScratch.Clear();
        if (!PrepareCast(origin, ref direction, maxDistance) || !(radius >= 0f) || !float.IsFinite(radius)) return;
        PhysicsWorld.SyncColliders();
        var cast = new RayCastVisitor(origin, direction, radius, true, layerMask, IncludeTriggers(qti), HitScratch);
        PhysicsWorld.Tree.CastRay(origin, cast.Inverse, radius, maxDistance, ref cast);
    }

    // Both empty the scratch list once copied: its hits name colliders, which must not outlive their objects here.
    private static RaycastHit[] SortedScratch()
    {
        if (HitScratch.Count == 0) return Array.Empty<RaycastHit>();
        HitScratch.Sort(RaycastHitComparer.Comparison);
        RaycastHit[] hits = HitScratch.ToArray();
        HitScratch.Clear();
        return hits;
    }

    private static int CopySortedScratch(RaycastHit[] results)
    {
        HitScratch.Sort(RaycastHitComparer.Comparison);
        int count = Math.Min(results.Length, HitScratch.Count);
        for (int i = 0; i < count; i++) results[i] = HitScratch[i];
        HitScratch.Clear();
        return count;
    }

    /// <summary>Normalises the direction; false for a cast that can hit nothing (no direction, negative reach, origin not a point).</summary>
    private static bool PrepareCast(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!(maxDistance >= 0f)) return false;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z)) return false;
        float length = direction.Magnitude;
        if (!(length > 1e-12f) || !float.IsFinite(length)) return false;
        direction /= length;
        return true;
    }

    private static bool IncludeTriggers(QueryTriggerInteraction qti) =>
        qti == QueryTriggerInteraction.Collide || (qti == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    internal static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        (layerMask & (1 << c.GameObject.Layer)) != 0 && (includeTriggers || !c.IsTrigger);
}
