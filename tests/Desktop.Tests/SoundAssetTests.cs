using Desktop.Audio;
using Platform.Backend;
using Platform.Engine;

namespace Desktop.Tests;

public class SoundAssetTests
{
    [Fact]
    public void EverySoundTheTablesNameIsMadeFromItsName()
    {
        List<string> names = SoundBank.NamesInTables(RepositoryRoot());

        Assert.Contains("Gun_Sniper_Fire", names);
        Assert.Contains("UI_Button_Click", names);
        Assert.Contains("Music_MainMenu", names);
        Assert.DoesNotContain("AssetName", names);

        var bank = new SoundBank();
        AudioClip clip = bank.Load("Assets/GameProject/Sound/Sounds/Gun_Sniper_Fire.wav");
        Assert.Equal("Gun_Sniper_Fire", clip.Name);
        Assert.NotNull(clip.Samples);
        Assert.True(clip.Length > 0.1f);
        Assert.Same(clip, bank.Load("Gun_Sniper_Fire.mp3"));
    }

    [Fact]
    public void AgentsFadeOutBeforeStoppingAndMuteSilencesThem()
    {
        var audio = new RecordingAudio();
        using var agent = new VoiceSoundAgentHelper(audio);
        Assert.True(agent.SetSoundAsset(AudioClip.Create("Music_Shop", new float[22050 * 4], 1, 22050)));
        Assert.False(agent.SetSoundAsset("not a clip"));

        agent.Volume = 0.8f;
        agent.Play(0f);
        Assert.True(agent.IsPlaying);
        Assert.Equal(0.8f, audio.Volume, 3);

        agent.Stop(1f);
        agent.Update(0.5f, 0.5f);
        Assert.True(agent.IsPlaying);
        Assert.Equal(0.4f, audio.Volume, 3);
        agent.Update(0.5f, 0.5f);
        Assert.False(agent.IsPlaying);

        agent.Play(0f);
        agent.Mute = true;
        Assert.Equal(0f, audio.Volume);
        agent.Pause(0f);
        Assert.False(agent.IsPlaying);
        agent.Resume(0f);
        Assert.True(agent.IsPlaying);
    }

    internal static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "Assets", "GameProject"))) folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("no Assets folder above the tests");
    }

    /// <summary>The silent backend's timing, plus the last volume set.</summary>
    private sealed class RecordingAudio : IAudioBackend
    {
        private readonly SilentAudio _inner = new();

        public float Volume { get; private set; } = 1f;

        public int CreateVoice() => _inner.CreateVoice();

        public void ReleaseVoice(int voice) => _inner.ReleaseVoice(voice);

        public void Play(int voice, AudioClip clip, float startTime, bool loop) => _inner.Play(voice, clip, startTime, loop);

        public void Stop(int voice) => _inner.Stop(voice);

        public void Pause(int voice) => _inner.Pause(voice);

        public void Resume(int voice) => _inner.Resume(voice);

        public void SetVolume(int voice, float volume) => Volume = volume;

        public void SetPitch(int voice, float pitch) => _inner.SetPitch(voice, pitch);

        public bool IsPlaying(int voice) => _inner.IsPlaying(voice);

        public float GetTime(int voice) => _inner.GetTime(voice);

        public void SetAllPaused(bool paused) => _inner.SetAllPaused(paused);

        public void Update(float realDeltaSeconds) => _inner.Update(realDeltaSeconds);
    }
}
