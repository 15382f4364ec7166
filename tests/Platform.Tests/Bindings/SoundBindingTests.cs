/*
 * Plays sounds through the sound component and checks the audio source behind the first agent of
 * the "Effects" group. The constructor adds that group, which must exist before a sound is played
 * in it. Each test starts one sound, steps the host until the agent reports that it is playing,
 * and then reads the clip, volume or position.
 */
using Platform.Bindings;
using Platform.Engine;
using Platform.Framework.Entity;
using Platform.Framework.Sound;
using Platform.Tests.Host;

namespace Platform.Tests.Bindings;

public sealed class SoundBindingTests : HostTestBase
{
    private const string ShotSound = "Assets/GameProject/Sounds/Gun/BindingShot.mp3";

    public SoundBindingTests()
    {
        Sounds.AddSoundGroup("Effects", 2);
    }

    private SoundComponent Sounds => Host.Framework.GetRequired<SoundComponent>();

    /// <summary>
    /// Looks only at agent 0, so it fits tests that play a single sound in an otherwise idle group.
    /// </summary>
    private static AudioSourceSoundAgentHelper Agent(SoundComponent sounds) =>
        (AudioSourceSoundAgentHelper)sounds.GetSoundGroup("Effects")!.Agents[0].Helper;

    /// <summary>
    /// No sound file is written for these rows. The clip takes the file name without folder or
    /// extension, so Sounds/UI/Click.wav gives "Click".
    /// </summary>
    [Theory]
    [InlineData("Assets/GameProject/Sounds/Gun/BindingShot.mp3", "BindingShot")]
    [InlineData("Assets/GameProject/Sounds/UI/Click.wav", "Click")]
    [InlineData("Assets/GameProject/Music/Menu.ogg", "Menu")]
    public void A_sound_with_no_file_plays_a_clip_named_after_it_and_ends(string asset, string clipName)
    {
        int serial = Sounds.PlaySound(asset, "Effects");
        var agent = Agent(Sounds);
        Assert.True(Host.RunUntil(() => agent.IsPlaying, 5), "the sound did not start");

        Assert.Equal(clipName, agent.AudioSource.Clip!.Name);
        Assert.True(serial > 0);
        // The sound is not looped and must end by itself, hence the far longer limit than for its
        // start.
        Assert.True(Host.RunUntil(() => !agent.IsPlaying, 90), "the sound did not end");
    }

    [Fact]
    public void A_fade_in_raises_the_volume_over_real_time()
    {
        // Looping keeps the sound playing for the whole measurement, so the volume read at the end
        // is the fade's target.
        Sounds.PlaySound(ShotSound, "Effects", 0, new PlaySoundParams { FadeInSeconds = 0.5f, Loop = true, VolumeInSoundGroup = 0.8f });
        var agent = Agent(Sounds);
        Assert.True(Host.RunUntil(() => agent.IsPlaying, 5));
        float early = agent.AudioSource.Volume;

        Host.RunFrames(60);

        // 0.4 is half the target of 0.8: a sound that started at full volume would fail here.
        Assert.True(early < 0.4f, $"the volume started at {early}");
        Assert.Equal(0.8f, agent.AudioSource.Volume, 3);
    }

    public sealed class CarrierLogic : GameObjectEntityLogic
    {
    }

    [Fact]
    public void A_sound_bound_to_an_entity_follows_it_while_it_is_shown()
    {
        const string prefab = "Assets/GameProject/Prefabs/Entities/BindingCarrier.prefab";
        Prefabs.Register(prefab, () => Prefabs.CreateRoot("Carrier"));
        try
        {
            var entities = Host.Framework.GetRequired<EntityComponent>();
            entities.AddEntityGroup("Carriers");
            entities.ShowEntity<CarrierLogic>(-1, prefab, "Carriers");
            Assert.True(Host.RunUntil(() => entities.HasEntity(-1), 5));
            var entity = entities.GetEntity(-1)!;
            var carrier = (GameObject)entity.Handle;

            Sounds.PlaySound(ShotSound, "Effects", 0, new PlaySoundParams { Loop = true, SpatialBlend = 1f }, entity);
            var agent = Agent(Sounds);
            Assert.True(Host.RunUntil(() => agent.IsPlaying, 5));
            carrier.Transform.Position = new Vector3(3f, 0f, 4f);
            // The frames let the agent pick up the carrier's new position.
            Host.RunFrames(2);
            Assert.Equal(new Vector3(3f, 0f, 4f), agent.GameObject.Transform.Position);

            entities.HideEntity(-1);
            // The carrier moves after it is hidden; the agent must stay at (3, 0, 4), where it
            // last followed it.
            carrier.Transform.Position = new Vector3(-9f, 0f, 0f);
            Host.RunFrames(2);
            Assert.Equal(new Vector3(3f, 0f, 4f), agent.GameObject.Transform.Position);
        }
        finally
        {
            Prefabs.Unregister(prefab);
        }
    }
}
