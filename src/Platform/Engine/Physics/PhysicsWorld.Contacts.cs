/*
 * Turns solver contact events into collision enter and exit calls on game objects. The begin and
 * end handlers run for bodies they were subscribed to and only record: ActiveContacts holds
 * touches still going on, StepContacts what happened since the last dispatch. DispatchContacts
 * then builds one Collision for each side and passes it to the handlers, after the step has
 * finished and transforms are written. CollisionFilter works earlier, deciding which shape pairs
 * reach the contact solver at all.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Engine;

internal static partial class PhysicsWorld
{
    private static void OnBeginCollide(Arbiter arbiter)
    {
        if (ActiveContacts.ContainsKey(arbiter)) return;
        if (!ResolveColliders(arbiter, out Collider? a, out Collider? b)) return;
        // The velocities are those from before the step, as the solver may already have changed
        // the current ones. A collider without a rigid body counts as standing still.
        var record = new ContactRecord
        {
            A = a!, B = b!, Arbiter = arbiter, Began = true,
            VelocityA = a!.Body?.VelocityBeforeStep ?? Vector3.Zero,
            VelocityB = b!.Body?.VelocityBeforeStep ?? Vector3.Zero,
        };
        ActiveContacts[arbiter] = record;
        StepContacts.Add(record);
    }

    private static void OnEndCollide(Arbiter arbiter)
    {
        // A contact with no record, such as one dropped by ForgetContacts, gives no exit event.
        if (!ActiveContacts.Remove(arbiter, out ContactRecord record)) return;
        for (int i = 0; i < StepContacts.Count; i++)
        {
            if (StepContacts[i].Arbiter == arbiter && StepContacts[i].Began)
            {
                ContactRecord begun = StepContacts[i];
                // A touch that starts and stops within one step still reports both events, but its
                // enter is marked so that ReadContacts does not read the arbiter after the contact
                // has ended.
                begun.EndedInStep = true;
                StepContacts[i] = begun;
            }
        }
        record.Began = false;
        // An exit carries no arbiter, so its contact point is estimated from the collider shapes.
        record.Arbiter = null;
        StepContacts.Add(record);
    }

    private static void ForgetContactsOf(JRigidBody body) =>
        ForgetContacts(body, static (owner, arbiter, _) => arbiter.Body1 == owner || arbiter.Body2 == owner);

    /// <summary>
    /// A collider leaving the world ends its contacts without an end event from the solver (a static collider's own
    /// body, or a shape taken off a body that stays), so its records go here rather than keeping it alive.
    /// </summary>
    private static void ForgetContactsOf(Collider collider) =>
        ForgetContacts(collider, static (owner, _, record) => record.A == owner || record.B == owner);

    /// <summary>Drops, without end events, the contact records that involve <paramref name="owner"/>.</summary>
    private static void ForgetContacts<T>(T owner, Func<T, Arbiter, ContactRecord, bool> involves)
    {
        // Matches are gathered first and removed after the loop, and the list is created only at
        // the first match.
        List<Arbiter>? gone = null;
        foreach (KeyValuePair<Arbiter, ContactRecord> pair in ActiveContacts)
        {
            if (involves(owner, pair.Key, pair.Value)) (gone ??= new List<Arbiter>()).Add(pair.Key);
        }
        if (gone is null) return;
        foreach (Arbiter arbiter in gone) ActiveContacts.Remove(arbiter);
    }

    /// <summary>
    /// Looks both shape ids up first, then falls back to a collider of the body for an id that is
    /// not in the map. Fails if either side stays unknown, and the touch is then not recorded.
    /// </summary>
    private static bool ResolveColliders(Arbiter arbiter, out Collider? a, out Collider? b)
    {
        ArbiterKey key = arbiter.Handle.Data.Key;
        ColliderByShape.TryGetValue(key.Key1, out a);
        ColliderByShape.TryGetValue(key.Key2, out b);
        a ??= FirstColliderOf(arbiter.Body1);
        b ??= FirstColliderOf(arbiter.Body2);
        return a is not null && b is not null;
    }

    private static Collider? FirstColliderOf(JRigidBody body)
    {
        // A static body's Tag is its collider, while a rigid body's Tag is the Rigidbody, so the
        // latter has to be searched shape by shape.
        if (body.Tag is Collider own) return own;
        foreach (RigidBodyShape shape in body.Shapes)
        {
            if (ColliderByShape.TryGetValue(shape.ShapeId, out Collider? c)) return c;
        }
        return null;
    }

    private static void DispatchContacts()
    {
        if (StepContacts.Count == 0) return;
        // Handlers run over a copy, so the list is already empty and may be added to while they
        // run.
        ContactRecord[] records = StepContacts.ToArray();
        StepContacts.Clear();
        foreach (ContactRecord record in records)
        {
            // An enter is dropped if A has left the world since, for instance through an earlier
            // handler; an exit is still delivered.
            if (record.A.Slot < 0 && record.Began) continue;
            ContactPoint[] forA = ReadContacts(record, forFirst: true);
            ContactPoint[] forB = ReadContacts(record, forFirst: false);
            // Each side gets the other's velocity relative to its own. With A moving at (3, 0, 0)
            // and B at rest, A receives (-3, 0, 0) and B receives (3, 0, 0).
            var toA = new Collision(record.A, record.B, record.VelocityB - record.VelocityA, forA);
            var toB = new Collision(record.B, record.A, record.VelocityA - record.VelocityB, forB);
            Deliver(record.A, toA, record.Began);
            Deliver(record.B, toB, record.Began);
        }
    }

    private static ContactPoint[] ReadContacts(in ContactRecord record, bool forFirst)
    {
        Collider self = forFirst ? record.A : record.B;
        Collider other = forFirst ? record.B : record.A;
        Vector3 selfCenter = self.WorldShape.Center;
        var points = new List<ContactPoint>(4);
        if (record.Arbiter is { } arbiter && record.Began && !record.EndedInStep)
        {
            ref ContactData data = ref arbiter.Handle.Data;
            Vector3 origin = arbiter.Body1.Position.ToEngine();
            for (int i = 0; i < 4; i++)
            {
                // Each of the low four bits marks a contact slot in use: a mask of 5 reads slots 0
                // and 2.
                if ((data.UsageMask & (1u << i)) == 0) continue;
                ContactData.Contact contact = i switch { 0 => data.Contact0, 1 => data.Contact1, 2 => data.Contact2, _ => data.Contact3 };
                // The solver stores the point relative to the first body's position, whichever
                // side is being reported.
                Vector3 point = origin + contact.RelativePosition1.ToEngine();
                Vector3 normal = contact.Normal.ToEngine();
                // The normal is turned to point towards the receiver's centre, so the two sides
                // get it in opposite senses when their centres lie on either side of the contact.
                if (Vector3.Dot(normal, selfCenter - point) < 0f) normal = -normal;
                points.Add(new ContactPoint(point, normal, self, other, 0f));
            }
        }
        if (points.Count == 0)
        {
            // With no solver points, the point on the other collider closest to the receiver's
            // centre stands in, so handlers get at least one contact. If the two coincide there is
            // no direction to take, and up is used.
            Vector3 point = other.ClosestPoint(selfCenter);
            Vector3 normal = selfCenter - point;
            normal = normal.SqrMagnitude > 1e-12f ? normal.Normalized : Vector3.Up;
            points.Add(new ContactPoint(point, normal, self, other, 0f));
        }
        return points.ToArray();
    }

    private static void Deliver(Collider receiver, Collision collision, bool enter)
        => DeliverToHandlers<ICollisionHandler, Collision>(receiver, collision, enter, static (handler, c, isEnter) =>
        {
            if (isEnter) handler.OnCollisionEnter(c);
            else handler.OnCollisionExit(c);
        });

    /// <summary>Keeps trigger shapes, layer-ignored pairs and joined limbs out of the contact solver.</summary>
    private sealed class CollisionFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            // Returning true lets the pair through. Proxies that are not body shapes, or have no
            // known collider, are not judged here.
            if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
            if (!ColliderByShape.TryGetValue(a.ShapeId, out Collider? ca) || !ColliderByShape.TryGetValue(b.ShapeId, out Collider? cb)) return true;
            if (ca.IsTrigger || cb.IsTrigger) return false;
            if (ca.Body is { DetectCollisions: false } || cb.Body is { DetectCollisions: false }) return false;
            if (!LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer)) return false;
            // The count is tested first, so pairs cost no lookup while no joint has switched
            // collisions off.
            if (UncollidingBodies.Count > 0 && a.RigidBody is { } ba && b.RigidBody is { } bb && UncollidingBodies.Contains(PairOf(ba, bb))) return false;
            return true;
        }
    }
}
