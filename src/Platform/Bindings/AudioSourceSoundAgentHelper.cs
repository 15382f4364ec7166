/*
 * Drives one engine audio source and layers fades and entity following over it. The source's
 * volume is the product of the set volume and a fade factor, so either can change without
 * disturbing the other. Play, Stop, Pause and Resume set up a fade through StartFade, and Update
 * must then run each frame to advance it and carry out the stop or pause waiting at its end.
 * Update also copies the bound entity's position first, whether or not a fade is running.
 */
using Platform.Engine;
using Platform.Framework.Sound;
using FrameworkEntity = Platform.Framework.Entity.Entity;
using NumericsVector3 = System.Numerics.Vector3;

namespace Platform.Bindings;

/// <summary>
/// A sound voice on an engine <see cref="AudioSource"/> (on its own object under the hidden "Sound Agents" root).
/// Fades run on real time. A sound bound to an entity follows that entity's object while it stays shown and keeps
/// its last place once the entity is hidden.
/// </summary>
public sealed class AudioSourceSoundAgentHelper : ISoundAgentHelper
{
    /// <summary>
    /// What happens to the source once the running fade reaches its target; None leaves it as it
    /// is.
    /// </summary>
    private enum FadeEnd
    {
        None,
        Stop,
        Pause,
    }

    private readonly GameObject _gameObject;
    private readonly AudioSource _source;
    private float _volume = 1f;
    /// <summary>
    /// Current fade factor, from 0 to 1, multiplied with _volume in ApplyVolume.
    /// </summary>
    private float _fade = 1f;
    private float _fadeFrom = 1f;
    private float _fadeTo = 1f;
    private float _fadeSeconds;
    private float _fadeElapsed;
    private FadeEnd _fadeEnd;
    private FrameworkEntity? _bindingEntity;
    /// <summary>
    /// The id at binding time; if the same entity object later carries another id, the sound stops
    /// following it.
    /// </summary>
    private int _bindingEntityId;

    public AudioSourceSoundAgentHelper()
    {
        _gameObject = new GameObject("Sound Agent");
        _gameObject.Transform.SetParent(BindingRoots.SoundAgents.Transform, false);
        _source = _gameObject.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
    }

    public AudioSource AudioSource => _source;

    public GameObject GameObject => _gameObject;

    public bool IsPlaying => _source.IsPlaying;

    public float Time
    {
        get => _source.Time;
        set => _source.Time = value;
    }

    public float Length => _source.Clip?.Length ?? 0f;

    public bool Mute
    {
        get => _source.Mute;
        set => _source.Mute = value;
    }

    public bool Loop
    {
        get => _source.Loop;
        set => _source.Loop = value;
    }

    public int Priority
    {
        get => _source.Priority;
        set => _source.Priority = value;
    }

