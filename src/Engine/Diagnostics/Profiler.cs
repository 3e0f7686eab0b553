using Engine.Audio;

namespace Engine;

/// <summary>
/// Memory figures of the running engine. The sizes of single objects are estimates of what the engine holds for
/// them (a texture's pixels, a clip's file, a text's bytes), not measurements of the process.
/// </summary>
public static class Profiler
{
    private const long ObjectOverhead = 64;

    /// <summary>The bytes the garbage-collected heap holds now, and the loaded assets' estimated sizes.</summary>
    public static long GetTotalAllocatedMemoryLong() =>
        GC.GetTotalMemory(forceFullCollection: false) + Resources.FindObjectsOfTypeAll(typeof(EngineObject))
            .Where(asset => asset is not GameObject)
            .Sum(GetRuntimeMemorySizeLong);

    /// <summary>The memory the process has resident.</summary>
    public static long GetTotalReservedMemoryLong() => Environment.WorkingSet;

    public static long GetMonoUsedSizeLong() => GC.GetTotalMemory(forceFullCollection: false);

    public static long GetMonoHeapSizeLong() => GC.GetGCMemoryInfo().HeapSizeBytes;

    public static long GetRuntimeMemorySizeLong(EngineObject target) => target switch
    {
        Texture texture => (long)texture.Width * texture.Height * 4,
        TextAsset text => text.Bytes.LongLength,
        AudioClip clip => File.Exists(clip.File) ? new FileInfo(clip.File).Length : ObjectOverhead,
        GameObject gameObject => ObjectOverhead * (1 + gameObject.GetComponents<Component>().Length),
        _ => ObjectOverhead,
    };
}
