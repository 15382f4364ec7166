using Platform.Framework.Entity;

namespace Korvane;

/// <summary>The role showcase's entity shows: the showcase scene and the role models, group "ActorShop".</summary>
public static partial class EntityExtension
{
    public static void ShowActorShopCamera(this EntityComponent entityComponent, ActorShopCameraEntityData? data) =>
        entityComponent.ShowEntity(typeof(ShowActorGFScene), ActorShopGroup, Constant.AssetPriority.ActorShop, data);

    public static void ShowShopActor(this EntityComponent entityComponent, ActorShowActorEntityData? data) =>
        entityComponent.ShowEntity(typeof(ActorShowGFEnity), ActorShopGroup, Constant.AssetPriority.ActorShop, data);

    /// <summary>The showcase model's entity type of a weapon class.</summary>
    public static EnumEntity ShowcaseEntityOf(ArmAimType aimType) => aimType switch
    {
        ArmAimType.SniperArm => EnumEntity.ActorShowSniperEnity,
        ArmAimType.RocketArm => EnumEntity.ActorShowRocketEnity,
        _ => EnumEntity.ActorShowGunnerEnity,
    };
}
