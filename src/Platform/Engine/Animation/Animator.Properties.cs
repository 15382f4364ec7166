namespace Platform.Engine;

public sealed partial class Animator
{
    // The interface properties of the state each layer shows (the next state once a transition is past halfway):
    // alpha, colour and active state are not blended between states.
    private void WriteProperties()
    {
        for (int i = 0; i < _layers.Length; i++)
        {
            AnimatorLayerRuntime layer = _layers[i];
            AnimatorState? state = layer.Next is not null && layer.TransitionProgress >= 0.5f ? layer.Next : layer.Current;
            float time = ReferenceEquals(state, layer.Next) ? layer.NextTime : layer.CurrentTime;
            if (state?.Clip is not { PropertyCurveCount: > 0 } clip) continue;
            float clipTime = ClipTime(state, clip, time);
            Transform?[] targets = PropertyTargetsOf(clip);
            for (int c = 0; c < targets.Length; c++) Apply(clip.PropertyCurveAt(c), targets[c], clipTime);
        }
    }

    /// <summary>
    /// The object each property curve of a clip drives, looked up by path once and again only after the hierarchy
    /// under this animator changed (an object added, removed, renamed or reordered there).
    /// </summary>
    private Transform?[] PropertyTargetsOf(AnimationClip clip)
    {
        Transform root = Transform;
        if (!ReferenceEquals(root, _propertyRoot) || root.HierarchyVersion != _propertyHierarchyVersion)
        {
            _propertyRoot = root;
            _propertyHierarchyVersion = root.HierarchyVersion;
            foreach (KeyValuePair<AnimationClip, Transform?[]> entry in _propertyTargets) ResolvePropertyTargets(entry.Key, entry.Value);
        }
        if (_propertyTargets.TryGetValue(clip, out Transform?[]? targets) && targets.Length == clip.PropertyCurveCount) return targets;
        targets = new Transform?[clip.PropertyCurveCount];
        ResolvePropertyTargets(clip, targets);
        _propertyTargets[clip] = targets;
        return targets;
    }

    private void ResolvePropertyTargets(AnimationClip clip, Transform?[] targets)
    {
        int count = Math.Min(targets.Length, clip.PropertyCurveCount);
        for (int c = 0; c < count; c++)
        {
            string path = clip.PropertyCurveAt(c).Path;
            targets[c] = path.Length == 0 ? Transform : Transform.Find(path);
        }
    }

    private static void Apply(PropertyCurve curve, Transform? target, float time)
    {
        if (target is null || target.IsDestroyed) return;
        Color value = curve.Sample(time);
        switch (curve.Property)
        {
            case AnimatedProperty.Active:
                bool active = value.R >= 0.5f;
                if (target.GameObject.ActiveSelf != active) target.GameObject.SetActive(active);
                break;
            case AnimatedProperty.Alpha:
                foreach (Component component in target.GameObject.Components)
                {
                    if (component is IAnimatedAlpha alpha) alpha.AnimatedAlpha = value.R;
                }

                break;
            case AnimatedProperty.Color:
                foreach (Component component in target.GameObject.Components)
                {
                    if (component is IAnimatedColor color) color.AnimatedColor = value;
                }

                break;
        }
    }
}
