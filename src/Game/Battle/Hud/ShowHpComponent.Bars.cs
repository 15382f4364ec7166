using Platform.Engine;

namespace Korvane;

/// <summary>Hit-point bars and damage numbers.</summary>
public sealed partial class ShowHpComponent
{
    public ShowHpAnimation? GetShowAnimItem()
    {
        EnsurePools();
        return m_HpAnimPool?.Take();
    }

    public ShowHpSliderComponent? GetShowHpSlider(Transform sliderPos)
    {
        EnsurePools();
        return m_EnemyHpSliderDicts?.Take(sliderPos);
    }

    public ShowHpSliderComponent? GetPlayerShowHpSlider()
    {
        EnsurePools();
        if (m_PlayerSliderPool is null) return null;
        if (m_PlayerHpSlider is null || !m_PlayerHpSlider) m_PlayerHpSlider = m_PlayerSliderPool.Take();
        return m_PlayerHpSlider;
    }

    /// <summary>Shows or updates the bar of <paramref name="sliderPos"/>; it goes back 2 s after its last update.</summary>
    public void ShowEnemySlider(Transform sliderPos, int curHp, int maxHp)
    {
        if (!sliderPos) return;
        ShowHpSliderComponent? bar = GetShowHpSlider(sliderPos);
        if (bar is null) return;
        bar.m_Owner = sliderPos;
        bar.SetValue(curHp, maxHp);
        bar.RestartHideTimer(() =>
        {
            if (sliderPos) RecycleEnemySlider(sliderPos);
        });
        ProjectAt(bar, sliderPos);
    }

    public void RecycleEnemySlider(Transform sliderPos) => m_EnemyHpSliderDicts?.Return(sliderPos);

    /// <summary>Shows or updates the player's bar; with <paramref name="isNoTime"/> it stays until returned explicitly.</summary>
    public void ShowPlayerSlider(ProtagonistEntityBase playerEnity, int curHp, int maxHp, bool isNoTime)
    {
        ShowHpSliderComponent? bar = GetPlayerShowHpSlider();
        if (bar is null) return;
        bar.m_CurEnity = playerEnity;
        bar.SetValue(curHp, maxHp);
        bar.UpdateBlink(maxHp > 0 ? (float)curHp / maxHp : 0f);
        bar.RestartHideTimer(() =>
        {
            if (IsShown(playerEnity) && !isNoTime) RecyclePlayerSlider();
        });
        ProjectPlayerBar(MainCamera);
    }

    public void RecyclePlayerSlider()
    {
        if (m_PlayerHpSlider is null) return;
        ShowHpSliderComponent bar = m_PlayerHpSlider;
        m_PlayerHpSlider = null;
        if (!bar) return;
        bar.ResetBar();
        m_PlayerSliderPool?.Return(bar);
    }

    public void RecycleCurPlayerSlider() => RecyclePlayerSlider();

    /// <summary>A floating damage number for a hit at the world point <paramref name="pos"/>; none behind the camera.</summary>
    public void ShowTxtHp(int hp, Vector3 pos, bool isHead, bool isCrit)
    {
        if (!TryProject(pos, out Vector2 start)) return;
        ShowHpAnimation? number = GetShowAnimItem();
        if (number is null) return;
        number.Play(hp, start, isHead, isCrit, () => Recycle(number));
    }

    public void Recycle(ShowHpAnimation hpAnimation)
    {
        if (!hpAnimation) return;
        hpAnimation.ResetNumber();
        m_HpAnimPool?.Return(hpAnimation);
    }

    /// <summary>
    /// The battle is left: every widget still in use goes back to its pool, so none keeps a left enemy (or the
    /// player) alive or keeps animating at the menu, where the HUD is switched off with the battle camera.
    /// </summary>
    public void ReturnAllWidgets()
    {
        if (!IsReady) return;
        m_EnemyHpSliderDicts!.ReturnAll();
        m_EnemyHurtWarning!.ReturnAll();
        m_WeakDic!.ReturnAll();
        m_BossNoBodyTipsDic!.ReturnAll();
        m_MissileBulletTipsDictory!.ReturnAll();
        m_MonsterUIpointDicts!.ReturnAll();
        RecyclePlayerSlider();
        m_PlayerSliderPool!.ReturnAll(static bar => bar.ResetBar());
        m_HpAnimPool!.ReturnAll(static number => number.ResetNumber());
        m_HurtTipsPool!.ReturnAll(static tip => tip.ResetTip());
    }

    /// <summary>Kept for its callers; the bars above do this work.</summary>
    public void ShowHPBar(Entity entity, float fromHPRatio, float toHPRatio)
    {
    }

    private static bool IsShown(Entity entity) =>
        entity.Available && entity.Entity is not null && entity.Handle is GameObject gameObject && gameObject && gameObject.ActiveInHierarchy;

    private void ProjectPlayerBar(Camera? camera)
    {
        ShowHpSliderComponent? bar = m_PlayerHpSlider;
        if (bar is null) return;
        if (!bar || bar.m_CurEnity is not { } player || !IsShown(player))
        {
            RecyclePlayerSlider();
            return;
        }
        if (camera is null || !camera.GameObject.ActiveInHierarchy) return;
        Vector3 position = player.GetHpSliderPos();
        bar.PlaceAt(new Vector2(position.X, position.Y));
    }
}
