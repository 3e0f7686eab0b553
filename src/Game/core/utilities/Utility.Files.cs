/// <summary>Plain file helpers: one try each, without the retries of <see cref="CFileManager"/>.</summary>
public static partial class Utility
{
    private const string c_cpuFrequencyFolder = "/sys/devices/system/cpu/cpu0/cpufreq/";

    /// <summary>Null when the file is missing; an error while reading reaches the caller.</summary>
    public static byte[]? ReadFile(string path)
    {
        if (!CFileManager.IsFileExist(path))
        {
            return null;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Replaces the file's content; on failure the old content stays and the result is false.</summary>
    public static bool WriteFile(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, stream => stream.Write(bytes));
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Deletes the directory's files, and clears the subdirectories that hold files of their own; a subdirectory
    /// without files of its own is left. Then, when asked, removes the directory, which fails unless it is empty.
    /// </summary>
    public static void ClearDirectory(string path, bool deleteItself)
    {
        foreach (FileSystemInfo entry in new DirectoryInfo(path).EnumerateFileSystemInfos())
        {
            if (entry is FileInfo file)
            {
                if (file.Attributes.HasFlag(FileAttributes.ReadOnly))
                {
                    file.Attributes = FileAttributes.Normal;
                }

                file.Delete();
            }
            else if (entry is DirectoryInfo folder && folder.EnumerateFiles().Any())
            {
                ClearDirectory(folder.FullName, deleteItself: true);
            }
        }

        if (deleteItself)
        {
            Directory.Delete(path);
        }
    }

    /// <summary>The file as text; null, and an error in the engine's log, when it cannot be read.</summary>
    public static string? getFileContent(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(exception.Message);
            return null;
        }
    }

    /// <summary>Megahertz; 0 where the kernel does not tell.</summary>
    public static int GetCpuCurrentClock() => GetCpuClock(c_cpuFrequencyFolder + "scaling_cur_freq");

    public static int GetCpuMaxClock() => GetCpuClock(c_cpuFrequencyFolder + "cpuinfo_max_freq");

    public static int GetCpuMinClock() => GetCpuClock(c_cpuFrequencyFolder + "cpuinfo_min_freq");

    /// <summary>A kernel file of kilohertz, in megahertz; 0 when it cannot be read or parsed.</summary>
    public static int GetCpuClock(string file)
    {
        try
        {
            return int.TryParse(File.ReadAllText(file).Trim(), out int kilohertz) ? kilohertz / 1000 : 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
