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
            float clipTime = state.IsLooping ? Wrap(time, clip.Length) : Mathf.Clamp(time, 0f, clip.Length);
            for (int c = 0; c < clip.PropertyCurveCount; c++) Apply(clip.PropertyCurveAt(c), clipTime);
        }
    }

    private void Apply(PropertyCurve curve, float time)
    {
        Transform? target = curve.Path.Length == 0 ? Transform : Transform.Find(curve.Path);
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
