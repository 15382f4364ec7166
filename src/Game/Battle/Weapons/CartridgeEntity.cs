using Platform.Engine;

namespace Korvane;

/// <summary>An ejected shell: appears at the ejection port, turned to the side of the hide point, and is hidden after its lifetime.</summary>
public sealed class CartridgeEntity : Entity
{
    private float m_tempcCartridgeTime;
    private CartridgeData? m_CartridgeData;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_CartridgeData = userData as CartridgeData;
        m_tempcCartridgeTime = 0f;
        if (m_CartridgeData?.ActorOracle is not { } actor) return;
        ArmsEnity? gun = actor.FiringGun;
        if (gun?.TransformBulletShell is { } port) CachedTransform.Position = port.Position;
        if (actor.GetCurGamerConcealLocation() is { } point) CachedTransform.LocalRotation = ShellRotation((int)point._LocationType, actor.IdleActorRotate) ?? CachedTransform.LocalRotation;
    }

    /// <summary>The shell's rotation at a hide point of kind 1 to 4: facing back from the player, mirrored on the left side; null for other kinds.</summary>
    public static Quaternion? ShellRotation(int locationType, Vector3 idleRotate)
    {
        if (locationType is < 1 or > 4) return null;
        Vector3 r = locationType is 1 or 3 ? -idleRotate : idleRotate;
        return Quaternion.Euler(r.X, r.Y + 180f, r.Z);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_tempcCartridgeTime > (m_CartridgeData?.DestoryTime ?? ArmsEntityData.ShellLifetime))
        {
            GameController.Entity.HideEntity(Entity.Id);
            return;
        }
        m_tempcCartridgeTime += elapseSeconds;
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        m_tempcCartridgeTime = 0f;
        base.OnHide(isShutdown, userData);
    }
}
