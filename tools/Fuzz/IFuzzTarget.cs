namespace Fuzz;

/// <summary>One reader under the fuzzer: anything but its documented failures escaping <see cref="Run"/> is a finding.</summary>
public interface IFuzzTarget
{
    string Name { get; }

    /// <summary>Good inputs for the fuzzer to start from, by file name.</summary>
    IEnumerable<(string Name, byte[] Bytes)> Seeds();

    void Run(byte[] input);
}
