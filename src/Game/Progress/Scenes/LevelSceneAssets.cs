/*
 * Connects the names and paths used in scene data to the code that builds or configures them.
 * Register gives Prefabs a builder for each scenery path, and SceneComponentRegistry a callback
 * for each component name, which copies the scene's fields onto the component. The entries made
 * here are checked first, so one registered earlier under the same key stays in force.
 */
using Platform.Bindings;
using Platform.Engine;

namespace Korvane;

/// <summary>
/// The scenery the level scenes place by prefab path: every prop of <see cref="PropFactory"/> under
/// "Assets/GameProject/Prefabs/Scenery/{name}.prefab" and the three ready-made dressings under the same folder;
/// and the lighting components the scenes name ("Light", "LevelAmbience").
/// </summary>
public static class LevelSceneAssets
{
    public const string SceneryFolder = "Assets/GameProject/Prefabs/Scenery/";

    /// <summary>
    /// Holds method references, so listing a dressing here builds nothing; the name becomes the
    /// file name in its prefab path.
    /// </summary>
    private static readonly (string Name, Func<GameObject> Build)[] Dressings =
    {
        ("IndustrialYard", SceneDressingFactory.IndustrialYard),
        ("CityStreet", SceneDressingFactory.CityStreet),
        ("DesertBase", SceneDressingFactory.DesertBase),
    };

    public static string GetSceneryPath(string name) => SceneryFolder + name + AssetUtility.PrefabExtension;

    /// <summary>Registers every scenery prefab that has no builder yet; safe to call again.</summary>
    public static void Register()
    {
        RegisterLighting();
        RegisterGround();
        BattleSceneMarkers.Register();
        foreach (string name in PropFactory.Names)
        {
            string path = GetSceneryPath(name);
            if (Prefabs.IsRegistered(path)) continue;
            string propName = name;
            // The null-forgiving mark rests on the name coming from PropFactory.Names; a name
            // listed there must be one that Build knows.
            Prefabs.Register(path, () => PropFactory.Build(propName)!);
        }

        foreach (var (name, build) in Dressings)
        {
            string path = GetSceneryPath(name);
            if (!Prefabs.IsRegistered(path)) Prefabs.Register(path, build);
        }
    }

    private static void RegisterLighting()
    {
        if (!SceneComponentRegistry.IsRegistered("Light"))
        {
            SceneComponentRegistry.Register<Light>("Light", static (light, fields) =>
            {
                // A missing or unrecognised kind gives a directional light, without an error.
                light.Type = fields.GetString("kind", "directional") switch
                {
                    "point" => LightType.Point,
                    "spot" => LightType.Spot,
                    _ => LightType.Directional,
                };
                // The light's own value is the fallback, so an absent field leaves intensity or
                // range as it was; an absent colour becomes white.
                light.Intensity = fields.GetFloat("intensity", light.Intensity);
                light.Range = fields.GetFloat("range", light.Range);
                Vector3 color = fields.GetVector3("color", new Vector3(1f, 1f, 1f));
                light.Color = new Color(color.X, color.Y, color.Z, 1f);
            });
        }

        if (!SceneComponentRegistry.IsRegistered(nameof(LevelAmbience)))
        {
            SceneComponentRegistry.Register<LevelAmbience>(nameof(LevelAmbience), static (ambience, fields) =>
            {
                // This fallback repeats the default of LevelAmbience.AmbientColor, so the two must
                // change together; the colours below fall back to the component's own values.
                Vector3 color = fields.GetVector3("color", new Vector3(0.55f, 0.58f, 0.62f));
                ambience.AmbientColor = new Color(color.X, color.Y, color.Z, 1f);
                ambience.SkyColor = ColorOf(fields.GetVector3("sky", ToVector(ambience.SkyColor)));
                ambience.SkyHorizonColor = ColorOf(fields.GetVector3("horizon", ToVector(ambience.SkyHorizonColor)));
                ambience.FogColor = ColorOf(fields.GetVector3("fog", ToVector(ambience.FogColor)));
            });
        }
    }

    /// <summary>"GroundSurface": surface (a <see cref="GroundKind"/> name), base and accent colours, tile and skirt in metres.</summary>
    private static void RegisterGround()
    {
        if (SceneComponentRegistry.IsRegistered(nameof(GroundSurface))) return;
        SceneComponentRegistry.Register<GroundSurface>(nameof(GroundSurface), static (ground, fields) =>
        {
            string surface = fields.GetString("surface", nameof(GroundKind.Concrete));
            // TryParse also accepts numeric text, so "99" would parse even with no such member;
            // IsDefined rejects it. A bad name throws here, while an absent field means Concrete.
            if (!Enum.TryParse(surface, ignoreCase: true, out GroundKind kind) || !Enum.IsDefined(kind))
                throw new InvalidDataException($"unknown ground surface '{surface}'");
            var look = new GroundLook(kind, ColorOf(fields.GetVector3("base", new Vector3(0.5f, 0.5f, 0.5f))),
                ColorOf(fields.GetVector3("accent", new Vector3(0.35f, 0.35f, 0.35f))), fields.GetFloat("tile", 6f));
            ground.Apply(look, fields.GetFloat("skirt", 0f));
        });
    }

    /// <summary>
    /// Scene fields carry three components, so alpha is fixed at 1. A default passed through
    /// ToVector and back keeps its red, green and blue but not its alpha.
    /// </summary>
    private static Color ColorOf(Vector3 v) => new(v.X, v.Y, v.Z, 1f);

    private static Vector3 ToVector(Color c) => new(c.R, c.G, c.B);
}
