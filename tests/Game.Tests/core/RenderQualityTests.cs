/*
 * Checks how a graphics processor's name, the system memory size and the device model turn into a
 * render quality. The readings come from static delegates on DeviceProbe, so the constructor
 * installs a memory size before each case and a test overrides what it needs. The name table calls
 * checkGPU_Android directly, while the memory test goes through check_Android, which takes no
 * arguments and depends on the delegates set beforehand. A last theory covers the number parser
 * TryGetInt.
 */
using Framework;

namespace Quorvane.Tests;

public sealed class RenderQualityTests : IDisposable
{
    private readonly GameHarness _game = new();

    /// <summary>
    /// Field initializers run before the constructor body, so this value replaces whatever the
    /// harness may have installed.
    /// </summary>
    public RenderQualityTests() => DeviceProbe.SystemMemorySize = static () => 3072;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The rating does not simply grow with the number: 330 is high, yet the larger 418 is medium.
    /// Suffixes can matter too, as SGX 544 is low but 544MP and 544 MP2 are medium. The empty name
    /// and names such as Headless end at eLow.
    /// </summary>
    [Theory]
    [InlineData("Adreno (TM) 330", enGameRenderQuality.eHigh)]
    [InlineData("Adreno (TM) 320", enGameRenderQuality.eMedium)]
    [InlineData("Adreno (TM) 305", enGameRenderQuality.eLow)]
    [InlineData("Adreno (TM) 418", enGameRenderQuality.eMedium)]
    [InlineData("Adreno (TM) 530", enGameRenderQuality.eHigh)]
    [InlineData("Adreno (TM)", enGameRenderQuality.eLow)]
    [InlineData("PowerVR SGX 544MP", enGameRenderQuality.eMedium)]
    [InlineData("PowerVR SGX 544", enGameRenderQuality.eLow)]
    [InlineData("PowerVR SGX 544 MP2", enGameRenderQuality.eMedium)]
    [InlineData("PowerVR SGX 540", enGameRenderQuality.eLow)]
    [InlineData("PowerVR SGX 554", enGameRenderQuality.eMedium)]
    [InlineData("PowerVR Rogue G6200", enGameRenderQuality.eHigh)]
    [InlineData("PowerVR G6430", enGameRenderQuality.eHigh)]
    [InlineData("PowerVR G6200", enGameRenderQuality.eMedium)]
    [InlineData("PowerVR GE8320", enGameRenderQuality.eHigh)]
    [InlineData("PowerVR GX6250", enGameRenderQuality.eMedium)]
    [InlineData("Imagination G6050", enGameRenderQuality.eLow)]
    [InlineData("Mali-T628", enGameRenderQuality.eHigh)]
    [InlineData("Mali-T624", enGameRenderQuality.eMedium)]
    [InlineData("Mali-T604", enGameRenderQuality.eLow)]
    [InlineData("Mali-T760", enGameRenderQuality.eHigh)]
    [InlineData("Mali-T628 MP6", enGameRenderQuality.eHigh)]
    [InlineData("Mali-450 MP", enGameRenderQuality.eMedium)]
    [InlineData("Mali-400 MP", enGameRenderQuality.eLow)]
    [InlineData("Mali-G71", enGameRenderQuality.eLow)]
    [InlineData("ARM Mali-760", enGameRenderQuality.eLow)]
    [InlineData("NVIDIA Tegra 3", enGameRenderQuality.eMedium)]
    [InlineData("NVIDIA Tegra 4", enGameRenderQuality.eHigh)]
    [InlineData("NVIDIA Tegra K1", enGameRenderQuality.eHigh)]
    [InlineData("NVIDIA Tegra 2", enGameRenderQuality.eLow)]
    [InlineData("NVIDIA Tegra", enGameRenderQuality.eMedium)]
    [InlineData("Vivante GC1000", enGameRenderQuality.eLow)]
    [InlineData("", enGameRenderQuality.eLow)]
    [InlineData("Headless", enGameRenderQuality.eLow)]
    [InlineData("Raylib (OpenGL)", enGameRenderQuality.eLow)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", enGameRenderQuality.eLow)]
    public void TheProcessorsNameRatesTheDevice(string gpu, enGameRenderQuality quality) =>
        Assert.Equal(quality, DetectRenderQuality.checkGPU_Android(gpu));

    [Fact]
    public void LittleMemoryMakesAnyProcessorLowUnlessTheModelIsKnown()
    {
        // The processor name set next rates eHigh on its own in the table above, so the eLow that
        // follows cannot come from it.
        DeviceProbe.SystemMemorySize = static () => 1499;
        DeviceProbe.GraphicsDeviceName = static () => "Adreno (TM) 530";
        DeviceProbe.DeviceModel = static () => "Samsung SM-G900";
        Assert.Equal(enGameRenderQuality.eLow, DetectRenderQuality.check_Android());

        // Only the model changes here and memory stays at 1499, so the model alone lifts the
        // answer from eLow to eHigh.
        DeviceProbe.DeviceModel = static () => "Xiaomi MI 3";
        Assert.Equal(enGameRenderQuality.eHigh, DetectRenderQuality.check_Android());
        DeviceProbe.SystemMemorySize = static () => 1500;
        DeviceProbe.DeviceModel = static () => "xiaomi hm 1sc";
        Assert.Equal(enGameRenderQuality.eLow, DetectRenderQuality.check_Android());
    }

    /// <summary>
    /// Null counts as parsed and gives 0, whereas "3a" and 99999999999, which is above the int
    /// limit of 2147483647, fail and also leave 0. The tuple is evaluated from left to right, so
    /// read is assigned before it is used.
    /// </summary>
    [Theory]
    [InlineData("12", true, 12)]
    [InlineData("-3", true, -3)]
    [InlineData("3a", false, 0)]
    [InlineData("99999999999", false, 0)]
    [InlineData(null, true, 0)]
    public void NumbersAreWholeDecimalTexts(string? text, bool parsed, int value) =>
        Assert.Equal((parsed, value), (DetectRenderQuality.TryGetInt(out int read, text), read));
}