    /// <summary>The volume the sound plays at once any fade is over.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => _source.Pitch;
        set => _source.Pitch = value;
    }

    /// <summary>Kept for the game to read; the engine's sources do not pan.</summary>
    public float PanStereo { get; set; }

    public float SpatialBlend
    {
        get => _source.SpatialBlend;
        set => _source.SpatialBlend = value;
    }

    public float MaxDistance
    {
        get => _source.MaxDistance;
        set => _source.MaxDistance = value;
    }

    /// <summary>Kept for the game to read; the engine has no Doppler effect.</summary>
    public float DopplerLevel { get; set; } = 1f;

    public bool SetSoundAsset(object soundAsset)
    {
        if (soundAsset is not AudioClip clip) return false;
        _source.Clip = clip;
        return true;
    }

    public void SetBindingEntity(FrameworkEntity? bindingEntity)
    {
        _bindingEntity = bindingEntity;
        _bindingEntityId = bindingEntity?.Id ?? 0;
        // Moves the sound at once, so it does not wait at its old place until the next Update.
        FollowBindingEntity();
    }

    public void SetWorldPosition(NumericsVector3 worldPosition)
    {
        // Without dropping the binding, the next Update would overwrite this position with the
        // entity's.
        _bindingEntity = null;
        _gameObject.Transform.Position = new Vector3(worldPosition.X, worldPosition.Y, worldPosition.Z);
    }

    public void Play(float fadeInSeconds)
    {
        _source.Play();
        StartFade(0f, 1f, fadeInSeconds, FadeEnd.None);
    }

    public void Stop(float fadeOutSeconds)
    {
        if (fadeOutSeconds > 0f && _source.IsPlaying)
        {
            // Starts at the current factor, so stopping halfway through a fade-in sinks from 0.5
            // instead of jumping to 1 first.
            StartFade(_fade, 0f, fadeOutSeconds, FadeEnd.Stop);
            return;
        }
        _source.Stop();
        // Cancels a pending fade and its end action, and puts the factor back to 1.
        StartFade(1f, 1f, 0f, FadeEnd.None);
    }

    public void Pause(float fadeOutSeconds)
    {
        if (fadeOutSeconds > 0f && _source.IsPlaying)
        {
            StartFade(_fade, 0f, fadeOutSeconds, FadeEnd.Pause);
            return;
        }
        _source.Pause();
    }

    public void Resume(float fadeInSeconds)
    {
        _source.UnPause();
        // While a pause fade is still running, the volume climbs back from where it is, for
        // example from 0.4. Once that fade has finished, Update has cleared _fadeEnd, so the
        // fade-in starts from 0.
        StartFade(_fadeEnd == FadeEnd.Pause ? _fade : 0f, 1f, fadeInSeconds, FadeEnd.None);
    }

    public void Reset()
    {
        _source.Stop();
        _source.Clip = null;
        _source.Mute = false;
        _source.Loop = false;
        _source.Pitch = 1f;
        _source.SpatialBlend = 0f;
        _bindingEntity = null;
        _bindingEntityId = 0;
        _gameObject.Transform.Position = Vector3.Zero;
        _volume = 1f;
        // Comes after _volume is restored, because StartFade writes the product of both to the
        // source.
        StartFade(1f, 1f, 0f, FadeEnd.None);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        FollowBindingEntity();
        // Nothing left to do when the time is used up and no end action waits.
        if (_fadeEnd == FadeEnd.None && _fadeElapsed >= _fadeSeconds) return;
        _fadeElapsed += realElapseSeconds;
        float t = _fadeSeconds <= 0f ? 1f : Math.Clamp(_fadeElapsed / _fadeSeconds, 0f, 1f);
        // Fading 1 to 0 over 2 s, after 0.5 s t is 0.25 and the factor 0.75; with a volume of 0.8
        // the source gets 0.6.
        _fade = _fadeFrom + (_fadeTo - _fadeFrom) * t;
        ApplyVolume();
        if (t < 1f) return;
        FadeEnd end = _fadeEnd;
        // Cleared so that the end action runs once and later updates can return early.
        _fadeEnd = FadeEnd.None;
        if (end == FadeEnd.Stop)
        {
            _source.Stop();
            // Only the factor is restored; the stopped source keeps its faded volume until the
            // next ApplyVolume.
            _fade = 1f;
        }
        else if (end == FadeEnd.Pause)
        {
            _source.Pause();
        }
    }

    private void StartFade(float from, float to, float seconds, FadeEnd end)
    {
        _fadeFrom = from;
        _fadeTo = to;
        _fadeSeconds = Math.Max(0f, seconds);
        _fadeElapsed = 0f;
        _fadeEnd = end;
        // A fade of zero or negative length lands on its target immediately.
        _fade = _fadeSeconds > 0f ? from : to;
        ApplyVolume();
        if (_fadeSeconds <= 0f && end != FadeEnd.None) Update(0f, 0f);
    }

    private void ApplyVolume()
    {
        if (!_source.IsDestroyed) _source.Volume = _volume * _fade;
    }

    private void FollowBindingEntity()
    {
        FrameworkEntity? entity = _bindingEntity;
        if (entity is null) return;
        // One failed check ends the binding for good: an entity shown again later is followed only
        // after another SetBindingEntity.
        if (!entity.IsShown || entity.Id != _bindingEntityId || entity.Handle is not GameObject target || target.IsDestroyed)
        {
            _bindingEntity = null;
            return;
        }
        _gameObject.Transform.Position = target.Transform.Position;
    }
}
