namespace Korvane;

/// <summary>An enemy grenade; it detaches from the thrower when it lands.</summary>
public class HostesBombEntity : Entity
{
}
