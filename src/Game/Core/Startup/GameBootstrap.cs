using Platform.Backend;
using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Resource;
using Platform.Framework.Sound;
using Platform.Framework.UI;
using Object = Platform.Engine.Object;

namespace Korvane;

/// <summary>
/// Builds the start scene in code: the row types, the asset loaders and prefabs (the component bundle and
/// every screen), the UI, sound and entity groups, the entry object with its components and loading pages,
/// and the six procedures. The entrance procedure starts at the end of the first frame.
/// </summary>
public static class GameBootstrap
{
    public const string BuildInfoAsset = "Assets/GameProject/Data/BuildInfo.json";
    public const string EntryObjectName = "GameController";

    /// <summary>UI groups and their depths, bottom first.</summary>
    public static IReadOnlyList<(string Name, int Depth)> UIGroups { get; } = Array.AsReadOnly(new[]
    {
        ("Default", 0), ("Popup", 1), ("Top", 2), ("Tips", 3),
    });

    /// <summary>Sound groups and how many sounds each plays at once.</summary>
    public static IReadOnlyList<(string Name, int Agents)> SoundGroups { get; } = Array.AsReadOnly(new[]
    {
        (SoundExtension.MusicGroup, 1), (SoundExtension.SoundGroup, 12), (SoundExtension.UISoundGroup, 4),
    });

    /// <summary>Starts the game on a host (the desktop program and the start-up tests); returns the entry object.</summary>
    public static GameObject Boot(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return Boot(host.Framework);
    }

    /// <summary>
    /// Starts the game on a framework entry; returns the entry object. Screens open only on a framework whose
    /// UI form helper builds game objects (a <see cref="GameHost"/>'s).
    /// </summary>
    public static GameObject Boot(FrameworkEntry framework)
    {
        ArgumentNullException.ThrowIfNull(framework);
        FrameworkComponents.Use(framework);
        GameController.ClearRegistry();
        var resources = framework.GetRequired<ResourceComponent>();
        Prefabs.RegisterLoaders(resources);
        var dataTables = framework.GetRequired<Platform.Framework.DataTable.DataTableComponent>();
        DataTableExtension.RegisterRowTypes(dataTables);
        framework.GetRequired<Platform.Framework.Localization.LocalizationComponent>().SetHelper(new CustomLocalizationHelper());

        RegisterAssets(resources);
        ConfigureGroups(framework);

        GameObject entry = BuildEntryObject(resources);
        framework.GetRequired<Platform.Framework.Procedure.ProcedureComponent>().Initialize(
            new ProcedureStart(),
            new ProcedureInitResources(),
            new ProcedurePreload(),
            new ProcedureChangeScene(),
            new ProcedureMainUI(),
            new ProcedureBattle());
        return entry;
    }

    /// <summary>The prefabs the start loads before the main menu takes input, whatever the record holds.</summary>
    public static IReadOnlyList<string> FirstPrefabs { get; } = Array.AsReadOnly(new[]
    {
        AssetUtility.GetDynamicComponent(), AssetUtility.GetGunShopCameraPath(), AssetUtility.GetCameraComponentPath(), MainFormPrefab.AssetPath,
    });

    /// <summary>
    /// Builds the templates of <see cref="FirstPrefabs"/> before their loads ask for them, so the loads only copy
    /// them. For a host that boots while something slower runs beside it (the desktop window opening); the
    /// templates then live exactly as if their loads had built them.
    /// </summary>
    public static void PrebuildFirstPrefabs()
    {
        ShowcaseAssets.RegisterRig(); // registered again, and kept, when the gun catalogue is built
        foreach (string path in FirstPrefabs) Prefabs.GetTemplate(path);
    }

    private static void RegisterAssets(ResourceComponent resources)
    {
        resources.RegisterLoader(AssetUtility.GetFontAsset(ProcedurePreload.FontName), static (_, _) => GameFonts.CreateMainFont());
        Prefabs.Register(AssetUtility.GetDynamicComponent(), DynamicComponentBundle.Build);
        TipFormPrefab.Register();
        ScreenLayouts.Register();
        EnemyPrefabs.Register();
        BannerBGFormPrefab.Register();
        BattleAssets.Register(resources);
        RoleShowcaseAssets.Register(resources);
        // Last, so a real screen registered above is never replaced by its placeholder.
        ScreenPlaceholders.RegisterMissing();
    }

    private static void ConfigureGroups(FrameworkEntry framework)
    {
        var ui = framework.GetRequired<UIComponent>();
        foreach (var (name, depth) in UIGroups) ui.AddUIGroup(name, depth, new UGuiGroupHelper(name));

        var sound = framework.GetRequired<SoundComponent>();
        foreach (var (name, agents) in SoundGroups) sound.AddSoundGroup(name, agents);

        var entities = framework.GetRequired<Platform.Framework.Entity.EntityComponent>();
        foreach (string name in EntityExtension.EntityGroupNames) entities.AddEntityGroup(name);
    }

    private static GameObject BuildEntryObject(ResourceComponent resources)
    {
        var entry = new GameObject(EntryObjectName);
        Object.DontDestroyOnLoad(entry);
        entry.AddComponent<GameController>();
        var builtinData = entry.AddComponent<BuiltinDataComponent>();
        builtinData.BuildInfoTextAsset = ReadTextAsset(resources.ContentRoot, BuildInfoAsset);
        LoadingCanvas.Build(entry.Transform);
        entry.AddComponent<ProcedureLauncher>();
        return entry;
    }

    // The build information belongs to the start scene itself, so it is read as the scene is built.
    private static TextAsset? ReadTextAsset(string contentRoot, string assetName)
    {
        if (!AssetPath.TryResolve(contentRoot, assetName, out string path, out _) || !File.Exists(path)) return null;
        return new TextAsset(assetName, File.ReadAllBytes(path));
    }
}
