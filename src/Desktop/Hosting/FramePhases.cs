namespace Desktop.Hosting;

/// <summary>
/// Where one frame's time went, in milliseconds: the game's own steps, handing the world's cameras to the driver,
/// the interface, the present (the swap, which also waits for a software rasterizer to finish the picture) and the
/// pacing wait before the next frame.
/// </summary>
public readonly record struct FramePhases(double Logic, double World, double Interface, double Present, double Wait)
{
    public static FramePhases operator +(FramePhases a, FramePhases b) =>
        new(a.Logic + b.Logic, a.World + b.World, a.Interface + b.Interface, a.Present + b.Present, a.Wait + b.Wait);

    public FramePhases Over(int frames) => frames <= 0 ? default : new(Logic / frames, World / frames, Interface / frames, Present / frames, Wait / frames);
}
