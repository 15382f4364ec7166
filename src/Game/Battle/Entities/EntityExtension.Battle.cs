using Platform.Framework.Entity;

namespace Korvane;

/// <summary>The battle's own entity shows.</summary>
public static partial class EntityExtension
{
    public const int EffectPriority = 80;

    /// <summary>A timed effect in the group "Effect"; it hides itself after its keep time.</summary>
    public static void ShowEffect(this EntityComponent entityComponent, EffectData? data) =>
        entityComponent.ShowEntity(typeof(Effect), EffectGroup, EffectPriority, data);
}
