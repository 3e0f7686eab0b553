/*
 * Checks how graphics settings are derived from memory, screen size and stored preferences, and
 * how they are saved. Start builds an engine with a chosen window and memory size; preferences
 * must be stored before GameSettings.Init, which reads and clamps them and sets the screen size.
 * Quality values count downwards, from 0 for eHigh to 2 for eLow, so a larger number means a lower
 * quality.
 */
using Engine.Backend;
using Framework;

namespace Quorvane.Tests;

/// <summary>Each test starts its own engine, on the screen it needs.</summary>
public sealed class GraphicsSettingsTests
{
    [Fact]
    public void ALargePhoneWithoutStoredSettingsStartsAtItsMemorysQualityWithHdModeOff()
    {
        using GameHarness game = Start(1080, 1920, memory: 4096);

        GameSettings.Init();

        Assert.Equal(
            (enGameRenderQuality.eHigh, enGameRenderQuality.eHigh, enGameRenderQuality.eHigh),
            (GameSettings.DeviceLevel, GameSettings.RenderQuality, GameSettings.ParticleQuality));
        Assert.Equal((5, 2, 0), (QualitySettings.Level, QualitySettings.SkinWeightBones, QualitySettings.VSyncCount));
        Assert.False(GameSettings.EnableHDMode);
        // The width is set to 750 and the height keeps the proportions: 750 * 1920 / 1080 = 1333.
        // The real size stays available in the default values.
        Assert.Equal((750, 1333), (Screen.Width, Screen.Height));
        Assert.Equal((1080, 1920), (GameSettings.DefaultScreenWidth, GameSettings.DefaultScreenHeight));
        Assert.True(GameSettings.AllowRadialBlur);
    }

    [Fact]
    public void StoredSettingsAreClampedAndHdModeKeepsTheScreen()
    {
        using GameHarness game = Start(1080, 1920, memory: 800);
        // Out of range on both sides: 7 is clamped to 2, eLow, and the -3 below to 0, eHigh.
        Preferences.SetInt(GameSettings.str_renderQuality, 7);
        Preferences.SetInt(GameSettings.str_particleQuality, -3);
        Preferences.SetInt(GameSettings.GameSettingEnableHDMode, 1);

        GameSettings.Init();

        Assert.Equal(
            (enGameRenderQuality.eLow, enGameRenderQuality.eLow, enGameRenderQuality.eHigh),
            (GameSettings.DeviceLevel, GameSettings.RenderQuality, GameSettings.ParticleQuality));
        Assert.Equal((0, 1), (QualitySettings.Level, QualitySettings.SkinWeightBones));
        Assert.True(GameSettings.EnableHDMode);
        Assert.Equal((1080, 1920), (Screen.Width, Screen.Height));
        Assert.False(GameSettings.AllowRadialBlur || GameSettings.supportOutline());
    }

    /// <summary>
    /// The limits belong to the lower level: exactly 1024 is still low and exactly 2048 still
    /// medium.
    /// </summary>
    [Theory]
    [InlineData(1024, enGameRenderQuality.eLow)]
    [InlineData(1025, enGameRenderQuality.eMedium)]
    [InlineData(2048, enGameRenderQuality.eMedium)]
    [InlineData(2049, enGameRenderQuality.eHigh)]
    public void TheDeviceLevelFollowsItsMemory(int memory, enGameRenderQuality level)
    {
        using GameHarness game = Start(540, 960, memory);

        GameSettings.Init();

        Assert.Equal((level, level), (GameSettings.DeviceLevel, GameSettings.ParticleQuality));

        // Any screen taller than 749 pixels starts without HD mode, even one narrower than the layout.
        Assert.False(GameSettings.EnableHDMode);
        // A narrow screen is scaled up to the same layout width: 750 * 960 / 540 = 1333.
        Assert.Equal((750, 1333), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void SavingStoresTheSettingsAppliesAChangedHdSwitchAndWritesTheFile()
    {
        using var data = new TemporaryFolder();
        using (GameHarness game = Start(1080, 1920, memory: 4096, data.Path))
        {
            GameSettings.Init();
            // An invalid value is accepted here and ends up stored as 2, the lowest quality.
            GameSettings.ModelLOD = (enGameRenderQuality)9;
            GameSettings.ParticleLOD = enGameRenderQuality.eMedium;
            GameSettings.EnableHDMode = true;

            GameSettings.Save();

            // Turning HD mode on takes effect with Save and brings the full screen size back.
            Assert.Equal((1080, 1920), (Screen.Width, Screen.Height));
            Assert.True(GameSettings.supportOutline());
        }

        using GameHarness restarted = Start(1080, 1920, memory: 4096, data.Path);
        // Init is not called on the restarted engine, so these values can only come from the file
        // in the shared folder.
        Assert.Equal(
            (2, 1, 1),
            (Preferences.GetInt(GameSettings.str_renderQuality), Preferences.GetInt(GameSettings.str_particleQuality),
                Preferences.GetInt(GameSettings.GameSettingEnableHDMode)));
    }

    [Fact]
    public void ShadowsTakeTheLowerOfTheirLimitAndTheRenderQuality()
    {
        using GameHarness game = Start(540, 960, memory: 4096);
        GameSettings.ShadowQuality = enGameRenderQuality.eHigh;
        GameSettings.RenderQuality = enGameRenderQuality.eMedium;

        // The getter returns the lower of the stored limit and the render quality, so a limit of
        // eHigh reads as eMedium here, while the eLow set next holds against eMedium.
        Assert.Equal(enGameRenderQuality.eMedium, GameSettings.ShadowQuality);
        GameSettings.ShadowQuality = enGameRenderQuality.eLow;
        Assert.Equal(enGameRenderQuality.eLow, GameSettings.ShadowQuality);
        Assert.False(GameSettings.IsHighQuality);
    }

    private static GameHarness Start(int width, int height, int memory, string? data = null)
    {
        var game = new GameHarness(new HarnessOptions
        {
            Backend = new HeadlessBackend { Window = new WindowState(width, height) },
            PersistentDataPath = data,
        });
        // Has to be in place before a test calls GameSettings.Init, which works out the device
        // level from it.
        DeviceProbe.SystemMemorySize = () => memory;
        return game;
    }
}
