/*
 * Animators copy these defaults into their own arrays when they bind, so a later edit leaves
 * already bound values unchanged.
 */
namespace Platform.Engine;

/// <summary>A named parameter of a controller with its starting value.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
    }

    public string Name { get; }

    /// <summary>
    /// If two names share a hash, lookup by hash finds the parameter added first.
    /// </summary>
    public int NameHash { get; }

    public AnimatorControllerParameterType Type { get; }

    public float DefaultFloat { get; set; }

    public int DefaultInt { get; set; }

    /// <summary>
    /// Read only when the type is Bool; a trigger starts false whatever is set here.
    /// </summary>
    public bool DefaultBool { get; set; }

    public override string ToString() => $"{Name} ({Type})";
}
