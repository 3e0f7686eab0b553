using System.Runtime;

namespace Engine.Backend;

/// <summary>
/// Gives back the memory that decoding pictures took once they are on the graphics card. The decoded pixels are
/// large objects, which the collector keeps until a full collection, and the native decoder's buffers stay with the C
/// allocator until it is told to trim; so once a screen's pictures have gone up and a second has passed without more,
/// one compacting collection and one trim return both, with the textures of the screen before. A change of scene is
/// worth a tidy however little it uploads, or a small screen would keep the large one before it on the card.
/// </summary>
internal sealed class UploadTidier
{
    private const long WorthTidying = 4 << 20;
    private static readonly TimeSpan QuietTime = TimeSpan.FromSeconds(1);

    private readonly Action _freeAbandoned;
    private readonly TimeProvider _clock;
    private long _untidiedBytes;
    private long _lastUpload;
    private int _scenesSeen;
    private int _releasesSeen;
    private bool _sceneChanged;

    /// <param name="freeAbandoned">Frees the textures that nobody refers to any more.</param>
    /// <param name="clock">Tells when a second has passed without uploads; the system's by default.</param>
    public UploadTidier(Action freeAbandoned, TimeProvider? clock = null)
    {
        _freeAbandoned = freeAbandoned;
        _clock = clock ?? TimeProvider.System;
    }

    public void NoteUpload(int width, int height)
    {
        _untidiedBytes += (long)width * height * Bitmap.BytesPerPixel;
        _lastUpload = _clock.GetTimestamp();
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void AfterFrame()
    {
        // The new scene's pictures go up in the frames after it loads, so the quiet second starts with it.
        if (Runtime.CurrentOrNull?.Scenes.LoadCount is int loads && loads != _scenesSeen)
        {
            (_scenesSeen, _sceneChanged, _lastUpload) = (loads, true, _clock.GetTimestamp());
        }

        // A closed form's assets let go of are worth a tidy too, however little reopening it would upload.
        if (Runtime.CurrentOrNull?.Assets.Releases is int releases && releases != _releasesSeen)
        {
            (_releasesSeen, _sceneChanged) = (releases, true);
        }

        if ((_untidiedBytes < WorthTidying && !_sceneChanged)
            || _clock.GetElapsedTime(_lastUpload) < QuietTime)
        {
            return;
        }

        (_untidiedBytes, _sceneChanged) = (0, false);

        // The screen that went away leaves its templates and pictures to the resources alone, which let go of them.
        if (Runtime.CurrentOrNull is { } runtime)
        {
            runtime.Assets.ForgetUnheld(Collect);
        }
        else
        {
            Collect();
        }

        // Textures that nobody refers to leave word in their finalizers; freed now, they are trimmed too.
        _freeAbandoned();
        NativeHeap.Trim();
    }

    private static void Collect()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
    }
}
