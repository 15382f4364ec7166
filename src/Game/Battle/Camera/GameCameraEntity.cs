namespace Korvane;

/// <summary>The battle camera rig, created from its asset (not through the entity manager).</summary>
public class GameCameraEntity : Entity
{
    /// <summary>The level's intro camera path is running.</summary>
    public bool isRedeyCamDoPath;
}
