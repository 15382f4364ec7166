using Platform.Bindings;
using Platform.Engine;

namespace Korvane;

/// <summary>
/// The battle camera rig: the rig object (follow position and rest rotation), its aim pivot (yaw and pitch), the
/// recoil pivot under it and the main camera at the end; the hand's rocket point and the aim target hang on the pivot.
/// </summary>
public static class BattleCameraRig
{
    public const string RigName = "CameraComponent";

    public static GameObject Build()
    {
        GameObject root = Prefabs.CreateRoot(RigName);
        GameCameraEntity rig = root.AddComponent<GameCameraEntity>();
        Transform pivot = ModelParts.Node(root.Transform, "Rotate_Trans", Vector3.Zero);
        Transform recoil = ModelParts.Node(pivot, "RecoillCam_Trans", Vector3.Zero);
        Transform shake = ModelParts.Node(recoil, "ShakeCam_Trans", Vector3.Zero);
        CameraVibrationCom sineShake = shake.GameObject.AddComponent<CameraVibrationCom>();
        sineShake.VibrationExtent = new Vector3(0f, 0.04f, 0f);
        sineShake.VibrationAngle = new Vector3(0.8f, 0f, 0.5f);
        sineShake.Enabled = false;
        var cameraObject = new GameObject("MainGameCamera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.SetParent(shake, false);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = rig.CamMaxFov;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 600f;
        camera.Depth = 0f;
        camera.CullingMask = GameCameraController.NormalCameraLayerMask;
        cameraObject.AddComponent<AudioListener>();
        rig.Shake_Cam = cameraObject.AddComponent<CameraVibrationScene>();
        rig.shake_NewCam = sineShake;
        rig.CamGroup = new[] { camera, HandCamera(cameraObject.Transform, rig.CamMaxFov) };
        rig.Rotate_Trans = pivot;
        rig.RecoillCam_Trans = recoil;
        rig.IKShootTarget_Trans = ModelParts.Node(pivot, "IKShootTarget_Trans", new Vector3(0f, 0f, 10f));
        rig.FirstRocketPoint_Obj = ModelParts.Node(pivot, "FirstRocketPoint_Obj", new Vector3(0.25f, -0.25f, 0.5f)).GameObject;
        return root;
    }

    /// <summary>
    /// Draws only the first-person hand, over the world with a fresh depth buffer, so the hand gun never sinks into
    /// the cover in front of the player and the aim view's mask can leave the hand out.
    /// </summary>
    private static Camera HandCamera(Transform mainCamera, float fieldOfView)
    {
        var handObject = new GameObject("HandCamera");
        handObject.Transform.SetParent(mainCamera, false);
        Camera hand = handObject.AddComponent<Camera>();
        hand.FieldOfView = fieldOfView;
        hand.NearClipPlane = 0.01f;
        hand.FarClipPlane = 5f;
        hand.Depth = 1f;
        hand.ClearFlags = CameraClearFlags.Depth;
        hand.CullingMask = LayerMask.GetMask("Hand");
        return hand;
    }
}
