using System.IO.Compression;
using System.Text.Json;
using AB;
using Quorvane.BundlePacker;
using Quorvane.CashOutService;

namespace Quorvane.Tests;

/// <summary>
/// A folder of bundles served by the loopback resource server, and the engine whose bundle host it is.
/// </summary>
internal sealed class BundleHost : IDisposable
{
    public const string Manifest = "e0868074";

    private readonly TemporaryFolder _served = new();
    private readonly ResourceServer _server;
    private bool _disposed;

    /// <param name="host">The bundle host; by default the loopback server of the folder.</param>
    /// <param name="fileHost">Makes the folder itself the host, as a file address.</param>
    public BundleHost(HarnessOptions? options = null, string? host = null, bool fileHost = false)
    {
        _server = new ResourceServer(
            _served.Combine("resources/ab"), message => throw new InvalidOperationException(message));
        options ??= new HarnessOptions();
        host ??= fileHost ? new Uri(_served.Path).AbsoluteUri : _server.Address;
        Game = new GameHarness(options with
        {
            Settings = new(options.Settings) { [AbUtility.TestHostSetting] = host },
        });
        Manager = new GameObject("Assets").AddComponent<ABSystem>();
    }

    public GameHarness Game { get; }

    public ABSystem Manager { get; }

    public static AbResBundle Context => ABSystem.ui.bundle;

    /// <summary>Where the hosts look for a file of the UI context.</summary>
    public string PathOf(string name) => _served.Combine($"resources/ab/{GameUtility.Platform}/ui/{name}");

    /// <summary>Packs the sources as the tool does and puts what it made where the server finds it.</summary>
    public IReadOnlyList<PackedFile> Pack(TemporaryFolder sources, PackPlan plan)
    {
        // A fixed time gives the manifest the same bytes, and so the same unpacked folder, on every run.
        IReadOnlyList<PackedFile> packed = Packer.Pack(sources.Path, plan, new DateTime(2026, 1, 1));
        foreach (PackedFile file in packed)
        {
            Serve(file.Name, file.Bytes);
        }

        return packed;
    }

    public void Serve(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        File.WriteAllBytes(PathOf(name), bytes);
    }

    /// <summary>A manifest of the entries as given, unchecked, in its bundle.</summary>
    public void ServeManifest(params object[] entries)
    {
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, object>
        {
            ["type"] = nameof(AbResConfig),
            ["abConfItems"] = entries,
        });
        Serve(Manifest, Zip(("AbResConfig.asset.json", json)));
    }

    public static byte[] Zip(params (string Name, byte[] Bytes)[] files)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach ((string name, byte[] bytes) in files)
            {
                using Stream stream = archive.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        }

        return buffer.ToArray();
    }

    /// <summary>Downloads the manifest and tells whether it was taken.</summary>
    public bool LoadManifest()
    {
        bool? answer = null;
        Context.LoadBundleConfig(Manifest + "?1", success => answer = success);
        Game.PumpUntil(() => answer.HasValue);
        return answer!.Value;
    }

    public CAsset? LoadAsync(enResType type, string path, object? holder = null)
    {
        CAsset? asset = Manager.LoadAsync(AbTag.Null, type, path, finishFunc: null);
        asset?.Retain(holder ?? this);
        return asset;
    }

    /// <summary>Until the task is done and the manager has stepped every task out of its list.</summary>
    public void WaitFor(AbTask task) =>
        Game.PumpUntil(() => task.IsDone(bRecursively: true) && Manager.abAsyncLoadList.Count == 0);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            Game.Dispose();
        }
        finally
        {
            _server.Dispose();
            _served.Dispose();
        }
    }
}
