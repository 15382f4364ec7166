using Platform.Engine;
using Platform.Framework.Logging;
using Platform.Tweening;

namespace Korvane;

/// <summary>
/// The level designer's side of an area's camera parameters: the component itself stands in for the camera to preview
/// the cover and shooting views at a hide point, stores the previewed pose in the path's last waypoint (and the next
/// area's first), and flies the path into the area. In play its preview cameras are dropped.
/// </summary>
public sealed partial class SceneCameraEditorCom
{
    public const string NoWaypointsMessage = "[Camera Point] Hasnot Camera Way Points";
    public const int PreviewPathResolution = 10;

    private static readonly Vector3 HidePointHeight = new(0f, 0.9f, 0f);

    /// <summary>Preview cameras of the authoring work have no place in play.</summary>
    protected override void Awake()
    {
        foreach (Camera preview in GetComponentsInChildren<Camera>(true)) Destroy(preview);
    }

    /// <summary>Sets <see cref="CamDir"/> to the side factor of hide point kind <paramref name="dir"/> (1 to 6); other kinds leave it.</summary>
    public void CheckPlayerPointDirPos(int dir)
    {
        switch (dir)
        {
            case 1: CamDir = LCIdlePos; break;
            case 2: CamDir = RCIdlePos; break;
            case 3: CamDir = LSIdlePos; break;
            case 4: CamDir = RSIdlePos; break;
            case 5: CamDir = FallIdlePos; break;
            case 6: CamDir = RocketIdlePos; break;
        }
    }

    /// <summary>The shooting offset of the editor hide point's kind (1 to 6), zero for any other kind or none.</summary>
    public Vector3 CheckPlayerPointDirShootPos() => (int)(PlayerHidePoint_Editor?._LocationType ?? 0) switch
    {
        1 => LCShootPos,
        2 => RCShootPos,
        3 => LSShootPos,
        4 => RSShootPos,
        5 => FallShootPos,
        6 => RocketShootPos,
        _ => Vector3.Zero,
    };

    /// <summary>Previews the shooting view at the editor hide point.</summary>
    public void ShootCamera()
    {
        if (PlayerHidePoint_Editor is not { } hide) return;
        CheckPlayerPointDirPos((int)hide.CheckLocationType());
        Vector3 v = CheckPlayerPointDirShootPos();
        CamOffset = new Vector3(v.X * CamDir, v.Y + CamOffsetPlayer.Y, v.Z);
        PlaceAtHidePoint(hide);
    }

    /// <summary>Previews the cover view at the editor hide point and stores it.</summary>
    public void EditorApplyFllowTransformPos()
    {
        SaveCamPosRot();
        if (PlayerHidePoint_Editor is not { } hide) return;
        CheckPlayerPointDirPos((int)hide.CheckLocationType());
        CamOffset = new Vector3(CamOffsetPlayer.X * CamDir, CamOffsetPlayer.Y, CamOffsetPlayer.Z);
        PlaceAtHidePoint(hide);
        SaveCamPosRot();
    }

    /// <summary>Stores the previewed pose in the path's last waypoint and in the next area's first one.</summary>
    public void SaveCamPosRot()
    {
        if (PlayerHidePoint_Editor is null) return;
        CamOffset = CamOffsetPlayer;
        if (WayCamPoints_Trans.Length == 0)
        {
            Log.Warning(NoWaypointsMessage);
            return;
        }
        Transform last = WayCamPoints_Trans[^1];
        last.EulerAngles = Transform.EulerAngles;
        last.Position = Transform.Position;
        if (NextCameraWayPoint is { } next)
        {
            next.Position = Transform.Position;
            next.EulerAngles = Transform.EulerAngles;
        }
    }

    /// <summary>Previews the flight into the area: along the waypoints, turning as the battle camera does, with the area's movers.</summary>
    public void CameraDoPath()
    {
        if (WayCamPoints_Trans.Length == 0)
        {
            Log.Warning(NoWaypointsMessage);
            return;
        }
        Transform t = Transform;
        t.Position = WayCamPoints_Trans[0].Position;
        t.LocalRotation = WayCamPoints_Trans[0].LocalRotation;
        t.DOKill();
        SetCamRot();
        Vector3[] rest = WayCamPoints_Trans.Skip(1).Select(static w => w.Position).ToArray();
        if (rest.Length > 0)
        {
            t.DOPath(rest, MathF.Max(0.01f, MoveCamTime), PathType.CatmullRom, PreviewPathResolution)
                .SetDelay(MathF.Max(0f, DoPathDelayTime)).SetEase(EaseCamType);
        }
        AreaPlaneMove_Com?.DoPlaneMovePath();
        CarMovePath_Com?.SetDoPathCarMoveIndex();
    }

    /// <summary>The preview's turn: through the key points one step per time, or one eased turn to the last waypoint.</summary>
    public void SetCamRot()
    {
        CameraRotateIndex = 0;
        if (RotateCamPointsArr_Trans.Length > 0)
        {
            DoCamRot();
            return;
        }
        if (WayCamPoints_Trans.Length == 0) return;
        Transform.DORotate(WayCamPoints_Trans[^1].EulerAngles, MathF.Max(0f, RotateCameraTime))
            .SetDelay(MathF.Max(0f, DoPathDelayTime)).SetEase(EaseCamType);
    }

    /// <summary>Step <see cref="CameraRotateIndex"/> of the turn: to key point index + 1 in that step's time; the chain ends after the last time.</summary>
    public void DoCamRot()
    {
        int step = CameraRotateIndex;
        if (step >= RotateCamTimeArr.Length || step + 1 >= RotateCamPointsArr_Trans.Length || RotateCamPointsArr_Trans[step + 1] is not { } next || !next)
        {
            CameraRotateIndex = 0;
            return;
        }
        Transform.DORotate(next.EulerAngles, MathF.Max(0f, RotateCamTimeArr[step])).SetEase(Ease.Linear).OnComplete(() =>
        {
            CameraRotateIndex = step + 1;
            DoCamRot();
        });
    }

    /// <summary>The component as the camera at the hide point: the base rotation turned by the kind's yaw, the offset turned by the aim pivot.</summary>
    private void PlaceAtHidePoint(GamerConcealLocation hide)
    {
        InitCamRotation = WayCamPoints_Trans.Length > 0 ? WayCamPoints_Trans[^1].EulerAngles : Transform.EulerAngles;
        Transform.LocalEulerAngles = new Vector3(InitCamRotation.X, InitCamRotation.Y + CheckPlayerPointDirRotate(), InitCamRotation.Z);
        Quaternion turn = Rotate_Trans?.Rotation ?? Quaternion.Identity;
        Transform.Position = hide.Transform.Position + HidePointHeight + turn * CamOffset;
    }
}
