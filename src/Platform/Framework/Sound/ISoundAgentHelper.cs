using System.Numerics;

namespace Platform.Framework.Sound;

/// <summary>
/// One voice of the audio backend. The framework sets the effective mute and volume (group and sound combined)
/// and asks it to play, pause, resume and stop with fades; the backend reports <see cref="IsPlaying"/>.
/// </summary>
public interface ISoundAgentHelper
{
    bool IsPlaying { get; }

    /// <summary>Seconds into the sound.</summary>
    float Time { get; set; }

    float Length { get; }

    bool Mute { get; set; }

    bool Loop { get; set; }

    int Priority { get; set; }

    float Volume { get; set; }

    float Pitch { get; set; }

    float PanStereo { get; set; }

    float SpatialBlend { get; set; }

    float MaxDistance { get; set; }

    float DopplerLevel { get; set; }

    /// <summary>Takes the loaded sound; false when the asset is not a sound this backend can play.</summary>
    bool SetSoundAsset(object soundAsset);

    /// <summary>Follows the entity's instance while playing (null: stop following).</summary>
    void SetBindingEntity(Entity.Entity? bindingEntity);

    void SetWorldPosition(Vector3 worldPosition);

    void Play(float fadeInSeconds);

    void Stop(float fadeOutSeconds);

    void Pause(float fadeOutSeconds);

    void Resume(float fadeInSeconds);

    /// <summary>Back to silence, without an asset.</summary>
    void Reset();

    void Update(float elapseSeconds, float realElapseSeconds);
}
