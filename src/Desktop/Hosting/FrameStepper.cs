using GamePlay;
using Platform.Backend;
using Platform.Engine;
using Platform.Framework.Logging;

namespace Desktop.Hosting;

/// <summary>
/// Runs the game's steps for one drawn frame. By default one step on the frame's own time. With a number of steps
/// per frame (--steps-per-frame), while a battle is in play, that many steps of 1/60 s each, only the last one drawn,
/// so the fight runs that many times faster than the picture; menus, loading, pause, the revive offer and the result
/// keep to real time, countdowns included. The game's clock runs ahead by the steps a frame adds, so what the game
/// times on real time sees each step as 1/60 s. An autoplay hand, when there is one, moves before every step.
/// </summary>
public sealed class FrameStepper
{
    public const float FixedStepSeconds = 1f / 60f;

    private readonly int? _stepsPerFrame;
    private readonly Func<bool> _battleInPlay;
    private readonly NullDraw _undrawn = new();
    private Autoplay? _autoplay;

    public FrameStepper(int? stepsPerFrame, Func<bool> battleInPlay, IClock? wall = null)
    {
        _stepsPerFrame = stepsPerFrame;
        _battleInPlay = battleInPlay;
        Clock = new SteppedClock(wall ?? new SystemClock());
    }

    /// <summary>The game's clock: the machine's, run ahead by the steps a fast-forwarded frame adds.</summary>
    public SteppedClock Clock { get; }

    /// <summary>Installs the scripted hand over <paramref name="own"/> input: the returned input reads both.</summary>
    public IInputBackend WithAutoplay(AutoplayGoal? goal, IInputBackend own)
    {
        if (goal is not AutoplayGoal chosen) return own;
        var hand = new ScriptedInput();
        _autoplay = new Autoplay(chosen, hand);
        return new CombinedInput(own, hand);
    }

    public void Step(GameHost host, float frameSeconds)
    {
        if (_stepsPerFrame is not int steps || !_battleInPlay())
        {
            TickAutoplay();
            host.Step(frameSeconds);
            return;
        }

        IDrawBackend draw = Backends.Draw;
        Backends.Draw = _undrawn;
        try
        {
            // Should the battle stop (a pause, a death), the rest of the frame's steps are not run.
            for (int i = 1; i < steps && _battleInPlay(); i++)
            {
                TickAutoplay();
                host.Step(FixedStepSeconds);
                // The frame's last step is on the wall clock's time; each one before it runs ahead of it.
                Clock.RunAhead(FixedStepSeconds);
            }
        }
        finally
        {
            Backends.Draw = draw;
        }

        TickAutoplay();
        host.Step(FixedStepSeconds);
    }

    private void TickAutoplay()
    {
        if (_autoplay is null) return;
        try
        {
            _autoplay.Tick();
        }
        catch (Exception e)
        {
            // The game goes on without the hand; the mouse still works.
            Log.Error($"The autoplay stopped on an error: {e}");
            _autoplay = null;
        }
    }
}
