namespace Korvane;

/// <summary>The car crew: an ordinary soldier in every respect but its model.</summary>
public class HostesEnityCar : HostesEnityBase
{
}
