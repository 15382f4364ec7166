/*
 * Gives a test its own standard framework in a fresh temp folder, so tests don't share files or
 * components. A test writes assets under the content root, starts work through the component
 * properties, advances time with Step and reads what Record collected. Dispose must run at the end
 * to shut the framework down and remove the folder.
 */
using Platform.Framework.Core;
using Platform.Framework.DataTable;
using Platform.Framework.Entity;
using Platform.Framework.Event;
using Platform.Framework.Resource;
using Platform.Framework.Setting;
using Platform.Framework.UI;

namespace Platform.Tests.Framework;

/// <summary>A standard framework over a temp content root and data folder, stepped frame by frame.</summary>
public sealed class FrameworkHarness : IDisposable
{
    public FrameworkHarness(HttpMessageHandler? httpHandler = null)
    {
        Root = Directory.CreateTempSubdirectory("framework-tests-").FullName;
        Directory.CreateDirectory(Path.Combine(Root, "Content", "Assets"));
        Entry = FrameworkBuilder.CreateStandard(new FrameworkOptions
        {
            ContentRoot = Path.Combine(Root, "Content"),
            DataFolder = Path.Combine(Root, "Data"),
            HttpMessageHandler = httpHandler,
        }, makeCurrent: false);
    }

    public string Root { get; }

    public FrameworkEntry Entry { get; }

    public EventComponent Events => Entry.GetRequired<EventComponent>();

    public ResourceComponent Resources => Entry.GetRequired<ResourceComponent>();

    public DataTableComponent DataTables => Entry.GetRequired<DataTableComponent>();

    public EntityComponent Entities => Entry.GetRequired<EntityComponent>();

    public UIComponent UI => Entry.GetRequired<UIComponent>();

    public SettingComponent Settings => Entry.GetRequired<SettingComponent>();

    /// <summary>
    /// The name must be relative: Path.Combine drops the earlier parts when a later one is rooted.
    /// </summary>
    public string ContentPath(string assetName) => Path.Combine(Root, "Content", assetName);

    public void WriteAsset(string assetName, string text)
    {
        string path = ContentPath(assetName);
        // Creates missing parent folders, since File.WriteAllText does not.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void WriteAsset(string assetName, byte[] bytes)
    {
        string path = ContentPath(assetName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Nothing advances between calls, so queued events and loads wait for this. Game time and real
    /// time both move 1/60 s a frame.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Entry.Update(1f / 60f, 1f / 60f);
    }

    /// <summary>Records what a handler saw (the arguments themselves go back to the pool after delivery).</summary>
    public List<T> Record<T>(int eventId, Func<GameEventArgs, T> read)
    {
        var seen = new List<T>();
        // Subscribe before the action under test, as earlier events are not replayed. The returned
        // list keeps growing as events arrive.
        Events.Subscribe(eventId, (_, e) => seen.Add(read(e)));
        return seen;
    }

    public void Dispose()
    {
        // Shut down before deleting, so that components can still use their folders while closing.
        Entry.Shutdown();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
