namespace Platform.Engine;

/// <summary>Resumes in the next frame's routine phase, after that frame's fixed steps.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
