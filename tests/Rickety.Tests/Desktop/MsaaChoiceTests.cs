using Rickety.Engine.Raylib;
using Rickety.Engine.Storage;

namespace Rickety.Tests.Desktop;

/// <summary>The window's samples: the player's stored choice wins; without one, none on a software renderer.</summary>
public sealed class MsaaChoiceTests
{
    [Theory]
    [InlineData(null, "", "llvmpipe (LLVM 15.0.6, 256 bits)", 0, 0)] // first run on the virtual screen: opened once, without
    [InlineData(null, "llvmpipe (LLVM 15.0.6, 256 bits)", "llvmpipe (LLVM 15.0.6, 256 bits)", 0, 0)] // the renderer met last opens it right
    [InlineData(null, "", "AMD Radeon RX 7600 (radeonsi, navi33)", 0, 4)] // a first run on a GPU is fitted once to 4x
    [InlineData(null, "AMD Radeon RX 7600 (radeonsi, navi33)", "AMD Radeon RX 7600 (radeonsi, navi33)", 4, 4)] // and opens at 4x from then on
    [InlineData(null, "softpipe", "NVIDIA GeForce RTX 3060/PCIe/SSE2", 0, 4)] // a machine that changed its renderer
    [InlineData(null, "NVIDIA GeForce RTX 3060/PCIe/SSE2", "Google SwiftShader", 4, 0)] // SwiftShader draws on the CPU too
    [InlineData(null, "", "", 0, 0)] // a renderer that cannot be read keeps what the window opened with
    [InlineData(4, "", "llvmpipe (LLVM 15.0.6, 256 bits)", 4, 4)] // the player's choice beats the renderer's default
    [InlineData(0, "AMD Radeon RX 7600 (radeonsi, navi33)", "AMD Radeon RX 7600 (radeonsi, navi33)", 0, 0)]
    public void The_player_choice_wins_and_software_renderers_go_without(int? chosen, string lastRenderer, string renderer, int beforeOpening, int onRenderer)
    {
        var settings = new StoredSettings();
        if (lastRenderer.Length > 0)
            settings.SetString(MsaaChoice.RendererKey, lastRenderer);
        MsaaChoice.Store(settings, chosen);
        var opened = MsaaChoice.BeforeOpening(settings);
        Assert.Equal(beforeOpening, opened);
        Assert.Equal(onRenderer, MsaaChoice.OnRenderer(settings, renderer, opened));
        // The next run opens as this one ended (a renderer that cannot be read is not remembered).
        if (renderer.Length > 0)
            Assert.Equal(onRenderer, MsaaChoice.BeforeOpening(settings));
    }

    [Fact]
    public void Only_0_or_4_samples_can_be_stored()
    {
        var settings = new StoredSettings();
        Assert.Throws<ArgumentOutOfRangeException>(() => MsaaChoice.Store(settings, 2));
        Assert.False(settings.HasKey(MsaaChoice.SettingKey));
    }
}
