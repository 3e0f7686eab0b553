using System.Diagnostics;
using System.Runtime;

namespace Engine.Backend;

/// <summary>
/// Gives back the memory that decoding pictures took once they are on the graphics card. The decoded pixels are
/// large objects, which the collector keeps until a full collection, and the native decoder's buffers stay with the C
/// allocator until it is told to trim; so once a screen's pictures have gone up and a second has passed without more,
/// one compacting collection and one trim return both, with the textures of the screen before.
/// </summary>
internal sealed class UploadTidier
{
    private const long WorthTidying = 4 << 20;
    private static readonly long QuietTicks = Stopwatch.Frequency;

    private readonly Action _freeAbandoned;
    private long _untidiedBytes;
    private long _lastUpload;

    /// <param name="freeAbandoned">Frees the textures that nobody refers to any more.</param>
    public UploadTidier(Action freeAbandoned) => _freeAbandoned = freeAbandoned;

    public void NoteUpload(int width, int height)
    {
        _untidiedBytes += (long)width * height * Bitmap.BytesPerPixel;
        _lastUpload = Stopwatch.GetTimestamp();
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void AfterFrame()
    {
        if (_untidiedBytes < WorthTidying || Stopwatch.GetTimestamp() - _lastUpload < QuietTicks)
        {
            return;
        }

        _untidiedBytes = 0;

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
