namespace Platform.Engine;

/// <summary>
/// Implemented by a behaviour on the animator's object to place inverse-kinematics goals. Called once per layer with
/// the IK pass on, after the frame's pose is written; goals hold for that frame only, so set them here every frame.
/// </summary>
public interface IAnimatorIKHandler
{
    void OnAnimatorIK(int layerIndex);
}
