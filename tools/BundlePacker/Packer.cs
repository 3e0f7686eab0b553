/*
 * Turns the plan's folders into zip archives held in memory and describes them in a JSON manifest,
 * itself zipped. Pack checks the names first, then gathers, sorts and archives the files of each
 * bundle, and builds the manifest last because it lists every archive's CRC. Repack runs Pack with
 * the date read from the manifest already in the output folder, compares the result with the files
 * there, and packs a second time with the current date if anything differs. Nothing here writes to
 * disk; the caller stores the returned files.
 */
using System.Globalization;
using System.IO.Compression;
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Quorvane.BundlePacker;

/// <summary>A file of the bundle host's folder.</summary>
public sealed record PackedFile(string Name, byte[] Bytes, string Description);

/// <summary>
/// Packs bundles as zip archives that hold the files under their repository paths, and the manifest as one data asset
/// in a bundle of its own. Entries are stored uncompressed with a fixed time, so that the same sources always give
/// the same bytes and the same CRC.
/// </summary>
public static class Packer
{
    private const string ManifestAsset = "AbResConfig.asset.json";
    /// <summary>
    /// Writes and reads "lastModify" alike. It keeps whole seconds and no time zone, so a date read
    /// back and written again gives the same text, which the comparison in Repack relies on.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    private static readonly DateTimeOffset s_entryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>How callers name files: lower case, the usual extensions in place of the engine's suffixes.</summary>
    private static readonly (string Suffix, string Extension)[] s_extensions =
    [
        (".template.json", ".prefab"),
        (".asset.json", ".asset"),
        (".atlas.json", ".spriteatlas"),
        (".shader.json", ".shader"),
        (".material.json", ".mat"),
    ];

    /// <summary>The bundles in the plan's order, then the manifest.</summary>
    /// <exception cref="InvalidDataException">
    /// The plan names a missing folder, a bundle twice, an unknown dependency or an unsafe name.
    /// </exception>
    public static IReadOnlyList<PackedFile> Pack(string repositoryRoot, PackPlan plan, DateTime packedAt)
    {
        // The set drops repeats, so a count below the plan's means a duplicate. It also serves as
        // the list of valid dependencies below.
        var names = plan.Bundles.Select(bundle => bundle.Filename).ToHashSet();
        if (names.Count != plan.Bundles.Count)
        {
            throw new InvalidDataException("The plan names a bundle twice.");
        }

        // The manifest's name is checked too, because it becomes a file name as it stands, while
        // bundles are stored under a hash. Append leaves the set itself unchanged, so no bundle
        // can depend on the manifest.
        if (names.Append(plan.Manifest).FirstOrDefault(name => !IsSafeName(name)) is { } unsafeName)
        {
            throw new InvalidDataException($"'{unsafeName}' must be lower case, relative and stay inside its folder.");
        }

        var packed = new List<PackedFile>();
        var entries = new List<Entry>();
        foreach (BundlePlan bundle in plan.Bundles)
        {
            // Folders of one bundle may overlap, so repeats are dropped. The ordinal sort is
            // needed because directory enumeration promises no order, and another order would
            // change the archive's bytes and CRC.
            string[] files =
            [
                .. bundle.Folders.SelectMany(folder => FilesOf(repositoryRoot, folder))
                    .Distinct().Order(StringComparer.Ordinal),
            ];
            byte[] archive = Archive(files.Select(file => (file, ReadFile(repositoryRoot, file))));
            string hashName = HashName(bundle.Filename);
            string[] dependencies = [.. bundle.Dependencies ?? []];
            // Checked against the whole plan, so a bundle may need one that is listed after it.
            if (dependencies.FirstOrDefault(name => !names.Contains(name)) is { } unknown)
            {
                throw new InvalidDataException($"{bundle.Filename} needs '{unknown}', which the plan does not pack.");
            }

            // Taken over the finished archive, so a renamed file changes it just as edited content
            // does.
            uint crc = Crc32.HashToUInt32(archive);
            // The archive keeps repository paths; only the manifest carries the converted asset
            // names, in the same order as the archive's entries.
            entries.Add(new Entry(bundle.Filename, hashName, crc, [.. files.Select(AssetName)], dependencies));
            packed.Add(new PackedFile(hashName, archive, $"{bundle.Filename}, {files.Length} files"));
        }

        byte[] manifest = Archive([(ManifestAsset, ManifestJson(entries, packedAt))]);
        packed.Add(new PackedFile(plan.Manifest, manifest, $"the manifest of {entries.Count} bundles"));
        return packed;
    }

    /// <summary>
    /// Packs as <see cref="Pack"/> does, but dated as the manifest already in the folder when that gives every file
    /// byte for byte as it is there: an unchanged tree leaves the committed files unchanged. Otherwise dated now.
    /// </summary>
    /// <exception cref="InvalidDataException">As for <see cref="Pack"/>.</exception>
    public static IReadOnlyList<PackedFile> Repack(string repositoryRoot, PackPlan plan, string folder, DateTime now)
    {
        if (PackedAt(Path.Combine(folder, plan.Manifest)) is { } before)
        {
            // With the old date, the manifest differs only if a bundle entry does. One edited
            // source changes its archive, hence the CRC, hence the manifest, and the comparison
            // fails.
            IReadOnlyList<PackedFile> again = Pack(repositoryRoot, plan, before);
            if (again.All(file => IsInFolder(folder, file)))
            {
                return again;
            }
        }

        return Pack(repositoryRoot, plan, now);
    }

