using System.Collections;
using Platform.Engine;

namespace Korvane;

/// <summary>Enters the entrance procedure at the end of the first frame, once every start-up component has started.</summary>
public sealed class ProcedureLauncher : MonoBehaviour
{
    protected override void Start()
    {
        StartCoroutine(EnterAtEndOfFrame());
    }

    private static IEnumerator EnterAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        GameController.Procedure.StartProcedure<ProcedureStart>();
    }
}
