using Platform.Engine;

namespace Korvane;

/// <summary>
/// One fragment of a crumbling cover: it waits on the cover without gravity or contacts, falls when its fifth of
/// the cover's hit points is gone, and once it has lain on the ground for 1.5 s gives up its body and rests there
/// until the cover is set up again.
/// </summary>
public sealed class ObsFragment : MonoBehaviour, ICollisionHandler
{
    public const float RestTime = 1.5f;

    public Vector3 mInitFragment_Pos;
    public Quaternion mInitFragment_Rot = Quaternion.Identity;
    public Vector3 mInitFragment_Scale = Vector3.One;
    public bool mIsFragmentActive;
    public Rigidbody? mCurBody_Rig;
    public Timer? mRecycleFragment_Timer;
    public bool isDoneFall;

    /// <summary>Records where the fragment sits on its cover.</summary>
    public void SetObsFragmentInitPos()
    {
        mInitFragment_Pos = Transform.LocalPosition;
        mInitFragment_Rot = Transform.Rotation;
        mInitFragment_Scale = Transform.LocalScale;
    }

    public void InitFirst() => SetObsFragmentInitPos();

    /// <summary>Back on the cover, whole and still: a body without gravity or contacts.</summary>
    public void InitFragment()
    {
        mRecycleFragment_Timer?.Cancel();
        mRecycleFragment_Timer = null;
        Transform.LocalPosition = mInitFragment_Pos;
        Transform.Rotation = mInitFragment_Rot;
        Transform.LocalScale = mInitFragment_Scale;
        if (GetComponent<BoxCollider>() is null) GameObject.AddComponent<BoxCollider>();
        mCurBody_Rig = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        GameObject.SetActive(true);
        mCurBody_Rig.IsKinematic = false;
        mCurBody_Rig.Velocity = Vector3.Zero;
        mCurBody_Rig.AngularVelocity = Vector3.Zero;
        mCurBody_Rig.UseGravity = false;
        mCurBody_Rig.DetectCollisions = false;
        mCurBody_Rig.Constraints = RigidbodyConstraints.None;
        mIsFragmentActive = false;
        isDoneFall = false;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Layer == PhysicsLayers.Plane) ArriveTarget();
    }

    public void ArriveTarget()
    {
        if (mIsFragmentActive) return;
        mIsFragmentActive = true;
        mRecycleFragment_Timer?.Cancel();
        mRecycleFragment_Timer = Timer.Register(RestTime, RecycleFragmentCallBack);
    }

    /// <summary>The fragment lies where it fell, with no body left to simulate.</summary>
    public void RecycleFragmentCallBack()
    {
        if (mCurBody_Rig is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.UseGravity = false;
        }
        if (GetComponent<BoxCollider>() is { } box) Platform.Engine.Object.Destroy(box);
        if (mCurBody_Rig is not null) Platform.Engine.Object.Destroy(mCurBody_Rig);
        mCurBody_Rig = null;
        mRecycleFragment_Timer?.Cancel();
        mRecycleFragment_Timer = null;
    }

    protected override void OnDestroy()
    {
        mRecycleFragment_Timer?.Cancel();
        mRecycleFragment_Timer = null;
    }
}
