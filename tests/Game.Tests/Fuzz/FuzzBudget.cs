using System.Globalization;

namespace Game.Tests.Fuzz;

/// <summary>
/// How many inputs each reader gets: a short run by default (the one CI does), or FUZZ_ITERATIONS for a long one,
/// e.g. FUZZ_ITERATIONS=1000000 dotnet test tests/Game.Tests --filter Category=Fuzz.
/// </summary>
public static class FuzzBudget
{
    public const string Variable = "FUZZ_ITERATIONS";

    public const long ShortRun = 20_000;

    public static long Iterations
    {
        get
        {
            string? text = Environment.GetEnvironmentVariable(Variable);
            return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) && value > 0 ? value : ShortRun;
        }
    }

    /// <summary>
    /// A single input that takes longer than this counts as a hang. Inputs take microseconds; the margin is for a
    /// garbage collection or a machine busy with other work.
    /// </summary>
    public static readonly TimeSpan InputTimeLimit = TimeSpan.FromSeconds(10);
}
