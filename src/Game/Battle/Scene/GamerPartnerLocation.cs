using Platform.Engine;

namespace Korvane;

/// <summary>A partner point; placed in scenes but never indexed.</summary>
public class GamerPartnerLocation : MonoBehaviour
{
}
