/*
 * Turns play requests into asset loads and, when a load ends, into a sound on one voice of a named
 * group. Play hands out a serial id, files it in _loading and starts the load; OnAssetLoaded then
 * picks, configures and starts a voice, while refusals and failed loads end in Fail. Stopping a
 * sound that is still loading moves its id from _loading to _cancelledLoads, and the load callback
 * later drops the result. Update must keep running, since it advances the voices and frees those
 * that have finished.
 */
using System.Numerics;
using Platform.Framework.Core;
using Platform.Framework.Event;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Platform.Framework.Utility;

namespace Platform.Framework.Sound;

/// <summary>
/// Sounds in groups of voices. <see cref="PlaySound(string,string,int,PlaySoundParams?,Entity.Entity?,object?)"/> returns a
/// serial id at once; the sound starts when its asset has loaded, on a free voice or on a busy one of lower priority
/// (or equal priority unless the group avoids that). Results: <see cref="PlaySoundSuccessEventArgs"/> /
/// <see cref="PlaySoundFailureEventArgs"/>. The voices themselves are the backend's <see cref="ISoundAgentHelper"/>.
/// </summary>
public sealed class SoundComponent : FrameworkComponent
{
    private readonly ResourceComponent _resources;
    private readonly EventComponent _events;
    private readonly Func<ISoundAgentHelper> _agentHelperFactory;
    private readonly Dictionary<string, SoundGroup> _groups = new(StringComparer.Ordinal);
    private readonly List<SoundGroup> _groupList = new();
    private readonly HashSet<int> _loading = new();
    private readonly HashSet<int> _cancelledLoads = new();
    private readonly LoadAssetCallbacks _callbacks;
    /// <summary>
    /// Raised before use, so ids start at 1 and 0 stays free to mark an idle voice.
    /// </summary>
    private int _nextSerialId;
    private double _realTime;
    private bool _isShutdown;

    public SoundComponent(ResourceComponent resources, EventComponent events, Func<ISoundAgentHelper>? agentHelperFactory = null)
    {
        _resources = resources ?? throw new ArgumentNullException(nameof(resources));
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _agentHelperFactory = agentHelperFactory ?? (static () => new SilentSoundAgentHelper());
        _callbacks = new LoadAssetCallbacks(OnAssetLoaded, OnAssetFailed);
    }

    public override UpdateStage Stage => UpdateStage.Other;

    public int SoundGroupCount => _groups.Count;

    /// <summary>Pauses all audio output (the listener); the backend reads it.</summary>
    public bool ListenerPaused { get; set; }

    public bool AddSoundGroup(string soundGroupName, int soundAgentCount, bool avoidBeingReplacedBySamePriority = false, bool mute = false, float volume = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(soundGroupName);
        if (soundAgentCount <= 0) throw new ArgumentOutOfRangeException(nameof(soundAgentCount), "A sound group needs at least one agent.");
        if (_groups.ContainsKey(soundGroupName)) return false;
        // Mute and volume are set while the group has no voices, so no helper is touched yet;
        // AddAgent pushes them to each new voice. The Volume setter clamps, so 1.5 becomes 1.
        var group = new SoundGroup(soundGroupName, avoidBeingReplacedBySamePriority) { Mute = mute, Volume = volume };
        for (int i = 0; i < soundAgentCount; i++) group.AddAgent(new SoundAgent(group, _agentHelperFactory()));
        _groups.Add(soundGroupName, group);
        _groupList.Add(group);
        return true;
    }

    public bool HasSoundGroup(string soundGroupName) => soundGroupName is not null && _groups.ContainsKey(soundGroupName);

    /// <summary>
    /// A null name gives null instead of the exception the dictionary would throw, and Play counts
    /// on that to report a missing group as an ordinary failure.
    /// </summary>
    public SoundGroup? GetSoundGroup(string soundGroupName) => soundGroupName is not null && _groups.TryGetValue(soundGroupName, out var group) ? group : null;

    public IReadOnlyList<SoundGroup> GetAllSoundGroups() => _groupList;

    public bool IsLoadingSound(int serialId) => _loading.Contains(serialId);

    public int[] GetAllLoadingSoundSerialIds() => _loading.ToArray();

    public int PlaySound(string soundAssetName, string soundGroupName, int priority = 0, PlaySoundParams? playSoundParams = null, Entity.Entity? bindingEntity = null, object? userData = null) =>
        Play(soundAssetName, soundGroupName, priority, playSoundParams, bindingEntity, null, userData);

    public int PlaySound(string soundAssetName, string soundGroupName, int priority, PlaySoundParams? playSoundParams, Vector3 worldPosition, object? userData = null) =>
        Play(soundAssetName, soundGroupName, priority, playSoundParams, null, worldPosition, userData);

