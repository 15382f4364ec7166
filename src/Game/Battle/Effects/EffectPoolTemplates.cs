/*
 * Each public method builds a fresh object tree, attaches the component that drives it and returns
 * that component. Impact and Blood share AsHitEffect, which wires the particles; BulletHole does
 * its own wiring because its particles sit on a child. MineWarning builds two ripples, each with
 * its own controller from RippleController, and hands their animators to the marker, which
 * switches them through one shared bool parameter.
 */
using Platform.Engine;

namespace Korvane;

/// <summary>The effect pool's templates, built in code: impacts per material, blood, the bullet hole and the ground marker.</summary>
public static class EffectPoolTemplates
{
    private static readonly Color RippleColor = new(1f, 0.2f, 0.1f, 0.7f);

    public static HitEffectMono Impact(HitObstacleType material)
    {
        // Only iron gives sparks; every other material, including one added to the enum later,
        // falls back to dust.
        GameObject effect = material switch
        {
            HitObstacleType.IronTypeObs => EffectFactory.Sparks(),
            _ => EffectFactory.Dust(),
        };
        effect.Name = "Hit" + material;
        return AsHitEffect(effect, HitEffectEnumType.ObsType);
    }

    public static HitEffectMono Blood()
    {
        GameObject effect = EffectFactory.Blood();
        return AsHitEffect(effect, HitEffectEnumType.BloodType);
    }

    public static EinschussMono BulletHole()
    {
        var root = new GameObject("BulletHole");
        ModelParts.CylinderZ(root.Transform, "Hole", 0.05f, 0.01f, Vector3.Zero, ArtMaterials.Solid(new Color(0.08f, 0.08f, 0.08f, 1f)));
        GameObject sparks = EffectFactory.Sparks();
        sparks.Transform.SetParent(root.Transform, false);
        ParticleSystem particles = sparks.GetComponent<ParticleSystem>()!;
        // The particles wait for UseToEinschussFunc to play them instead of starting when the
        // object wakes.
        particles.PlayOnAwake = false;
        EinschussMono hole = root.AddComponent<EinschussMono>();
        // Must be set by hand: the particles are on the child, while the component's own Awake
        // lookup searches only the root.
        hole.particle_EinschussCpm = particles;
        return hole;
    }

    /// <summary>A ground marker of two growing rings; each ripple plays while its animator's "IsShow" is true.</summary>
    public static MineWarnMono MineWarning()
    {
        var root = new GameObject("MineWarning");
        var ripples = new Animator[2];
        for (int i = 0; i < ripples.Length; i++)
        {
            Transform holder = ModelParts.Node(root.Transform, "Ripple" + i, Vector3.Zero);
            // The ripple's clip scales the ring node; the flat disc under it keeps its own size, so the ring grows
            // across the ground and never up into a column in front of the cover camera.
            Transform ring = ModelParts.Node(holder, "Ring", Vector3.Zero);
            ModelParts.CylinderY(ring, "Disc", 1.2f, 0.02f, Vector3.Zero, ArtMaterials.Solid(RippleColor));
            // Starts at zero scale, so no disc shows before the animator first applies a clip.
            ring.LocalScale = Vector3.Zero;
            Animator animator = holder.GameObject.AddComponent<Animator>();
            animator.RuntimeAnimatorController = RippleController();
            ripples[i] = animator;
        }
        MineWarnMono marker = root.AddComponent<MineWarnMono>();
        // Order matters: the marker starts index 0 at once and index 1 after its delay, and it
        // ignores arrays shorter than two.
        marker.Animator_Ripple = ripples;
        return marker;
    }

    private static AnimatorController RippleController()
    {
        var controller = new AnimatorController("MineWarnRipple").AddBool(MineWarnMono.ShowParameter);
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        // The clips address their node by name, so "Ring" must match the node created under the
        // animator's holder in MineWarning.
        var hiddenClip = new AnimationClip("RippleHidden", 0.1f).AddScaleKey("Ring", 0f, Vector3.Zero).AddScaleKey("Ring", 0.1f, Vector3.Zero);
        // Over one second x and z go from 0.1 to 1 while y stays 1, so the ring widens tenfold
        // without gaining height.
        var rippleClip = new AnimationClip("Ripple", 1f, isLooping: true)
            .AddScaleKey("Ring", 0f, new Vector3(0.1f, 1f, 0.1f))
            .AddScaleKey("Ring", 1f, new Vector3(1f, 1f, 1f));
        AnimatorState hidden = layer.AddState("Hidden", hiddenClip);
        AnimatorState ripple = layer.AddState("Ripple", rippleClip);
        ripple.IsLooping = true;
        layer.DefaultState = hidden;
        // Zero duration makes both switches immediate, with no blend between the hidden and the
        // growing scale.
        hidden.AddTransition(ripple).When(MineWarnMono.ShowParameter).Duration = 0f;
        ripple.AddTransition(hidden).WhenNot(MineWarnMono.ShowParameter).Duration = 0f;
        return controller;
    }

    private static HitEffectMono AsHitEffect(GameObject effect, HitEffectEnumType kind)
    {
        ParticleSystem particles = effect.GetComponent<ParticleSystem>()!;
        particles.PlayOnAwake = false;
        HitEffectMono hit = effect.AddComponent<HitEffectMono>();
        hit.cur_Particle = particles;
        hit.CurHitEffectType = kind;
        return hit;
    }
}
