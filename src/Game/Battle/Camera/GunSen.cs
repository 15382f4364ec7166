namespace Korvane;

/// <summary>The camera sensitivity record of one gun.</summary>
public sealed class GunSen
{
    /// <summary>The player's setting for the gun, 0 to 1 as the settings slider sets it.</summary>
    public float SettingFormSenValue = 0.5f;

    /// <summary>The gun's own sensitivity factor from the gun table.</summary>
    public float ConfigSenValue = 1f;
}
