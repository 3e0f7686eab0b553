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

    public BundleHost(HarnessOptions? options = null, string? host = null)
    {
        _server = new ResourceServer(_served.Path, message => throw new InvalidOperationException(message));
        options ??= new HarnessOptions();
        Game = new GameHarness(options with
        {
            Settings = new(options.Settings) { [AbUtility.TestHostSetting] = host ?? _server.Address },
        });
        Manager = new GameObject("Assets").AddComponent<ABSystem>();
    }

    public GameHarness Game { get; }

    public ABSystem Manager { get; }

    public static AbResBundle Context => ABSystem.ui.bundle;

    /// <summary>Where the server looks for a file of the UI context.</summary>
    public string PathOf(string name) => _served.Combine($"{GameUtility.Platform}/ui/{name}");

    /// <summary>Packs the sources as the tool does and puts what it made where the server finds it.</summary>
    public IReadOnlyList<PackedFile> Pack(TemporaryFolder sources, PackPlan plan)
    {
        IReadOnlyList<PackedFile> packed = Packer.Pack(sources.Path, plan, DateTime.Now);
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

    public void WaitFor(AbTask task) => Game.PumpUntil(() => task.IsDone(bRecursively: true));

    public void Dispose()
    {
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
