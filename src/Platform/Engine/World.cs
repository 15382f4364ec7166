/*
 * Keeps track of registered behaviours and routines, tears objects down, and searches the loaded
 * scenes. Each registered item stores its own list index, so unregistering blanks that slot
 * directly without shifting the others. ScheduleDestroy queues targets and ProcessDestroys drains
 * the queues, then calls Compact to close the blanks and renumber the survivors. DestroyGameObject
 * and DestroyComponent do the teardown itself: disable callbacks first, then destroy callbacks,
 * then unlinking. The find and collect methods don't use the registries; they walk the scene roots
 * depth-first.
 */
namespace Platform.Engine;

/// <summary>
/// The engine's object registries: behaviours in creation order, running routines in start order and the
/// destroy queue. Lists keep empty slots while a phase walks them and are compacted at the end of the frame,
/// so adds, removes and destroys during a phase are safe.
/// </summary>
internal static class World
{
    private static readonly List<MonoBehaviour?> Behaviours = new();
    private static readonly List<Coroutine?> Routines = new();
    private static readonly List<Object> PendingDestroy = new();
    private static readonly List<(Object Target, double DueGameTime)> DelayedDestroy = new();
    /// <summary>
    /// Set when a slot is blanked, so Compact can skip a list that has no gaps.
    /// </summary>
    private static bool _behaviourHoles;
    private static bool _routineHoles;

    internal static int BehaviourSlotCount => Behaviours.Count;

    /// <summary>
    /// Gives null for a slot emptied since the last compaction, so a loop over the slots must test
    /// each result.
    /// </summary>
    internal static MonoBehaviour? BehaviourAt(int slot) => Behaviours[slot];

    internal static int RoutineSlotCount => Routines.Count;

    internal static Coroutine? RoutineAt(int slot) => Routines[slot];

    internal static void Register(MonoBehaviour behaviour)
    {
        // Read before the add, so it equals the index the behaviour is about to occupy.
        behaviour.UpdateSlot = Behaviours.Count;
        Behaviours.Add(behaviour);
    }

    internal static void Unregister(MonoBehaviour behaviour)
    {
        int slot = behaviour.UpdateSlot;
        // The slot must still hold this very behaviour. A repeated call finds -1 and returns, and
        // a stale index can't blank a slot that now belongs to another.
        if (slot < 0 || slot >= Behaviours.Count || Behaviours[slot] != behaviour) return;
        Behaviours[slot] = null;
        behaviour.UpdateSlot = -1;
        _behaviourHoles = true;
    }

    internal static void Register(Coroutine routine)
    {
        routine.Slot = Routines.Count;
        Routines.Add(routine);
    }

    internal static void Unregister(Coroutine routine)
    {
        int slot = routine.Slot;
        // Same guard as for behaviours: a routine that was already removed, or whose index is
        // stale, changes nothing.
        if (slot < 0 || slot >= Routines.Count || Routines[slot] != routine) return;
        Routines[slot] = null;
        routine.Slot = -1;
        _routineHoles = true;
    }

    internal static void ScheduleDestroy(Object target, float delay)
    {
        // A positive delay is stored as an absolute game time: at game time 10, a delay of 2.5
        // falls due at 12.5. Zero or less goes straight to the queue that the next ProcessDestroys
        // empties.
        if (delay > 0f) DelayedDestroy.Add((target, Time.GameTime + delay));
        else PendingDestroy.Add(target);
    }

    /// <summary>Destroys what is due, then closes the gaps the frame left in the registries.</summary>
    internal static void ProcessDestroys()
    {
        // Walks backwards so that RemoveAt shifts only entries already examined. Targets that fall
        // due together are therefore queued last scheduled first.
        for (int i = DelayedDestroy.Count - 1; i >= 0; i--)
        {
            // The tolerance lets a target whose due time is a rounding error ahead go now instead
            // of a frame later.
            if (DelayedDestroy[i].DueGameTime <= Time.GameTime + 1e-6)
            {
                PendingDestroy.Add(DelayedDestroy[i].Target);
                DelayedDestroy.RemoveAt(i);
            }
        }
        // OnDestroy may destroy more objects; those go in this same pass.
        for (int i = 0; i < PendingDestroy.Count; i++)
        {
            Object target = PendingDestroy[i];
            // A target may be queued twice, or may already have gone with its parent earlier in
            // this pass; the test keeps its teardown from running again.
            if (!target.IsDestroyed) target.DestroyNow();
        }
        // Cleared only after the loop, since the loop's index relies on entries staying in place
        // while callbacks append more.
        PendingDestroy.Clear();
        Compact();
    }

    /// <summary>
    /// Moves survivors to the front in their old order and rewrites their slots. With [A, null, C],
    /// A stays at 0, C moves from 2 to 1, and RemoveRange(2, 1) drops the tail. Indexes change
    /// here, so it must not run while a phase is walking either list.
    /// </summary>
    internal static void Compact()
    {
        if (_behaviourHoles)
        {
            int write = 0;
            for (int read = 0; read < Behaviours.Count; read++)
            {
                MonoBehaviour? b = Behaviours[read];
                if (b is null) continue;
                b.UpdateSlot = write;
                Behaviours[write++] = b;
            }
            Behaviours.RemoveRange(write, Behaviours.Count - write);
            _behaviourHoles = false;
        }
        if (_routineHoles)
        {
            int write = 0;
            for (int read = 0; read < Routines.Count; read++)
            {
                Coroutine? r = Routines[read];
                if (r is null) continue;
                r.Slot = write;
                Routines[write++] = r;
            }
            Routines.RemoveRange(write, Routines.Count - write);
            _routineHoles = false;
        }
    }

