using Engine.Backend;

namespace Quorvane.Tests;

public sealed class UploadTidierTests : IDisposable
{
    private readonly EngineHarness _engine = new(new HarnessOptions { Files = { ["Scenes/Next.scene.json"] = "{}" } });
    private readonly ManualTime _clock = new();
    private int _tidies;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ASecondWithoutUploadsTidiesAScreensWorthOfPicturesOrAChangeOfScene()
    {
        var tidier = new UploadTidier(() => _tidies++, _clock);
        Quiet(tidier, seconds: 1.1);
        int settled = _tidies;

        // A megabyte alone waits for more.
        tidier.NoteUpload(512, 512);
        Quiet(tidier, seconds: 1.1);
        Assert.Equal(settled, _tidies);

        // The quiet second starts when the scene loads, and one tidy is enough.
        SceneManager.LoadScene("Next");
        Quiet(tidier, seconds: 0.9);
        Assert.Equal(settled, _tidies);
        Quiet(tidier, seconds: 0.2);
        Quiet(tidier, seconds: 2);
        Assert.Equal(settled + 1, _tidies);

        tidier.NoteUpload(1024, 1024);
        Quiet(tidier, seconds: 0.9);
        Assert.Equal(settled + 1, _tidies);
        Quiet(tidier, seconds: 0.2);
        Assert.Equal(settled + 2, _tidies);

        // Assets let go of, as a closed form's, are worth one tidy however little went up, and only one.
        Resources.NoteReleased();
        Quiet(tidier, seconds: 0.1);
        Assert.Equal(settled + 3, _tidies);
        Quiet(tidier, seconds: 2);
        Assert.Equal(settled + 3, _tidies);
    }

    private void Quiet(UploadTidier tidier, double seconds)
    {
        tidier.AfterFrame();
        _clock.Milliseconds += (long)(seconds * 1000);
        tidier.AfterFrame();
    }

    private sealed class ManualTime : TimeProvider
    {
        public long Milliseconds { get; set; }

        public override long TimestampFrequency => 1000;

        public override long GetTimestamp() => Milliseconds;
    }
}
