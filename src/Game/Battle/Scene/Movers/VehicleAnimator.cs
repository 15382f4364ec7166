using Platform.Engine;

namespace Korvane;

/// <summary>
/// The animator of a scene vehicle that comes without one: its body (every part but the wheels) rides on the
/// wheels as one piece. Base layer: "Drive", a blend on "CarBlendFloat" from 0, the engine idling (a fine shudder),
/// to 1, cruising (a slow bob, the nose lifted). An additive layer sways the body once on "ChangeDiretion", as it
/// leans into a turn.
/// </summary>
public static class VehicleAnimator
{
    public const string DriveState = "Drive";
    public const string SwayState = "Sway";
    public const string StillState = "Still";
    public const float IdleBlend = 0f, CruiseBlend = 1f;
    public const float SwayLength = 1f;

    /// <summary>The body turns about this point of the vehicle (near the axles).</summary>
    private static readonly Vector3 Pivot = new(0f, 0.3f, 0f);

    /// <summary>Adds the animator to <paramref name="vehicle"/> with a controller of its own, keyed on its body parts.</summary>
    public static Animator Attach(GameObject vehicle)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        var parts = new List<(string Path, Vector3 Position, Quaternion Rotation)>();
        foreach (Transform child in vehicle.Transform)
        {
            if (child.Name.StartsWith("Wheel", StringComparison.Ordinal) || child.Name.StartsWith("Hub", StringComparison.Ordinal)) continue;
            if (child.GetComponent<Renderer>() is null) continue;
            parts.Add((child.Name, child.LocalPosition, child.LocalRotation));
        }

        var controller = new AnimatorController("Vehicle_" + vehicle.Name)
            .AddFloat(TrainCarMoveAnim.CarBlendFloat)
            .AddTrigger(TrainCarMoveAnim.ChangeDiretion);
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        layer.AddState(DriveState, new BlendTree("Drive", TrainCarMoveAnim.CarBlendFloat)
            .AddChild(Rigid("Idle", 0.2f, true, parts, 4, k => (new Vector3(0f, 0.006f * MathF.Sin(k * MathF.Tau), 0f), new Vector3(0f, 0f, 0.3f * MathF.Sin(k * 2f * MathF.Tau)))), IdleBlend)
            .AddChild(Rigid("Cruise", 0.8f, true, parts, 8, k => (new Vector3(0f, 0.015f * MathF.Sin(k * MathF.Tau), 0f), new Vector3(-1.5f + 0.5f * MathF.Sin(k * MathF.Tau), 0f, 0f))), CruiseBlend));

        AnimatorControllerLayer sway = controller.AddLayer("Turn");
        sway.BlendingMode = AnimatorLayerBlendingMode.Additive;
        AnimatorState still = sway.AddState(StillState);
        AnimatorState lean = sway.AddState(SwayState, Rigid("Sway", SwayLength, false, parts, 6,
            k => (Vector3.Zero, new Vector3(0f, 0f, 4f * MathF.Sin(MathF.Min(1f, k / 0.3f) * MathF.PI * 0.5f) * (1f - Smooth(MathF.Max(0f, (k - 0.3f) / 0.7f)))))));
        sway.AddAnyStateTransition(lean).When(TrainCarMoveAnim.ChangeDiretion).WithDuration(0f);
        lean.AddTransition(still).WithExitTime(1f).WithDuration(0f);

        Animator animator = vehicle.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>A clip moving every part as one rigid body: <paramref name="motion"/> gives, for 0 to 1 through the clip, the lift and the turn about the pivot.</summary>
    private static AnimationClip Rigid(string name, float length, bool loop, List<(string Path, Vector3 Position, Quaternion Rotation)> parts, int keys,
        Func<float, (Vector3 Offset, Vector3 Euler)> motion)
    {
        var clip = new AnimationClip("Vehicle" + name, length, loop);
        for (int i = 0; i <= keys; i++)
        {
            float k = (float)i / keys;
            (Vector3 offset, Vector3 euler) = motion(loop && i == keys ? 0f : k);
            Quaternion turn = Quaternion.Euler(euler);
            foreach ((string path, Vector3 position, Quaternion rotation) in parts)
            {
                clip.AddPositionKey(path, length * k, Pivot + turn * (position - Pivot) + offset);
                clip.AddRotationKey(path, length * k, turn * rotation);
            }
        }
        return clip;
    }
}
