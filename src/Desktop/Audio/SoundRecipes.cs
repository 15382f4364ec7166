/*
 * Turns an asset name into the two values SoundSynthesizer.Render needs: which recipe to run and
 * which seed to vary it with. ForName scans an ordered keyword table and falls back to Blip, while
 * Seed hashes the characters of the name. Both depend on nothing but the string, so one name gives
 * the same sound in every run.
 */
namespace Desktop.Audio;

/// <summary>
/// Picks a recipe for a sound asset name by the words in it ("Gun_Sniper_Fire", "UI_Button_Click", "Music_Shop").
/// The first keyword that matches wins, so the more specific words come first.
/// </summary>
public static class SoundRecipes
{
    /// <summary>
    /// Order decides when a name holds several keywords. "Gun_Sniper_Fire" also contains "fire" and
    /// "gun", but "sniper" stands higher, so it becomes SniperShot; "Gun_Sniper_Reload" becomes
    /// Reload, because "reload" stands higher still.
    /// </summary>
    private static readonly (string Keyword, SynthRecipe Recipe)[] Keywords =
    {
        ("music", SynthRecipe.Music),
        ("bgm", SynthRecipe.Music),
        ("voice", SynthRecipe.Voice),
        ("warn", SynthRecipe.Warning),
        ("siren", SynthRecipe.Warning),
        ("alarm", SynthRecipe.Warning),
        ("heartbeat", SynthRecipe.Warning),
        ("tick", SynthRecipe.Click),
        ("coin", SynthRecipe.Coin),
        ("diamond", SynthRecipe.Coin),
        ("collect", SynthRecipe.Coin),
        ("reload", SynthRecipe.Reload),
        ("rocket", SynthRecipe.RocketLaunch),
        ("missile", SynthRecipe.RocketLaunch),
        ("explo", SynthRecipe.Explosion),
        ("grenade", SynthRecipe.Explosion),
        ("boom", SynthRecipe.Explosion),
        ("sniper", SynthRecipe.SniperShot),
        ("whiz", SynthRecipe.BulletWhiz),
        ("win", SynthRecipe.Fanfare),
        ("fanfare", SynthRecipe.Fanfare),
        ("unlock", SynthRecipe.Fanfare),
        ("fail", SynthRecipe.Fail),
        ("death", SynthRecipe.Fail),
        ("notenough", SynthRecipe.Fail),
        ("not_enough", SynthRecipe.Fail),
        ("click", SynthRecipe.Click),
        ("button", SynthRecipe.Click),
        ("select", SynthRecipe.Click),
        ("close", SynthRecipe.Click),
        ("popup", SynthRecipe.Click),
        ("open", SynthRecipe.Click),
        ("hit", SynthRecipe.Impact),
        ("metal", SynthRecipe.Impact),
        ("wood", SynthRecipe.Impact),
        ("stone", SynthRecipe.Impact),
        ("footstep", SynthRecipe.Footsteps),
        ("run", SynthRecipe.Footsteps),
        ("fire", SynthRecipe.Gunshot),
        ("shot", SynthRecipe.Gunshot),
        ("shoot", SynthRecipe.Gunshot),
        ("gun", SynthRecipe.Gunshot),
        ("volley", SynthRecipe.Gunshot),
        ("burst", SynthRecipe.Gunshot),
    };

    public static SynthRecipe ForName(string assetName)
    {
        string name = Path.GetFileNameWithoutExtension(assetName);
        for (int i = 0; i < Keywords.Length; i++)
        {
            if (name.Contains(Keywords[i].Keyword, StringComparison.OrdinalIgnoreCase)) return Keywords[i].Recipe;
        }

        return SynthRecipe.Blip;
    }

    /// <summary>A stable number from the name (string hashes change per process), to vary sounds of one kind.</summary>
    public static uint Seed(string assetName)
    {
        // FNV-1a over the UTF-16 characters, relying on uint multiplication to wrap. Unlike the
        // keyword search it is case-sensitive and takes the string whole, so a path or extension
        // left in changes the seed.
        uint hash = 2166136261;
        foreach (char c in assetName)
        {
            hash ^= c;
            hash *= 16777619;
        }

        // Zero is kept out because a xorshift generator started at zero yields only zeros.
        return hash == 0 ? 1u : hash;
    }
}
