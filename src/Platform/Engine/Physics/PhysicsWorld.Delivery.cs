namespace Platform.Engine;

internal static partial class PhysicsWorld
{
    /// <summary>
    /// Calls <paramref name="call"/> on every live handler of <typeparamref name="THandler"/> on the receiver's
    /// object and, when its body sits on another object, on that one too. A handler that throws is logged and
    /// the others still run.
    /// </summary>
    private static void DeliverToHandlers<THandler, TArg>(
        Collider receiver, TArg arg, bool enter, Action<THandler, TArg, bool> call) where THandler : class
    {
        if (receiver.IsDestroyed) return;
        DeliverToObject(receiver.GameObject, arg, enter, call);
        Rigidbody? body = receiver.Body;
        if (body is not null && body.GameObject != receiver.GameObject) DeliverToObject(body.GameObject, arg, enter, call);
    }

    private static void DeliverToObject<THandler, TArg>(
        GameObject target, TArg arg, bool enter, Action<THandler, TArg, bool> call) where THandler : class
    {
        HandlerScratch.Clear();
        target.AppendComponents(HandlerScratch);
        // A snapshot: a handler may add or remove components. The scratch list is emptied at once so it does not
        // keep the last receiver's behaviours (and all they reach) alive after their object is gone.
        MonoBehaviour[] handlers = HandlerScratch.ToArray();
        HandlerScratch.Clear();
        foreach (MonoBehaviour behaviour in handlers)
        {
            if (behaviour is not THandler handler || !behaviour.IsActiveAndEnabled) continue;
            try
            {
                call(handler, arg, enter);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }
}
