namespace Korvane;

/// <summary>The battle camera's view: cover, aim, or moving to a cover.</summary>
public enum CameraState
{
    None = 0,
    Shoot = 1,
    Move = 2,
}
