namespace Platform.Engine;

/// <summary>Resumes at the end of the current frame, after late update and drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
