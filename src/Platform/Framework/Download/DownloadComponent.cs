using Platform.Framework.Core;

namespace Platform.Framework.Download;

/// <summary>
/// The download module's place in the frame (before the resources). The game downloads nothing: resources ship
/// with it and its one request goes through the web-request component, so this component has no operations.
/// </summary>
public sealed class DownloadComponent : FrameworkComponent
{
    public override UpdateStage Stage => UpdateStage.Loading;
}
