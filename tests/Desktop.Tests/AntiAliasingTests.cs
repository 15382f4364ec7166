/*
 * Checks which edge smoothing is used: the setting and its legacy form are read first, and the
 * result is combined with the renderer's name, over one table of cases.
 */
using Desktop.Rendering;

namespace Desktop.Tests;

public class AntiAliasingTests
{
    /// <summary>
    /// The word "off" beats a legacy "1", " OFF " passes despite its case and spaces, and on
    /// llvmpipe the unknown word "sharp" ends at Off, just as no word does.
    /// </summary>
    [Theory]
    [InlineData(null, null, "llvmpipe (LLVM 15.0.6, 256 bits)", EdgeSmoothing.Off)]
    [InlineData(null, null, "softpipe", EdgeSmoothing.Off)]
    [InlineData(null, null, "AMD Radeon RX 6600 (radeonsi, navi23)", EdgeSmoothing.Fxaa)]
    [InlineData(null, null, null, EdgeSmoothing.Fxaa)]
    [InlineData("fxaa", null, "llvmpipe (LLVM 15.0.6, 256 bits)", EdgeSmoothing.Fxaa)]
    [InlineData(" OFF ", null, "NVIDIA GeForce", EdgeSmoothing.Off)]
    [InlineData("msaa", null, "NVIDIA GeForce", EdgeSmoothing.Msaa)]
    [InlineData(null, "1", "llvmpipe", EdgeSmoothing.Msaa)]
    [InlineData("off", "1", "llvmpipe", EdgeSmoothing.Off)]
    [InlineData("sharp", null, "llvmpipe", EdgeSmoothing.Off)]
    public void TheVariableWinsElseTheRendererDecides(string? value, string? legacyMsaa, string? renderer, EdgeSmoothing expected)
    {
        Assert.Equal(expected, AntiAliasing.For(renderer, AntiAliasing.Read(value, legacyMsaa)));
    }
}
