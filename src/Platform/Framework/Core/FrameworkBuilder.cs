/*
 * Assembles a complete FrameworkEntry in one method, passing components created early into the
 * constructors of later ones. The order of the Add calls matters: a dependency must exist before
 * its user, components in the same update stage run in creation order, and shutdown runs in
 * reverse, so users stop before what they depend on.
 */
using Platform.Framework.Base;
using Platform.Framework.Config;
using Platform.Framework.DataNode;
using Platform.Framework.DataTable;
using Platform.Framework.Debugger;
using Platform.Framework.Download;
using Platform.Framework.Entity;
using Platform.Framework.Event;
using Platform.Framework.FileSystem;
using Platform.Framework.Fsm;
using Platform.Framework.Localization;
using Platform.Framework.Network;
using Platform.Framework.ObjectPool;
using Platform.Framework.Procedure;
using Platform.Framework.Resource;
using Platform.Framework.Scene;
using Platform.Framework.Setting;
using Platform.Framework.Sound;
using Platform.Framework.UI;
using Platform.Framework.WebRequest;

namespace Platform.Framework.Core;

/// <summary>Creates the twenty standard components, wired together, in one entry.</summary>
public static class FrameworkBuilder
{
    /// <summary>
    /// Builds the standard entry and makes it the one <see cref="FrameworkComponents.Get{T}"/> serves.
    /// The settings file is read now.
    /// </summary>
    public static FrameworkEntry CreateStandard(FrameworkOptions options, bool makeCurrent = true)
    {
        ArgumentNullException.ThrowIfNull(options);
        var entry = new FrameworkEntry();
        // Add returns the component it registers, so the ones needed for wiring are kept in
        // locals.
        var events = entry.Add(new EventComponent());
        var pools = entry.Add(new ObjectPoolComponent());
        entry.Add(new DownloadComponent());
        entry.Add(new FileSystemComponent());
        var resources = entry.Add(new ResourceComponent(options.ContentRoot));
        entry.Add(new SceneComponent(resources, events, options.SceneHelper));
        var fsm = entry.Add(new FsmComponent());
        entry.Add(new ProcedureComponent(fsm));
        entry.Add(new BaseComponent());
        entry.Add(new ConfigComponent(resources, events));
        entry.Add(new DataNodeComponent());
        entry.Add(new DataTableComponent(resources, events));
        entry.Add(new DebuggerComponent());
        entry.Add(new LocalizationComponent(resources, events));
        entry.Add(new NetworkComponent());
        var settings = entry.Add(new SettingComponent(options.DataFolder));
        entry.Add(new EntityComponent(resources, events, options.EntityHelper, pools));
        entry.Add(new UIComponent(resources, events, options.UIFormHelper));
        entry.Add(new SoundComponent(resources, events, options.SoundAgentHelperFactory));
        entry.Add(new WebRequestComponent(events, options.HttpMessageHandler));
        // Runs before the entry is made current, so code that reaches the settings through
        // FrameworkComponents finds them already loaded.
        settings.Load();
        // With makeCurrent false the previous current entry stays in place, and the new one is
        // reachable only through the return value.
        if (makeCurrent) FrameworkComponents.Use(entry);
        return entry;
    }
}
