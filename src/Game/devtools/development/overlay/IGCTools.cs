namespace Framework;

/// <summary>The garbage-collected heap's figures, in whole megabytes.</summary>
public interface IGCTools
{
    long GetUsedSizeMB();

    long GetHeapSizeMB();
}
