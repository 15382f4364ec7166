namespace Platform.Engine;

internal static partial class PhysicsWorld
{
    /// <summary>
    /// Finds the colliders touching each trigger through the collider tree, so a trigger costs a walk of the few
    /// boxes near it rather than a test against every collider of the world (a wave's bone triggers are many).
    /// </summary>
    private static void FindTriggerOverlaps()
    {
        List<Collider> colliders = Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider trigger = colliders[i];
            if (!trigger.IsTrigger) continue;
            ref readonly WorldShape shape = ref trigger.WorldShape;
            var visitor = new TriggerOverlapVisitor(trigger);
            Tree.Query(shape.BoundsMin, shape.BoundsMax, ref visitor);
        }
        EndedTriggerKeys.Clear();
        foreach (KeyValuePair<long, TriggerPair> pair in TriggerPairs)
        {
            if (pair.Value.LastSeenStep == _stepNumber) continue;
            EndedTriggerKeys.Add(pair.Key);
            TriggerPair ended = pair.Value;
            // A side that left the world (disabled or destroyed) gets no exit call.
            if (ended.Trigger.Slot >= 0 && ended.Other.Slot >= 0) StepTriggers.Add((ended.Trigger, ended.Other, false));
        }
        foreach (long key in EndedTriggerKeys) TriggerPairs.Remove(key);
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Records that <paramref name="trigger"/> touches <paramref name="other"/> in this step (an enter when new).</summary>
    internal static void TouchTriggerPair(Collider trigger, int triggerId, Collider other)
    {
        if (other == trigger) return;
        int otherId = other.GetInstanceID();
        if (other.IsTrigger && otherId < triggerId) return; // that trigger's own walk records this pair
        if (trigger.Body is null && other.Body is null) return;
        if (trigger.Body is not null && trigger.Body == other.Body) return;
        if (!LayersCollide(trigger.GameObject.Layer, other.GameObject.Layer)) return;
        if (!BoundsOverlap(trigger.WorldShape, other.WorldShape)) return;
        if (!ShapeOverlap.Test(trigger.WorldShape, other.WorldShape)) return;
        long key = PairKey(triggerId, otherId);
        if (TriggerPairs.TryGetValue(key, out TriggerPair pair))
        {
            pair.LastSeenStep = _stepNumber;
            TriggerPairs[key] = pair;
        }
        else
        {
            TriggerPairs[key] = new TriggerPair { Trigger = trigger, Other = other, LastSeenStep = _stepNumber };
            StepTriggers.Add((trigger, other, true));
        }
    }

    private static bool BoundsOverlap(in WorldShape a, in WorldShape b) =>
        a.BoundsMin.X <= b.BoundsMax.X && a.BoundsMax.X >= b.BoundsMin.X &&
        a.BoundsMin.Y <= b.BoundsMax.Y && a.BoundsMax.Y >= b.BoundsMin.Y &&
        a.BoundsMin.Z <= b.BoundsMax.Z && a.BoundsMax.Z >= b.BoundsMin.Z;

    private static void DispatchTriggers()
    {
        if (StepTriggers.Count == 0) return;
        var events = StepTriggers.ToArray();
        StepTriggers.Clear();
        foreach ((Collider trigger, Collider other, bool enter) in events)
        {
            DeliverTrigger(trigger, other, enter);
            DeliverTrigger(other, trigger, enter);
        }
    }

    private static void DeliverTrigger(Collider receiver, Collider other, bool enter)
        => DeliverToHandlers<ITriggerHandler, Collider>(receiver, other, enter, static (handler, o, isEnter) =>
        {
            if (isEnter) handler.OnTriggerEnter(o);
            else handler.OnTriggerExit(o);
        });
}
