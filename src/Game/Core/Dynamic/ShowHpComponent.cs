using Platform.Engine;

namespace Korvane;

/// <summary>The world-anchored HUD widgets (hit-point bars, damage numbers, warnings). Registered as GameController.ShowHp; the battle fills it in.</summary>
public sealed class ShowHpComponent : MonoBehaviour
{
    /// <summary>Shows or updates the hit-point bar anchored to <paramref name="sliderPos"/>.</summary>
    public void ShowEnemySlider(Transform sliderPos, int curHp, int maxHp)
    {
    }

    public void RecycleEnemySlider(Transform sliderPos)
    {
    }

    /// <summary>The player's bar; <paramref name="isNoTime"/> keeps it on screen.</summary>
    public void ShowPlayerSlider(ProtagonistEntityBase playerEnity, int curHp, int maxHp, bool isNoTime)
    {
    }

    public void RecyclePlayerSlider()
    {
    }

    public void RecycleCurPlayerSlider()
    {
    }

    /// <summary>A floating damage number at a world point.</summary>
    public void ShowTxtHp(int hp, Vector3 pos, bool isHead, bool isCrit)
    {
    }

    /// <summary>Starts the attack warning over <paramref name="enemy"/>; <paramref name="hurtType"/> is a <see cref="HurtWarnEnum"/> value.</summary>
    public void ShowAttackWanning(Transform enemy, float cdTime, int hurtType)
    {
    }

    public void RecycleAttackWarnning(Transform transform)
    {
    }

    /// <summary>Moves the thrower's attack warning onto its grenade, which it then follows.</summary>
    public void BombWarning(Transform enemy, Transform bomb)
    {
    }

    public void ShowMissileBulletTips(Transform missBulletTran, float time)
    {
    }

    public void RecycleMissileBulletTips(Transform missBulletTran)
    {
    }

    public void ShowNoBodyTips(Transform enemy)
    {
    }

    public void RecycleBossNoBodyTips(Transform enemy)
    {
    }

    public void ShowWeak(Transform enemy)
    {
    }

    public void RecycleWeak(Transform enemy)
    {
    }

    /// <summary>The direction tip toward an enemy that hit the player.</summary>
    public void ShowHurtTip(Transform enemyTransform)
    {
    }

    /// <summary>Returns the off-screen pointer of <paramref name="enemy"/>.</summary>
    public void RecyclePoint(Transform enemy)
    {
    }
}
