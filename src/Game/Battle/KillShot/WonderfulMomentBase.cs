using Platform.Engine;

namespace Korvane;

/// <summary>
/// The kill-shot object: rides the bullet to its targets, then applies the damage and pays the reward. Until the kill
/// shot's camera ride is in, it applies the damage at once, so a final shot still ends the level.
/// </summary>
public class WonderfulMomentBase : MonoBehaviour
{
    public Renderer[] Bullet_MeshRender = Array.Empty<Renderer>();

    [NotCopied] public GameBase? m_GameBase;

    [NotCopied] public double Reward;

    public void SetReward(double reward) => Reward = reward;

    public virtual void PlayKillTimeAnim(GameBase gameBase, Transform[] target, Action callback)
    {
        m_GameBase = gameBase;
        callback();
        GameObject.SetActive(false);
    }
}
