using Platform.Backend;
using Platform.Engine;
using Platform.Framework.Core;

namespace Platform.Tests.Host;

/// <summary>Records, in order, which part of the frame ran: one probe per phase of the host's frame.</summary>
public sealed class FrameTrace
{
    public List<string> Marks { get; } = new();

    public void Mark(string phase) => Marks.Add(phase);

    /// <summary>A framework module updated with the other modules.</summary>
    public sealed class FrameworkProbe : FrameworkComponent
    {
        private readonly FrameTrace _trace;

        public FrameworkProbe(FrameTrace trace)
        {
            _trace = trace;
        }

        public override UpdateStage Stage => UpdateStage.Other;

        public float LastElapse { get; private set; }

        public float LastRealElapse { get; private set; }

        public int Shutdowns { get; private set; }

        public override void Update(float elapseSeconds, float realElapseSeconds)
        {
            LastElapse = elapseSeconds;
            LastRealElapse = realElapseSeconds;
            _trace.Mark("framework");
        }

        public override void Shutdown() => Shutdowns++;
    }

    /// <summary>Draws nothing; marks where drawing happens.</summary>
    public sealed class DrawProbe : IDrawBackend
    {
        private readonly FrameTrace _trace;

        public DrawProbe(FrameTrace trace)
        {
            _trace = trace;
        }

        public void DrawFrame() => _trace.Mark("draw");

        public bool CaptureScreenshot(string path) => false;
    }
}
