namespace Korvane;

/// <summary>The after-battle pop-up queue: sign-in, rating prompt or idle box, at most one per battle result.</summary>
public sealed class AutoDialogControl : SingletonPattern<AutoDialogControl>
{
    private AutoDialogControl()
    {
    }

    /// <summary>Queues at most one after-battle pop-up.</summary>
    public void CheckAndAddPopObjLevelPop()
    {
    }
}