    /// <summary>The name a caller asks for: "assets/UI/Form.template.json" is "assets/ui/form.prefab".</summary>
    public static string AssetName(string file)
    {
        string name = file.ToLowerInvariant();
        // The suffixes are lower case, so the name is lowered before matching.
        // "assets/UI/A.atlas.json" loses 11 characters and becomes "assets/ui/a.spriteatlas"; a
        // name without a listed suffix is only lowered.
        foreach ((string suffix, string extension) in s_extensions)
        {
            if (name.EndsWith(suffix, StringComparison.Ordinal))
            {
                return name[..^suffix.Length] + extension;
            }
        }

        return name;
    }

    private static IEnumerable<string> FilesOf(string repositoryRoot, string folder)
    {
        // "assets\UI\" becomes "assets/UI". A bare "assets/" loses its slash and fails the prefix
        // test below, so the whole tree cannot be taken as one folder.
        string normal = folder.Replace('\\', '/').TrimEnd('/');
        if (!normal.StartsWith("assets/", StringComparison.Ordinal) || normal.Split('/').Contains("..")
            || normal.StartsWith("assets/Resources", StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidDataException($"'{folder}' is not a file or folder of bundled assets.");
        }

        string full = Path.Combine(repositoryRoot, normal);
        if (File.Exists(full))
        {
            return [normal];
        }

        if (!Directory.Exists(full))
        {
            throw new InvalidDataException($"There is no file or folder '{folder}'.");
        }

        // Made relative to the root with forward slashes, the same form as a single file's path
        // above, so that Pack can recognise a file reached both ways.
        return Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(repositoryRoot, path).Replace('\\', '/'));
    }

    /// <summary>The time written in a manifest bundle; null without one that can be read.</summary>
    private static DateTime? PackedAt(string manifestFile)
    {
        try
        {
            // A missing entry becomes an empty stream, which the JSON parser rejects with a
            // JsonException. That ends in null like a missing file, a missing property or a value
            // that is not text.
            using var archive = new ZipArchive(File.OpenRead(manifestFile));
            using Stream json = archive.GetEntry(ManifestAsset)?.Open() ?? Stream.Null;
            string? text = JsonDocument.Parse(json).RootElement.GetProperty("lastModify").GetString();
            CultureInfo invariant = CultureInfo.InvariantCulture;
            return DateTime.TryParseExact(text, TimeFormat, invariant, DateTimeStyles.None, out DateTime at) ? at : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException
            or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    private static bool IsInFolder(string folder, PackedFile file)
    {
        string path = Path.Combine(folder, file.Name);
        return File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(file.Bytes);
    }

    /// <summary>
    /// ".." is refused only as a whole segment: "a/../b" fails, "a..b" passes.
    /// </summary>
    private static bool IsSafeName(string name) =>
        name.Length > 0 && name == name.ToLowerInvariant() && !name.StartsWith('/') && !name.Contains('\\')
        && !name.Contains(':') && !name.Split('/').Contains("..");

    private static byte[] ReadFile(string repositoryRoot, string file) =>
        File.ReadAllBytes(Path.Combine(repositoryRoot, file));

    /// <summary>
    /// Derived from the name and not the content, so a bundle keeps its file name when its files
    /// change; the CRC tells the versions apart.
    /// </summary>
    private static string HashName(string filename) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(filename))) + ".ab";

    private static byte[] Archive(IEnumerable<(string Name, byte[] Bytes)> files)
    {
        using var buffer = new MemoryStream();
        // The zip directory is written when the archive is disposed, so this scope must end before
        // the buffer is copied.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach ((string name, byte[] bytes) in files)
            {
                ZipArchiveEntry entry = archive.CreateEntry(name, CompressionLevel.NoCompression);
                // Must be set before the entry is opened, since an archive being created refuses
                // it afterwards. Left out, the entry would carry the current time and every run
                // would give new bytes.
                entry.LastWriteTime = s_entryTime;
                using Stream stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return buffer.ToArray();
    }

    private static byte[] ManifestJson(List<Entry> entries, DateTime packedAt)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its pending output into the buffer, so the copy is taken
        // after this block.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("type", "AbResConfig");
            json.WriteString("lastModify", packedAt.ToString(TimeFormat, CultureInfo.InvariantCulture));
            json.WriteStartArray("abConfItems");
            foreach (Entry entry in entries)
            {
                json.WriteStartObject();
                json.WriteString("filename", entry.Filename);
                json.WriteString("fileHashName", entry.HashName);
                json.WriteNumber("crc", entry.Crc);
                WriteList(json, "assetNames", entry.AssetNames);
                WriteList(json, "dependencyList", entry.Dependencies);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static void WriteList(Utf8JsonWriter json, string name, string[] items)
    {
        json.WriteStartArray(name);
        foreach (string item in items)
        {
            json.WriteStringValue(item);
        }

        json.WriteEndArray();
    }

    private sealed record Entry(string Filename, string HashName, uint Crc, string[] AssetNames, string[] Dependencies);
}
