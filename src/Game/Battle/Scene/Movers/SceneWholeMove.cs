using Platform.Engine;
using Platform.Tweening;

namespace Korvane;

/// <summary>A whole scene on the move (a train, a convoy): the scenery slides along its loop for ever while the battle runs.</summary>
public sealed class SceneWholeMove : MonoBehaviour
{
    public Transform[] MoveWayPoints_Trans = Array.Empty<Transform>();
    public float LoopSceneDoPathOnceTime = 10f;
    public Vector3 InitScenePos = new(0f, 0f, -200f);

    public bool IsMoving { get; private set; }

    public void DoMovePathAnim()
    {
        if (!ScenePaths.PlaceAtStart(Transform, MoveWayPoints_Trans)) return;
        Transform.Rotation = Quaternion.Identity;
        IsMoving = true;
        ScenePaths.Along(Transform, MoveWayPoints_Trans, LoopSceneDoPathOnceTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    public void Reset()
    {
        Transform.DOKill();
        Transform.Position = InitScenePos;
        IsMoving = false;
    }

    protected override void OnDestroy() => Transform.DOKill();
}
