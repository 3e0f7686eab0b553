namespace Framework;

/// <summary>Takes the heap's figures from the engine profiler.</summary>
[DevelopmentOnly]
public sealed class GCProfiler : IGCTools
{
    private const long BytesPerMB = 1048576;

    public long GetUsedSizeMB() => Profiler.GetMonoUsedSizeLong() / BytesPerMB;

    public long GetHeapSizeMB() => Profiler.GetMonoHeapSizeLong() / BytesPerMB;
}
