using Platform.Framework.Core;

namespace Platform.Framework.Debugger;

/// <summary>The debugger window switch. The desktop build has no debugger window; the flag is kept for callers.</summary>
public sealed class DebuggerComponent : FrameworkComponent
{
    public bool ActiveWindow { get; set; }
}
