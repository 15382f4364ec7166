/*
 * Checks how a sound card listing is read, using a uniquely named temporary file in place of the
 * system's own.
 */
using Desktop.Audio;

namespace Desktop.Tests;

public sealed class SoundCardsTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), "covershooter-cards-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (File.Exists(_file)) File.Delete(_file);
    }

    [Theory]
    [InlineData(null, true)] // no sound system at all
    [InlineData("", true)]
    [InlineData("--- no soundcards ---\n", true)]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 32\n", false)]
    public void AudioIsOnlyOpenedWhereTheSystemListsACard(string? cards, bool none)
    {
        // On other systems the cases pass without reaching the assertion.
        if (!OperatingSystem.IsLinux()) return;
        // A null case writes nothing, so the query meets a path that does not exist.
        if (cards is not null) File.WriteAllText(_file, cards);

        Assert.Equal(none, SoundCards.NoneReported(_file));
    }
}