    /// <summary>Stops a playing sound (with a fade) or cancels one still loading; false when there is no such sound.</summary>
    public bool StopSound(int serialId, float fadeOutSeconds = 0f)
    {
        // A sound still loading has no voice to fade, so only its id moves over; OnAssetLoaded
        // then unloads the asset without playing it or firing an event.
        if (_loading.Remove(serialId))
        {
            _cancelledLoads.Add(serialId);
            return true;
        }
        var agent = FindAgent(serialId);
        if (agent is null) return false;
        StopAgent(agent, fadeOutSeconds);
        return true;
    }

    public void StopAllLoadedSounds(float fadeOutSeconds = 0f)
    {
        foreach (var group in _groupList)
        {
            foreach (var agent in group.Agents)
            {
                // Voices already fading carry a negative id and are included, so a call with no
                // fade cuts them off at once.
                if (agent.SerialId != 0) StopAgent(agent, fadeOutSeconds);
            }
        }
    }

    public void StopAllLoadingSounds()
    {
        foreach (int serialId in _loading) _cancelledLoads.Add(serialId);
        _loading.Clear();
    }

    public bool PauseSound(int serialId, float fadeOutSeconds = 0f)
    {
        var agent = FindAgent(serialId);
        if (agent is null) return false;
        // The flag keeps the voice: without it, Update and IsIdle would take a helper that no
        // longer plays for a finished sound, and free or reuse it.
        agent.IsPaused = true;
        agent.Helper.Pause(fadeOutSeconds);
        return true;
    }

    public bool ResumeSound(int serialId, float fadeInSeconds = 0f)
    {
        var agent = FindAgent(serialId);
        if (agent is null || !agent.IsPaused) return false;
        agent.IsPaused = false;
        agent.Helper.Resume(fadeInSeconds);
        return true;
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        _realTime += realElapseSeconds;
        for (int g = 0; g < _groupList.Count; g++)
        {
            var agents = _groupList[g].Agents;
            for (int i = 0; i < agents.Count; i++)
            {
                var agent = agents[i];
                // Only 0 is skipped. Fading voices have negative ids and must still be updated, as
                // this is where they are freed once silent.
                if (agent.SerialId == 0) continue;
                agent.Helper.Update(elapseSeconds, realElapseSeconds);
                // A sound that ran out frees its voice and its asset.
                if (!agent.Helper.IsPlaying && !agent.IsPaused) ResetAgent(agent);
            }
        }
    }

    public override void Shutdown()
    {
        // Set first so that a load finishing later is unloaded in OnAssetLoaded. The stop below
        // has no fade, so voices are released now.
        _isShutdown = true;
        StopAllLoadingSounds();
        StopAllLoadedSounds();
    }

    /// <summary>
    /// The id is taken before the checks, so a failed request returns one too, matching its failure
    /// event. The priority argument goes only to the asset load; competition for voices uses the
    /// Priority in the play parameters.
    /// </summary>
    private int Play(string soundAssetName, string soundGroupName, int priority, PlaySoundParams? playSoundParams, Entity.Entity? bindingEntity, Vector3? worldPosition, object? userData)
    {
        int serialId = ++_nextSerialId;
        playSoundParams ??= PlaySoundParams.Create();
        if (string.IsNullOrEmpty(soundAssetName))
        {
            Fail(serialId, soundAssetName ?? string.Empty, soundGroupName ?? string.Empty, "Sound asset name is invalid.", userData);
            return serialId;
        }
        if (GetSoundGroup(soundGroupName) is not { } group)
        {
            Fail(serialId, soundAssetName, soundGroupName ?? string.Empty, TextUtility.Format("Sound group '{0}' is not exist.", soundGroupName), userData);
            return serialId;
        }
        // Recorded before LoadAsset, so the id can already be removed should the callback run
        // inside that call.
        _loading.Add(serialId);
        _resources.LoadAsset(soundAssetName, priority, _callbacks, new PlayRequest(serialId, group, playSoundParams, bindingEntity, worldPosition, userData));
        return serialId;
    }

