using Platform.Framework.Logging;
using SharpFuzz;

namespace Fuzz;

/// <summary>
/// The fuzzing entry: `Fuzz TARGET` runs TARGET under AFL++ (persistent mode, input on the shared memory or stdin),
/// `Fuzz TARGET --seeds DIR` writes the starting inputs, and `Fuzz TARGET --replay FILE-OR-FOLDER...` runs inputs once each
/// and prints what escaped (how a finding is looked at and turned into a regression case). Seeds and replays run
/// on the plain build: instrumented code needs the fuzzer's coverage map.
/// </summary>
public static class Program
{
    private static readonly IFuzzTarget[] Targets = { new RecordTarget(), new TableTarget(), new RemoteTarget() };

    public static int Main(string[] args)
    {
        IFuzzTarget? target = args.Length > 0 ? Array.Find(Targets, t => t.Name == args[0]) : null;
        if (target is null)
        {
            Console.Error.WriteLine($"usage: Fuzz TARGET [--seeds DIR | --replay FILE...]; targets: {string.Join(", ", Targets.Select(t => t.Name))}");
            return 64;
        }

        if (args.Length >= 3 && args[1] == "--seeds")
        {
            Directory.CreateDirectory(args[2]);
            int count = 0;
            foreach (var (name, bytes) in target.Seeds())
            {
                File.WriteAllBytes(Path.Combine(args[2], name), bytes);
                count++;
            }

            Console.WriteLine($"{count} seeds for {target.Name} in {args[2]}");
            return 0;
        }

        if (args.Length >= 3 && args[1] == "--replay")
        {
            int escaped = 0;
            string[] files = args.Skip(2).SelectMany(path => Directory.Exists(path) ? Directory.GetFiles(path) : new[] { path }).ToArray();
            foreach (string file in files)
            {
                try
                {
                    target.Run(File.ReadAllBytes(file));
                }
                catch (Exception exception)
                {
                    escaped++;
                    Console.WriteLine($"{file}: {exception}");
                }
            }

            Console.WriteLine($"{files.Length} inputs, {escaped} escaped");
            return escaped == 0 ? 0 : 1;
        }

        // Instrumented code runs only inside the fuzzer's loop: before it the coverage map does not exist yet.
        Fuzzer.Run(stream =>
        {
            // The readers log what they refuse; nothing listens here, and the formatting would only slow the fuzzer.
            Log.MinimumLevel = LogLevel.Fatal;
            using var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            target.Run(buffer.ToArray());
        });
        return 0;
    }
}
