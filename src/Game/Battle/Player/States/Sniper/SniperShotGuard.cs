namespace Korvane;

/// <summary>
/// The sniper's release rules, on real time since start-up (pauses and the time scale do not move them): a release
/// within 0.25 s of opening the scope is a tap and is dropped, as is one sooner than the fire interval after the
/// previous shot. The scope stamp lives in the player data and the last shot's stamp on the character.
/// </summary>
public static class SniperShotGuard
{
    public const float SniperProtectShootTime = 0.25f;

    /// <param name="fireRequested">The release flag; cleared by every verdict but <see cref="SniperShotVerdict.None"/>.</param>
    /// <param name="scopeOpenedAt">When the scope opened (0: not stamped); cleared by a tap.</param>
    /// <param name="lastShotAt">The last shot's stamp; set when the shot fires.</param>
    public static SniperShotVerdict Judge(ref bool fireRequested, ref float scopeOpenedAt, ref float lastShotAt, float now, float fireInterval)
    {
        if (!fireRequested) return SniperShotVerdict.None;
        fireRequested = false;
        if (scopeOpenedAt > 0f && now - scopeOpenedAt <= SniperProtectShootTime)
        {
            scopeOpenedAt = 0f;
            return SniperShotVerdict.DroppedTap;
        }

        if (now - lastShotAt < fireInterval) return SniperShotVerdict.DroppedTooSoon;
        lastShotAt = now;
        return SniperShotVerdict.Fired;
    }
}
