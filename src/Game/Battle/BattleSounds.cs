namespace Korvane;

/// <summary>Battle sounds by Sound-table id; quiet (no sound, no error) before the sound component exists.</summary>
public static class BattleSounds
{
    public static int? Play(int soundId) => GameController.Sound?.PlaySound((EnumSound)soundId);

    public static void Stop(int serialId) => GameController.Sound?.StopSound(serialId);

    public static void StopAll() => GameController.Sound?.StopAllLoadedSounds();
}
