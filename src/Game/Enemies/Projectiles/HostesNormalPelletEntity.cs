namespace Korvane;

/// <summary>An enemy bullet in flight.</summary>
public class HostesNormalPelletEntity : Entity
{
}
