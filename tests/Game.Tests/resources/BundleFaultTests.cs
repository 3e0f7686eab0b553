/*
 * Puts one fault at a time into a served bundle, its manifest or the host address, and checks that
 * the error names the cause and that loading still works afterwards. Each case packs a good
 * bundle, lets Arrange spoil it, loads the manifest and, if that is taken, asks for an asset.
 * Arrange has to run after Pack, which would overwrite its changes, and before LoadManifest, which
 * reads them. Faults of the host itself are set when the BundleHost is built.
 */
using System.IO.Hashing;
using System.Net;
using System.Net.Sockets;
using AB;
using Quorvane.BundlePacker;

namespace Quorvane.Tests;

public sealed class BundleFaultTests : IDisposable
{
    private const string Base = "assets/pack/base.ab";
    private const string Other = "assets/pack/other.ab";
    private const string Data = "assets/pack/base/data.bytes";
    private const string Loose = "Loose";

    private static readonly PackPlan s_plan =
        new(BundleHost.Manifest, [new BundlePlan(Base, ["assets/pack/Base"], null)]);

    private readonly TemporaryFolder _sources = new();
    private readonly byte[] _data = [1, 2, 3, 4, 5];
    /// <summary>
    /// Built inside the test because the host address depends on the fault. It is still null in
    /// Dispose if the test fails before that.
    /// </summary>
    private BundleHost? _host;

    public BundleFaultTests() => _sources.Write("assets/pack/Base/Data.bytes", _data);

    public void Dispose()
    {
        _host?.Dispose();
        _sources.Dispose();
    }

    /// <summary>Each fault fails with its own clear error, and afterwards the cache loads as before.</summary>
    [Theory]
    [InlineData("rooted name", "the bundle name '/etc/base.ab' of 'assets/pack/base.ab' leaves its folder")]
    [InlineData("climbing name", "the bundle name '../../base.ab' of 'assets/pack/base.ab' leaves its folder")]
    [InlineData("cycle", "a cycle: assets/pack/base.ab -> assets/pack/other.ab -> assets/pack/base.ab")]
    [InlineData("wrong checksum", "加载bundle为空: the CRC")]
    [InlineData("truncated archive", "The bundle is no readable archive")]
    [InlineData("host unreachable", "加载错误:Connection refused")]
    [InlineData("host not allowed", "must be an HTTPS address, HTTP on this machine, or a file address")]
    [InlineData("missing on the host", "加载bundle为空: HTTP 404 Not Found")]
    public void AFaultIsReportedClearlyAndLeavesTheCacheUsable(string fault, string error)
    {
        // A null host selects the loopback server, which serves the cases whose fault lies in the
        // files.
        _host = new BundleHost(
            new HarnessOptions { Files = { [Loose + ".txt"] = "loose" } },
            host: fault switch
            {
                "host unreachable" => $"http://127.0.0.1:{ClosedPort()}",
                "host not allowed" => "http://bundles.example",
                _ => null,
            });
        // The first packed file is the plan's one bundle; Arrange needs its name and bytes.
        PackedFile packed = _host.Pack(_sources, s_plan)[0];
        Arrange(fault, packed);

        // A fault may stop the manifest itself, which leaves no config, or let it through and stop
        // the bundle. Both paths end in the same checks on log and cache.
        bool manifestTaken = _host.LoadManifest();
        if (manifestTaken)
        {
            CAsset asset = _host.LoadAsync(enResType.eText, Data)!;
            _host.WaitFor(asset);
            Assert.Null(asset.resObject);
            // The asset carries the general failure text, while the exact cause is on its bundle.
            Assert.StartsWith(AssetLoader_AB.FailedError, asset.strError);
            Assert.Contains(error, asset.bundle!.strError);
            // LoadAsync retained the asset for _host, so the same object must release it, or the
            // sweep would keep the bundle.
            asset.Release(_host);
            BundleHost.Context.Sweep();
        }
        else
        {
            Assert.Null(BundleHost.Context.resConfig);
        }

        Assert.Contains(_host.Game.TakeErrors(), logged => logged.Contains(error));
        Assert.Empty(BundleHost.Context.bundleCache);
        // A loose file through the same manager shows that the failure didn't block later loads.
        Assert.Equal("loose", _host.Manager.LoadImme(AbTag.Null, enResType.eText, Loose)!.resTextAsset!.Text);
    }

    private static int ClosedPort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port. The socket never listens and closes on return,
        // so a connection to that port is refused.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    /// <summary>
    /// By default the entry describes the file truthfully, so a case passes just the part it
    /// falsifies. The property names become the JSON keys of the manifest and must not be renamed
    /// freely.
    /// </summary>
    private static object Entry(
        PackedFile file, string? hashName = null, uint? crc = null, params string[] needs) => new
    {
        filename = Base,
        fileHashName = hashName ?? file.Name,
        crc = crc ?? Crc32.HashToUInt32(file.Bytes),
        assetNames = new[] { Data },
        dependencyList = needs,
    };

    private void Arrange(string fault, PackedFile packed)
    {
        switch (fault)
        {
            case "rooted name":
                _host!.ServeManifest(Entry(packed, hashName: "/etc/base.ab"));
                break;
            case "climbing name":
                _host!.ServeManifest(Entry(packed, hashName: "../../base.ab"));
                break;
            case "cycle":
                // The two entries need each other. No file is served for Other, as the cycle shows
                // in the manifest's names alone.
                _host!.ServeManifest(
                    Entry(packed, needs: Other),
                    new
                    {
                        filename = Other,
                        fileHashName = "other.ab",
                        assetNames = Array.Empty<string>(),
                        dependencyList = new[] { Base },
                    });
                break;
            case "wrong checksum":
                // The file stays whole and the manifest expects a value one higher.
                _host!.ServeManifest(Entry(packed, crc: Crc32.HashToUInt32(packed.Bytes) + 1));
                break;
            case "truncated archive":
                byte[] half = packed.Bytes[..(packed.Bytes.Length / 2)];
                _host!.Serve(packed.Name, half);
                // The checksum is taken over the cut file, so it matches and the load gets as far
                // as opening the archive. The cut removes the end, where a ZIP keeps its
                // directory.
                _host.ServeManifest(Entry(packed, crc: Crc32.HashToUInt32(half)));
                break;
            case "missing on the host":
                // The manifest written by Pack stays in place, so the bundle is what the host
                // can't find.
                File.Delete(_host!.PathOf(packed.Name));
                break;
        }
    }
}
