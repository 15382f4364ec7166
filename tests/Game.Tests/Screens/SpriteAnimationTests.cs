/*
 * Tests SpriteAniCpm, which changes an Image's sprite at a set frame rate and moves only when its
 * owner calls OnUpdate. Make builds the object with four sprites, and Run steps the game, updates
 * the animation and records which sprite is shown. The tests then read order, duration, completion
 * and looping from that list of indexes.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Screens;

/// <summary>The sprite-frame animator of the flying coins, stepped by its owner every frame.</summary>
[Collection("Engine")]
public sealed class SpriteAnimationTests
{
    /// <summary>
    /// The frames, rate and loop flag are set before anyone calls PlayFunc, so a run starts fully
    /// configured.
    /// </summary>
    private static (SpriteAniCpm Animation, Image Image, Sprite[] Frames) Make(bool loop)
    {
        var go = new GameObject("Frames");
        go.AddComponent<RectTransform>();
        Image image = go.AddComponent<Image>();
        Sprite[] frames = Enumerable.Range(0, 4).Select(i => Sprite.Named("f" + i, 8f, 8f)).ToArray();
        SpriteAniCpm animation = go.AddComponent<SpriteAniCpm>();
        animation.FramesSpriteArr = frames;
        animation.m_Framerate = 20f;
        animation.m_Isloop = loop;
        return (animation, image, frames);
    }

    /// <summary>
    /// The game steps first, so that time has moved on when OnUpdate looks at it. A sprite that is
    /// not among the frames would be recorded as -1.
    /// </summary>
    private static List<int> Run(TestGame game, SpriteAniCpm animation, Image image, Sprite[] frames, int steps, Action? onEachStep = null)
    {
        var shown = new List<int>();
        for (int i = 0; i < steps; i++)
        {
            game.Step(1f / 60f);
            animation.OnUpdate();
            onEachStep?.Invoke();
            shown.Add(Array.IndexOf(frames, image.Sprite));
        }

        return shown;
    }

    [Fact]
    public void A_run_that_does_not_loop_shows_each_frame_for_a_frame_interval_ends_once_and_plays_again_from_the_start()
    {
        using var game = new TestGame();
        game.StartUp();
        var (animation, image, frames) = Make(loop: false);
        int completions = 0;
        animation.SetUpOnComplete(() => completions++);
        animation.PlayFunc();

        List<int> shown = Run(game, animation, image, frames, 20);
        // 20 frames a second at 60 steps a second: each frame stays for about three steps, in order.
        var runs = new List<(int Frame, int Steps)>();
        // Folds equal neighbours into runs: 0, 0, 0, 1, 1 becomes (0, 3) and (1, 2). A frame that
        // came back later would start a new run and break the order check.
        foreach (int frame in shown)
        {
            if (runs.Count > 0 && runs[^1].Frame == frame) runs[^1] = (frame, runs[^1].Steps + 1);
            else runs.Add((frame, 1));
        }

        Assert.Equal(new[] { 0, 1, 2, 3 }, runs.Select(r => r.Frame).ToArray());
        // The last frame is left out because it stays on the image after the run has ended, for
        // the rest of the 20 steps.
        Assert.All(runs.Take(3), r => Assert.InRange(r.Steps, 3, 4));
        Assert.Equal(1, completions);
        Assert.False(animation.isPlaying);

        animation.PlayFunc();
        Assert.True(animation.isPlaying);
        // No step lies between PlayFunc and this check, so the first sprite must be set by the
        // call itself.
        Assert.Same(frames[0], image.Sprite);
    }

    [Fact]
    public void A_looping_run_passes_from_the_last_frame_to_the_first()
    {
        using var game = new TestGame();
        game.StartUp();
        var (animation, image, frames) = Make(loop: true);
        animation.PlayFunc();
        List<int> shown = Run(game, animation, image, frames, 20);
        int last = shown.IndexOf(3);
        // Rules out both -1, when the last frame never came, and 0, when the run began with it.
        Assert.True(last > 0);
        // Skips the steps on which the last frame stays and takes the first different one, which
        // must be frame 0.
        Assert.Equal(0, shown.Skip(last).First(f => f != 3));
        Assert.True(animation.isPlaying);
    }
}
