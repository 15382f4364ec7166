using Platform.Framework.Core;

namespace Platform.Framework.FileSystem;

/// <summary>
/// The packed file-system module's place in the frame. Assets are loose files under the content root
/// (see the resource component), so there are no packed file systems to manage.
/// </summary>
public sealed class FileSystemComponent : FrameworkComponent
{
    public override UpdateStage Stage => UpdateStage.Loading;
}
