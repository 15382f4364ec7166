/*
 * Checks the order in which the data folder is chosen: a given path as it stands, then an absolute
 * XDG_DATA_HOME, then .local/share under the home folder.
 */
using Desktop.Hosting;

namespace Desktop.Tests;

public class DataFolderTests
{
    [Theory]
    [InlineData("/given", "/xdg", "/given")]
    [InlineData(null, "/xdg", "/xdg/CoverShooter")]
    [InlineData(null, "", "/home/p/.local/share/CoverShooter")]
    [InlineData(null, "relative/xdg", "/home/p/.local/share/CoverShooter")]
    [InlineData(null, null, "/home/p/.local/share/CoverShooter")]
    public void PicksTheFolder(string? given, string? xdg, string expected)
    {
        string folder = DataFolder.Resolve(given, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/p");
        Assert.Equal(expected, folder);
    }
}
