/*
 * Checks object reuse in a single-spawn pool and the way a sound group shares out its voices. The
 * pool test drives time by hand through Update and counts releases in a list its widgets share.
 * The sound tests give the group one voice, so a second sound has to compete for it, and read the
 * outcome from recorded events or straight from the voice helper.
 */
using Platform.Framework.ObjectPool;
using Platform.Framework.Sound;

namespace Platform.Tests.Framework;

public class PoolAndSoundTests
{
    /// <summary>
    /// Writes its name to the shared list on release, so the list length is the number of objects
    /// the pool let go.
    /// </summary>
    private sealed class Widget : ObjectBase
    {
        public Widget(string name, List<string> released) : base(name, new object())
        {
            Released = released;
        }

        public List<string> Released { get; }

        public override void Release(bool isShutdown) => Released.Add(Name);
    }

    [Fact]
    public void Single_spawn_pools_hand_out_each_object_once_and_release_expired_and_extra_objects()
    {
        var released = new List<string>();
        var pools = new ObjectPoolComponent();
        var pool = pools.CreateSingleSpawnObjectPool<Widget>("HpBar", autoReleaseInterval: 1f, capacity: 2, expireTime: 5f);
        var a = new Widget("bar", released);
        pool.Register(a, spawned: true);

        Assert.False(pool.CanSpawn("bar"));
        pool.Unspawn(a);
        Assert.Same(a, pool.Spawn("bar"));
        pool.Unspawn(a);

        pool.Register(new Widget("bar", released), spawned: false);
        // Three objects against a capacity of 2 force one release at once, which leaves a count of
        // 2.
        pool.Register(new Widget("other", released), spawned: false); // over capacity: oldest unused goes
        Assert.Equal(2, pool.Count);

        // 6 seconds is past both the 1 second release interval and the 5 second expiry, so the two
        // remaining objects go and the total of releases reaches 3.
        pools.Update(0f, 6f); // expired
        Assert.Equal(0, pool.Count);
        Assert.Equal(3, released.Count);
    }

    [Theory]
    [InlineData(false, 5, true)]
    [InlineData(true, 5, false)]
    [InlineData(true, 6, true)]
    public void A_busy_voice_is_taken_only_by_a_higher_or_allowed_equal_priority(bool avoidSamePriority, int newPriority, bool expectPlayed)
    {
        using var harness = new FrameworkHarness();
        harness.Resources.RegisterLoader(".wav", (name, _) => name);
        var sounds = harness.Entry.GetRequired<SoundComponent>();
        sounds.AddSoundGroup("Sound", 1, avoidSamePriority);
        var played = harness.Record(PlaySoundSuccessEventArgs.EventId, e => ((PlaySoundSuccessEventArgs)e).SoundAssetName);
        var ignored = harness.Record(PlaySoundFailureEventArgs.EventId, e => ((PlaySoundFailureEventArgs)e).ErrorMessage);

        // Looping keeps the only voice busy, so the second sound must displace it or fail. Against
        // priority 5, a new 5 wins only when avoidSamePriority is false, while a 6 wins even when
        // it is true.
        sounds.PlaySound("Assets/Sound/a.wav", "Sound", 30, new PlaySoundParams { Priority = 5, Loop = true });
        harness.Step(2);
        sounds.PlaySound("Assets/Sound/b.wav", "Sound", 30, new PlaySoundParams { Priority = newPriority });
        harness.Step(2);

        Assert.Equal(expectPlayed ? 2 : 1, played.Count);
        Assert.Equal(expectPlayed ? 0 : 1, ignored.Count);
    }

    [Fact]
    public void Group_mute_and_volume_reach_the_voice()
    {
        using var harness = new FrameworkHarness();
        SilentSoundAgentHelper? voice = null;
        // The factory stores the helper it creates in the local variable, which gives the test
        // access to the voice behind the group.
        var sounds = new SoundComponent(harness.Resources, harness.Events, () => voice = new SilentSoundAgentHelper());
        sounds.AddSoundGroup("Music", 1, volume: 0.5f);

        sounds.GetSoundGroup("Music")!.Mute = true;

        Assert.True(voice!.Mute);
        Assert.Equal(0.5f, voice.Volume);
    }
}
