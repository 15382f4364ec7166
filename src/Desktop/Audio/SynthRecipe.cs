namespace Desktop.Audio;

/// <summary>The kinds of sound the synthesizer can make.</summary>
public enum SynthRecipe
{
    Blip,
    Gunshot,
    SniperShot,
    RocketLaunch,
    Explosion,
    Reload,
    Click,
    Coin,
    Warning,
    Impact,
    BulletWhiz,
    Footsteps,
    Fanfare,
    Fail,
    Voice,
    Music,
}
