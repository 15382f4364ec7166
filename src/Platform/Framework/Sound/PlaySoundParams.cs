namespace Platform.Framework.Sound;

/// <summary>How one sound plays. <see cref="Priority"/> is the sound's priority among agents (not the load priority).</summary>
public sealed class PlaySoundParams
{
    public float Time { get; set; }

    public bool MuteInSoundGroup { get; set; }

    public bool Loop { get; set; }

    public int Priority { get; set; }

    public float VolumeInSoundGroup { get; set; } = 1f;

    public float FadeInSeconds { get; set; }

    public float Pitch { get; set; } = 1f;

    public float PanStereo { get; set; }

    /// <summary>0 is 2D, 1 is fully 3D.</summary>
    public float SpatialBlend { get; set; }

    public float MaxDistance { get; set; } = 100f;

    public float DopplerLevel { get; set; } = 1f;

    public static PlaySoundParams Create() => new();
}
