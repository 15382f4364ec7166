/*
 * Checks ProcessMemory.Megabytes, which finds a named kB field in a status file and gives it in
 * megabytes, or null if the field or the file is missing. The file name is new for each test case,
 * and Dispose deletes the file if the case wrote one.
 */
using Desktop.Hosting;

namespace Desktop.Tests;

public sealed class ProcessMemoryTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), "covershooter-status-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (File.Exists(_file)) File.Delete(_file);
    }

    [Theory]
    [InlineData("VmRSS", 216.46)]  // Linux pads the number with a tab and spaces
    [InlineData("VmHWM", 250.0)]
    [InlineData("VmSwap", null)]   // not listed
    [InlineData("VmRS", null)]     // only a whole field name counts
    public void FieldsAreReadInMegabytes(string field, double? megabytes)
    {
        File.WriteAllText(_file, "Name:\tdotnet\nVmHWM:\t  256000 kB\nVmRSS:\t  221660 kB\nThreads:\t42\n");

        double? read = ProcessMemory.Megabytes(field, _file);

        // A megabyte is 1024 kB here: 221660 / 1024 rounds to 216.46.
        if (megabytes is null) Assert.Null(read);
        else Assert.Equal(megabytes.Value, read!.Value, 2);
    }

    [Fact]
    public void AMissingStatusFileIsNoFigure() => Assert.Null(ProcessMemory.Megabytes("VmRSS", _file));
}
