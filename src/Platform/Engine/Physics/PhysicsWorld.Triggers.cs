namespace Platform.Engine;

internal static partial class PhysicsWorld
{
    private static void FindTriggerOverlaps()
    {
        List<Collider> colliders = Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider trigger = colliders[i];
            if (!trigger.IsTrigger) continue;
            int triggerId = trigger.GetInstanceID();
            int triggerLayer = trigger.GameObject.Layer;
            for (int j = 0; j < colliders.Count; j++)
            {
                Collider other = colliders[j];
                if (other == trigger) continue;
                if (other.IsTrigger && other.GetInstanceID() < triggerId) continue; // that pass already saw this pair
                if (trigger.Body is null && other.Body is null) continue;
                if (trigger.Body is not null && trigger.Body == other.Body) continue;
                if (!LayersCollide(triggerLayer, other.GameObject.Layer)) continue;
                if (!BoundsOverlap(trigger.WorldShape, other.WorldShape)) continue;
                if (!ShapeOverlap.Test(trigger.WorldShape, other.WorldShape)) continue;
                long key = PairKey(triggerId, other.GetInstanceID());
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