    internal static void DestroyGameObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Switch the whole tree off first (OnDisable), then destroy it (OnDestroy), children before parents are unlinked.
        DisableTree(go);
        DestroyTree(go);
        // Only the top object is detached, and only after the callbacks have run; links inside the
        // tree are still needed by the two walks above.
        go.Transform.DetachFromParentOrScene();
    }

    private static void DisableTree(GameObject go)
    {
        // Marked before any callback runs, so a callback that destroys this same object is turned
        // away by the check in DestroyGameObject.
        go.MarkDestroyed();
        go.SetActiveInHierarchyFlag(false);
        List<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.IsLive) continue;
            // Cleared before the callback, so a nested teardown of this component doesn't send the
            // disable callback twice.
            c.IsLive = false;
            c.OnEngineDisable();
        }
        List<Transform> children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DisableTree(children[i].GameObject);
    }

    private static void DestroyTree(GameObject go)
    {
        List<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            // Skips components that an earlier callback has already destroyed on their own.
            if (c.IsDestroyed) continue;
            c.MarkDestroyed();
            c.OnEngineDestroy();
            if (c is MonoBehaviour b) Unregister(b);
        }
        List<Transform> children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].GameObject);
    }

    internal static void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        // Refused, and left untouched, because the hierarchy walks here reach children through the
        // object's transform.
        if (component is Transform)
        {
            Debug.LogError($"A transform cannot be destroyed on its own; destroy the game object '{component.Name}' instead.");
            return;
        }
        if (component.IsLive)
        {
            component.IsLive = false;
            component.OnEngineDisable();
        }
        component.MarkDestroyed();
        component.OnEngineDestroy();
        if (component is MonoBehaviour b) Unregister(b);
        // Comes last, so the component is still in its owner's list while both callbacks run.
        component.GameObjectInternal?.RemoveComponent(component);
    }

    /// <summary>Destroys every object of every scene (callbacks run) and empties the registries.</summary>
    internal static void Reset()
    {
        // Loops over a copy, so a callback that changes the set of loaded scenes doesn't disturb
        // the enumeration.
        foreach (Scene scene in SceneManager.AllLoaded.ToArray())
        {
            foreach (GameObject root in scene.GetRootGameObjects()) DestroyGameObject(root);
        }
        // Emptied after the teardown, which itself blanks slots and may queue more destroys.
        // Requests still queued at this point are dropped.
        Behaviours.Clear();
        Routines.Clear();
        PendingDestroy.Clear();
        DelayedDestroy.Clear();
        _behaviourHoles = false;
        _routineHoles = false;
    }

    internal static GameObject? FindActiveByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Contains('/'))
        {
            // "/A/B/C" becomes "A/B/C": the root name is "A" and "B/C" is looked up below it. "/A"
            // has no slash left after trimming, so it names a root alone.
            string trimmed = name.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (Scene scene in SceneManager.AllLoaded)
            {
                foreach (GameObject root in scene.Roots)
                {
                    if (root.Name != rootName || !root.ActiveInHierarchy) continue;
                    if (slash < 0) return root;
                    Transform? found = root.Transform.Find(trimmed[(slash + 1)..]);
                    // An inactive match doesn't end the search; another root of the same name may
                    // still hold an active one.
                    if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
                }
            }
            return null;
        }
        foreach (Scene scene in SceneManager.AllLoaded)
        {
            foreach (GameObject root in scene.Roots)
            {
                GameObject? found = FindInTree(root, name, byTag: false);
                if (found is not null) return found;
            }
        }
        return null;
    }

    internal static GameObject? FindActiveByTag(string tag)
    {
        foreach (Scene scene in SceneManager.AllLoaded)
        {
            foreach (GameObject root in scene.Roots)
            {
                GameObject? found = FindInTree(root, tag, byTag: true);
                if (found is not null) return found;
            }
        }
        return null;
    }

    internal static GameObject[] FindAllActiveByTag(string tag)
    {
        var results = new List<GameObject>();
        // Gathers every active game object and filters by tag afterwards, so the result keeps
        // hierarchy order and is an empty array when nothing matches.
        CollectAll(results, includeInactive: false, firstOnly: false);
        results.RemoveAll(go => go.Tag != tag);
        return results.ToArray();
    }

    private static GameObject? FindInTree(GameObject go, string key, bool byTag)
    {
        // An inactive object closes off its whole branch; its children aren't tested.
        if (!go.ActiveInHierarchy) return null;
        if (byTag ? go.Tag == key : go.Name == key) return go;
        List<Transform> children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject? found = FindInTree(children[i].GameObject, key, byTag);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Collects game objects or components of type T from every loaded scene in hierarchy order.</summary>
    internal static void CollectAll<T>(List<T> results, bool includeInactive, bool firstOnly) where T : class
    {
        // Appends to the list without clearing it. With firstOnly the walk stops after the first
        // object that yields a match, but that object may add several components, so the caller
        // should take only the first.
        foreach (Scene scene in SceneManager.AllLoaded)
        {
            foreach (GameObject root in scene.Roots)
            {
                if (Collect(root, results, includeInactive, firstOnly)) return;
            }
        }
    }

    private static bool Collect<T>(GameObject go, List<T> results, bool includeInactive, bool firstOnly) where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy) return false;
        // When T is GameObject or one of its base types, the object itself is the result and its
        // components aren't asked.
        if (go is T self)
        {
            results.Add(self);
            if (firstOnly) return true;
        }
        else
        {
            // The list may already hold entries, so growth, not a non-zero count, shows that this
            // object matched.
            int before = results.Count;
            go.AppendComponents(results);
            if (firstOnly && results.Count > before) return true;
        }
        List<Transform> children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // True passes up through every level and ends the walk in CollectAll too.
            if (Collect(children[i].GameObject, results, includeInactive, firstOnly)) return true;
        }
        return false;
    }
}
