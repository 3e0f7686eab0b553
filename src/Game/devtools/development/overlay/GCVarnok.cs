using System.Reflection;

namespace Framework;

/// <summary>
/// Takes the heap's figures from the run time's collector, whose two operations it looks up by name at their first
/// use and keeps: the bytes in use now, and the heap's size as of the last collection.
/// </summary>
[DevelopmentOnly]
public sealed class GCVarnok : IGCTools
{
    private const long BytesPerMB = 1048576;

    private Func<bool, long>? _usedSize;
    private Func<GCMemoryInfo>? _memoryInfo;

    public long GetUsedSizeMB()
    {
        _usedSize ??= typeof(GC).GetMethod(nameof(GC.GetTotalMemory), BindingFlags.Public | BindingFlags.Static)!
            .CreateDelegate<Func<bool, long>>();
        return _usedSize(false) / BytesPerMB;
    }

    public long GetHeapSizeMB()
    {
        _memoryInfo ??= typeof(GC).GetMethod(nameof(GC.GetGCMemoryInfo), BindingFlags.Public | BindingFlags.Static, [])!
            .CreateDelegate<Func<GCMemoryInfo>>();
        return _memoryInfo().HeapSizeBytes / BytesPerMB;
    }
}
