using Platform.Engine;

namespace Korvane;

/// <summary>Shows and returns its enemy's off-screen pointer by itself.</summary>
public class PointOutRender : MonoBehaviour
{
    public HostesEnityBase? enemy;
}
