using System.Globalization;
using Raylib_cs;

namespace BenchReference;

/// <summary>Opens the game's window (same size, flags and title) and draws one frame: the floor for start-up time.</summary>
public static class PlainStartup
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Cover Shooter");
        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawText("Cover Shooter", 20, 20, 40, Color.White);
        Raylib.EndDrawing();
        double ms = ProcessClock.SinceStart();
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Plain start-up: first frame {ms:F0} ms after the process started"));
        return 0;
    }
}
