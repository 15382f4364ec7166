using Platform.Engine;

namespace Korvane;

/// <summary>Turns its object at a constant speed (degrees per second of game time) about the switched-on axes.</summary>
public sealed class ImageRotateAnimation : MonoBehaviour
{
    public bool m_IsActive = true;
    public float m_AnimSpeed = -4f;
    public bool m_RotX;
    public bool m_RotY;
    public bool m_RotZ = true;

    protected override void Update()
    {
        if (!m_IsActive) return;
        float angle = (float)(Time.GameTime * m_AnimSpeed);
        Transform.LocalEulerAngles = new Vector3(m_RotX ? angle : 0f, m_RotY ? angle : 0f, m_RotZ ? angle : 0f);
    }
}
