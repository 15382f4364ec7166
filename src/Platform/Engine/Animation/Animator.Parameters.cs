/*
 * Gives callers read and write access to the controller's parameters, by name or by hash. Each
 * accessor asks an Index overload for the parameter's position, which checks that the controller
 * has it and that its type fits, then uses that position on _bools, _floats or _ints. An index of
 * -1 stands for a request that cannot be met: writes do nothing and reads return false or zero, so
 * callers get a warning rather than an exception. Triggers share _bools with ordinary bools; the
 * setters here raise or clear them, and Fire clears them when a transition uses them.
 */
namespace Platform.Engine;

public sealed partial class Animator
{
    public void SetTrigger(string name) => SetBoolean(Index(name, AnimatorControllerParameterType.Trigger), true);

    public void SetTrigger(int id) => SetBoolean(Index(id, AnimatorControllerParameterType.Trigger), true);

    public void ResetTrigger(string name) => SetBoolean(Index(name, AnimatorControllerParameterType.Trigger), false);

    public void ResetTrigger(int id) => SetBoolean(Index(id, AnimatorControllerParameterType.Trigger), false);

    public void SetBool(string name, bool value) => SetBoolean(Index(name, AnimatorControllerParameterType.Bool), value);

    public void SetBool(int id, bool value) => SetBoolean(Index(id, AnimatorControllerParameterType.Bool), value);

    public bool GetBool(string name) => GetBoolean(Index(name, AnimatorControllerParameterType.Bool));

    public bool GetBool(int id) => GetBoolean(Index(id, AnimatorControllerParameterType.Bool));

    public void SetFloat(string name, float value) => SetFloatAt(Index(name, AnimatorControllerParameterType.Float), value);

    public void SetFloat(int id, float value) => SetFloatAt(Index(id, AnimatorControllerParameterType.Float), value);

    /// <summary>Eases the float toward <paramref name="value"/>, reaching it in about <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        DampFloatAt(Index(name, AnimatorControllerParameterType.Float), value, dampTime, deltaTime);

    /// <summary>
    /// Meant to be called again each frame with that frame's deltaTime, since one call moves the
    /// value by a single smoothing step.
    /// </summary>
    public void SetFloat(int id, float value, float dampTime, float deltaTime) =>
        DampFloatAt(Index(id, AnimatorControllerParameterType.Float), value, dampTime, deltaTime);

    public float GetFloat(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Float);
        return i >= 0 ? _floats[i] : 0f;
    }

    public float GetFloat(int id)
    {
        int i = Index(id, AnimatorControllerParameterType.Float);
        return i >= 0 ? _floats[i] : 0f;
    }

    public void SetInteger(string name, int value)
    {
        int i = Index(name, AnimatorControllerParameterType.Int);
        if (i >= 0) _ints[i] = value;
    }

    public void SetInteger(int id, int value)
    {
        int i = Index(id, AnimatorControllerParameterType.Int);
        if (i >= 0) _ints[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Int);
        return i >= 0 ? _ints[i] : 0;
    }

    public int GetInteger(int id)
    {
        int i = Index(id, AnimatorControllerParameterType.Int);
        return i >= 0 ? _ints[i] : 0;
    }

    /// <summary>Whether the controller has a parameter of that name (no warning either way).</summary>
    public bool HasParameter(string name) => _controller is not null && _controller.TryGetParameterIndex(name, out _);

    // ---- parameter plumbing ------------------------------------------------------------------------------------

    private int Index(string name, AnimatorControllerParameterType type)
    {
        // The marker in front of the name keeps this warning's key apart from the bare name used
        // for a missing parameter, so one does not use up the other.
        if (_controller is null)
        {
            WarnOnce("\u0004" + name, $"Animator '{NameSafe}' has no controller; parameter '{name}' ignored.");
            return -1;
        }
        // Binding comes before the lookup because callers use the returned index directly on the
        // value arrays.
        EnsureBound();
        if (!_controller.TryGetParameterIndex(name, out int index))
        {
            WarnOnce(name, $"Animator '{NameSafe}': controller '{_controller.Name}' has no parameter '{name}'.");
            return -1;
        }
        return CheckType(index, type, name);
    }

    private int Index(int hash, AnimatorControllerParameterType type)
    {
        // The invariant culture gives a hash the same text, and so the same warning key, under any
        // regional setting.
        string label = hash.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_controller is null)
        {
            WarnOnce("\u0004#" + label, $"Animator '{NameSafe}' has no controller; parameter #{label} ignored.");
            return -1;
        }
        EnsureBound();
        if (!_controller.TryGetParameterIndex(hash, out int index))
        {
            WarnOnce("#" + label, $"Animator '{NameSafe}': controller '{_controller.Name}' has no parameter with hash {label}.");
            return -1;
        }
        // Passing the stored name instead of the hash makes a type mismatch share one warning key
        // whichever way the parameter was addressed.
        return CheckType(index, type, _controller.Parameters[index].Name);
    }

    private int CheckType(int index, AnimatorControllerParameterType wanted, string name)
    {
        AnimatorControllerParameterType actual = _controller!.Parameters[index].Type;
        if (actual == wanted) return index;
        // The wanted type is part of the key, so using one float parameter as a Bool and later as
        // an Int gives two separate warnings.
        WarnOnce("\u0005" + name + (int)wanted, $"Animator '{NameSafe}': parameter '{name}' is a {actual}, not a {wanted}.");
        return -1;
    }

    private void SetBoolean(int index, bool value)
    {
        if (index >= 0) _bools[index] = value;
    }

    private bool GetBoolean(int index) => index >= 0 && _bools[index];

    /// <summary>
    /// Setting a value outright also zeroes the stored damping velocity; otherwise the next damped
    /// call would carry on with speed from before the jump.
    /// </summary>
    private void SetFloatAt(int index, float value)
    {
        if (index < 0) return;
        _floats[index] = value;
        _dampVelocities[index] = 0f;
    }

    /// <summary>
    /// Each parameter keeps its smoothing velocity in _dampVelocities between calls. With dampTime
    /// 0 or less the value is set at once, even if no time has passed; with a positive dampTime and
    /// a deltaTime of 0 or less, value and velocity both stay as they are.
    /// </summary>
    private void DampFloatAt(int index, float value, float dampTime, float deltaTime)
    {
        if (index < 0) return;
        if (dampTime <= 0f || deltaTime <= 0f)
        {
            if (dampTime <= 0f) SetFloatAt(index, value);
            return;
        }
        _floats[index] = Mathf.SmoothDamp(_floats[index], value, ref _dampVelocities[index], dampTime, float.PositiveInfinity, deltaTime);
    }

    private string NameSafe => GameObjectInternal?.Name ?? nameof(Animator);
}
