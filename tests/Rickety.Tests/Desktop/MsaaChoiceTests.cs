using Rickety.Engine.Raylib;
using Rickety.Engine.Storage;

namespace Rickety.Tests.Desktop;

/// <summary>The window's samples: the player's stored choice wins; without one, none on a software renderer.</summary>
public sealed class MsaaChoiceTests
{
    [Theory]
    [InlineData(null, "", "llvmpipe (LLVM 15.0.6, 256 bits)", 4, 0)] // first run on the virtual screen: opened for a GPU, then fitted once
    [InlineData(null, "llvmpipe (LLVM 15.0.6, 256 bits)", "llvmpipe (LLVM 15.0.6, 256 bits)", 0, 0)] // the renderer met last opens it right
    [InlineData(null, "", "AMD Radeon RX 7600 (radeonsi, navi33)", 4, 4)] // a GPU keeps 4x
    [InlineData(null, "softpipe", "NVIDIA GeForce RTX 3060/PCIe/SSE2", 0, 4)] // a machine that changed its renderer
    [InlineData(null, "", "Google SwiftShader", 4, 0)] // SwiftShader draws on the CPU too
    [InlineData(null, "", "", 4, 4)] // a renderer that cannot be read is taken for a GPU
    [InlineData(4, "", "llvmpipe (LLVM 15.0.6, 256 bits)", 4, 4)] // the player's choice beats the renderer's default
    [InlineData(0, "", "AMD Radeon RX 7600 (radeonsi, navi33)", 0, 0)]
    public void The_player_choice_wins_and_software_renderers_go_without(int? chosen, string lastRenderer, string renderer, int beforeOpening, int onRenderer)
    {
        var settings = new StoredSettings();
        if (lastRenderer.Length > 0)
            settings.SetString(MsaaChoice.RendererKey, lastRenderer);
        MsaaChoice.Store(settings, chosen);
        Assert.Equal(beforeOpening, MsaaChoice.BeforeOpening(settings));
        Assert.Equal(onRenderer, MsaaChoice.OnRenderer(settings, renderer));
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
