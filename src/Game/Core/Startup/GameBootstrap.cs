using Platform.Engine;
using Platform.Framework.Core;
using Platform.Framework.Resource;
using Platform.Framework.Sound;
using Platform.Framework.UI;
using Object = Platform.Engine.Object;

namespace Korvane;

/// <summary>
/// Builds the start scene in code: the row types, the asset loaders and prefabs, the UI, sound and entity
/// groups, the entry object with its components and loading pages, and the six procedures. The entrance
/// procedure starts at the end of the first frame.
/// </summary>
public static partial class GameBootstrap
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

    /// <summary>Starts the game on a framework entry; returns the entry object.</summary>
    public static GameObject Boot(FrameworkEntry framework)
    {
        ArgumentNullException.ThrowIfNull(framework);
        FrameworkComponents.Use(framework);
        GameController.ClearRegistry();
        var resources = framework.GetRequired<ResourceComponent>();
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

    private static void RegisterAssets(ResourceComponent resources)
    {
        resources.RegisterLoader(AssetUtility.GetFontAsset(ProcedurePreload.FontName), static (_, _) => new FontAsset(ProcedurePreload.FontName, SystemFonts.FindSans()));
        RegisterPrefab(resources, AssetUtility.GetDynamicComponent(), DynamicComponentBundle.Build);
        RegisterScreens(resources);
    }

    /// <summary>
    /// A prefab loads as a template: built once per load, kept inactive and out of the scenes, so that
    /// instances are copies of it.
    /// </summary>
    internal static void RegisterPrefab(ResourceComponent resources, string assetPath, Func<GameObject> build)
    {
        resources.RegisterLoader(assetPath, (_, _) =>
        {
            GameObject template = build();
            template.SetActive(false);
            Object.DontDestroyOnLoad(template);
            return template;
        });
    }

    private static void ConfigureGroups(FrameworkEntry framework)
    {
        var ui = framework.GetRequired<UIComponent>();
        foreach (var (name, depth) in UIGroups) ui.AddUIGroup(name, depth, CreateUIGroupHelper(name));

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
        BuildLoadingCanvas(entry.Transform);
        entry.AddComponent<ProcedureLauncher>();
        return entry;
    }

    // The build information belongs to the start scene itself, so it is read as the scene is built.
    private static TextAsset? ReadTextAsset(string contentRoot, string assetName)
    {
        if (!AssetPath.TryResolve(contentRoot, assetName, out string path, out _) || !File.Exists(path)) return null;
        return new TextAsset(assetName, File.ReadAllBytes(path));
    }

    private static partial IUIGroupHelper CreateUIGroupHelper(string groupName);

    private static partial void BuildLoadingCanvas(Transform parent);

    private static partial void RegisterScreens(ResourceComponent resources);
}