    private void OnAssetLoaded(string assetName, object asset, float duration, object? userData)
    {
        var request = (PlayRequest)userData!;
        // Remove is tested first, so a cancelled id is cleaned up even after shutdown.
        if (_cancelledLoads.Remove(request.SerialId) || _isShutdown)
        {
            _resources.UnloadAsset(asset);
            return;
        }
        _loading.Remove(request.SerialId);

        var parameters = request.Parameters;
        var agent = PickAgent(request.Group, parameters.Priority);
        if (agent is null)
        {
            _resources.UnloadAsset(asset);
            Fail(request.SerialId, assetName, request.Group.Name, TextUtility.Format("Sound '{0}' was ignored: every agent of group '{1}' plays a sound of higher priority.", assetName, request.Group.Name), request.UserData);
            return;
        }
        // A nonzero id means the voice still holds an older sound, either one being replaced or a
        // finished one that Update has not freed yet. Its asset must be released before the field
        // is overwritten.
        if (agent.SerialId != 0) ResetAgent(agent);

        var helper = agent.Helper;
        // The voice's id is still 0 here, so on refusal it stays idle and only the asset and the
        // helper need undoing.
        if (!helper.SetSoundAsset(asset))
        {
            _resources.UnloadAsset(asset);
            helper.Reset();
            Fail(request.SerialId, assetName, request.Group.Name, TextUtility.Format("Sound asset '{0}' can not be played.", assetName), request.UserData);
            return;
        }
        agent.SerialId = request.SerialId;
        agent.SoundAsset = asset;
        agent.StartTime = _realTime;
        agent.IsPaused = false;
        helper.Time = parameters.Time;
        helper.Loop = parameters.Loop;
        helper.Priority = parameters.Priority;
        helper.Pitch = parameters.Pitch;
        helper.PanStereo = parameters.PanStereo;
        helper.SpatialBlend = parameters.SpatialBlend;
        helper.MaxDistance = parameters.MaxDistance;
        helper.DopplerLevel = parameters.DopplerLevel;
        // These setters combine the value with the group's: muted if either is, and volumes
        // multiply, so group 0.5 and sound 0.8 give 0.4.
        agent.MuteInSoundGroup = parameters.MuteInSoundGroup;
        agent.VolumeInSoundGroup = parameters.VolumeInSoundGroup;
        helper.SetBindingEntity(request.BindingEntity);
        if (request.WorldPosition is { } position) helper.SetWorldPosition(position);
        helper.Play(parameters.FadeInSeconds);
        _events.Fire(this, PlaySoundSuccessEventArgs.Create(request.SerialId, assetName, agent, duration, request.UserData));
    }

    private void OnAssetFailed(string assetName, string errorMessage, object? userData)
    {
        var request = (PlayRequest)userData!;
        if (_cancelledLoads.Remove(request.SerialId)) return;
        _loading.Remove(request.SerialId);
        Fail(request.SerialId, assetName, request.Group.Name, errorMessage, request.UserData);
    }

    /// <summary>
    /// Returns the first idle voice, else the best one to replace, else null. The lowest priority
    /// goes first and the older sound breaks a tie. Example: voices of priority 3, 1 and 1 started
    /// at 5, 12 and 8, and the new sound has 2. The first is skipped as 3 is above 2, the second
    /// becomes the candidate, and the third takes over because 8 is earlier than 12.
    /// </summary>
    private static SoundAgent? PickAgent(SoundGroup group, int priority)
    {
        SoundAgent? candidate = null;
        foreach (var agent in group.Agents)
        {
            if (agent.IsIdle) return agent;
            int busyPriority = agent.Helper.Priority;
            bool replaceable = busyPriority < priority || (busyPriority == priority && !group.AvoidBeingReplacedBySamePriority);
            if (!replaceable) continue;
            if (candidate is null
                || busyPriority < candidate.Helper.Priority
                || (busyPriority == candidate.Helper.Priority && agent.StartTime < candidate.StartTime))
            {
                candidate = agent;
            }
        }
        return candidate;
    }

    private SoundAgent? FindAgent(int serialId)
    {
        // Idle voices carry 0, so without this check a search for 0 would return one of them.
        if (serialId == 0) return null;
        foreach (var group in _groupList)
        {
            foreach (var agent in group.Agents)
            {
                if (agent.SerialId == serialId) return agent;
            }
        }
        return null;
    }

    /// <summary>
    /// Frees the voice now or leaves that to Update. With a fade, id 7 becomes -7, and Abs keeps it
    /// at -7 when the voice is stopped again.
    /// </summary>
    private void StopAgent(SoundAgent agent, float fadeOutSeconds)
    {
        agent.Helper.Stop(fadeOutSeconds);
        agent.IsPaused = false;
        // With a fade the backend keeps playing until the fade ends; the update frees the voice then.
        if (fadeOutSeconds <= 0f || !agent.Helper.IsPlaying) ResetAgent(agent);
        else agent.SerialId = -Math.Abs(agent.SerialId); // fading out: no longer found by id, freed when the fade ends
    }

    private void ResetAgent(SoundAgent agent)
    {
        // Kept aside because the field is cleared before the unload. The helper is reset first, so
        // it is not left holding an asset that is already unloaded.
        var asset = agent.SoundAsset;
        agent.SerialId = 0;
        agent.SoundAsset = null;
        agent.IsPaused = false;
        agent.Helper.Reset();
        if (asset is not null) _resources.UnloadAsset(asset);
    }

    private void Fail(int serialId, string assetName, string groupName, string message, object? userData)
    {
        Log.Warning(message);
        _events.Fire(this, PlaySoundFailureEventArgs.Create(serialId, assetName, groupName, message, userData));
    }

    /// <summary>
    /// Travels through the loader as its user data, so one callback pair can serve many loads; the
    /// caller's own user data rides inside and is passed on in the events.
    /// </summary>
    private sealed record PlayRequest(int SerialId, SoundGroup Group, PlaySoundParams Parameters, Entity.Entity? BindingEntity, Vector3? WorldPosition, object? UserData);
}
