/*
 * Checks how Resources finds, shares, refuses and releases assets, using small files served by the
 * harness along with atlases it provides itself. The loading tests cover path matching, the type
 * asked for, error texts and requests that finish a frame later. The release tests hold some
 * assets strongly and others through weak references, force a collection, and then see which
 * objects survived and whether the rest can be loaded again.
 */
using System.Runtime.CompilerServices;

namespace Quorvane.Tests;

public sealed class ResourcesTests : IDisposable
{
    private readonly EngineHarness _engine = new(new HarnessOptions
    {
        Files =
        {
            ["Notes/Hello.txt"] = "héllo",
            ["Notes/Hello.template.json"] = """{ "components": { "Probe": {} } }""",
            ["Notes/Other.template.json"] = """{ "components": { "Probe": {} } }""",
            ["Rules/Good.asset.json"] = """{ "type": "SampleRules", "Moves": 3 }""",
            ["Rules/Bad.asset.json"] = """{ "type": "SampleRules", "Moves": -1 }""",
            ["Rules/Foreign.asset.json"] = """{ "type": "System.Diagnostics.Process" }""",
        },
    });

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Notes/Hello exists both as a text and as a template, and the requested type decides between
    /// them. Asking for a component gives the one on the shared template object, so both loads lead
    /// to the same GameObject.
    /// </summary>
    [Fact]
    public void APathInAnyCaseGivesOneSharedAssetOfTheKindAskedFor()
    {
        Assert.Equal("héllo", Resources.Load<TextAsset>("NOTES/hello")!.Text);
        Assert.Same(Resources.Load<GameObject>("notes/HELLO"), Resources.Load<Probe>("Notes/Hello")!.GameObject);
        Assert.Equal(3, Resources.Load<SampleRules>("rules/good")!.Moves);
    }

    /// <summary>
    /// Rules/Good does exist, but as a data asset, so asking for text gives null and no exception.
    /// An extension, an unknown member after # or a path through .. finds nothing either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Notes/Absent")]
    [InlineData("Notes/Hello.txt")]
    [InlineData("Notes/Hello#Member")]
    [InlineData("Rules/../Notes/Hello")]
    [InlineData("Rules/Good")]
    public void APathWithoutSuchAnAssetGivesNull(string path) => Assert.Null(Resources.Load<TextAsset>(path));

    /// <summary>
    /// The message begins with the file's path and extension, whether the fault lies in the values
    /// or in the type name. Foreign names a real .NET type, which is refused because it is not a
    /// known DataAsset.
    /// </summary>
    [Theory]
    [InlineData("Rules/Bad", "Rules/Bad.asset.json: too few moves")]
    [InlineData("Rules/Foreign", "Rules/Foreign.asset.json: unknown DataAsset type 'System.Diagnostics.Process'")]
    public void ABadDataAssetIsRefusedByName(string path, string message) =>
        Assert.Equal(message, Assert.Throws<ContentException>(() => Resources.Load<DataAsset>(path)).Message);

    [Fact]
    public void RequestsFinishNextFrameWhetherOrNotTheyFindAnything()
    {
        ResourceRequest[] requests =
            [.. new[] { "Rules/Good", "Rules/Absent", "Rules/Bad" }.Select(Resources.LoadAsync<DataAsset>)];
        // Even a request that will find nothing must not be done before the next frame.
        Assert.DoesNotContain(requests, request => request.IsDone);

        _engine.Step();

        Assert.Equal(
            [(1f, true), (1f, false), (1f, false)],
            requests.Select(request => (request.Progress, request.Asset != null)));
        // The one error belongs to Rules/Bad; an absent path leaves the asset null without
        // logging.
        Assert.Single(_engine.TakeErrors());
    }

    /// <summary>
    /// Three cases run side by side: a template held by a local, a template held by nothing else,
    /// and a data asset held by nothing else. Only the second is let go.
    /// </summary>
    [Fact]
    public void TemplatesThatNothingElseHoldsAreLetGoAndReadAgainWhileTheRestStayShared()
    {
        GameObject held = Resources.Load<GameObject>("Notes/Hello")!;
        WeakReference<EngineObject> other = LoadWithoutHolding<GameObject>("Notes/Other");
        WeakReference<EngineObject> rules = LoadWithoutHolding<SampleRules>("Rules/Good");

        Runtime.Current.Assets.ForgetUnheld(() =>
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        });

        // Using the local after the collection also keeps it reachable until then, which the first
        // case depends on.
        Assert.Same(held, Resources.Load<GameObject>("Notes/Hello"));
        Assert.False(other.TryGetTarget(out _));
        Assert.NotNull(Resources.Load<GameObject>("Notes/Other"));
        Assert.True(rules.TryGetTarget(out EngineObject? kept));
        Assert.Same(kept, Resources.Load<SampleRules>("Rules/Good"));
    }

    /// <summary>
    /// One sprite is enough to keep its atlas shared, while the atlas without a held sprite is
    /// collected and can still be read again through a sprite path.
    /// </summary>
    [Fact]
    public void AnAtlasIsLetGoOfWithTheLastOfItsSprites()
    {
        Sprite held = Resources.Load<Sprite>("Atlas/Ui#Pill")!;
        WeakReference<EngineObject> unheld = LoadWithoutHolding<SpriteAtlas>("Atlas/Withdraw");

        _engine.ForgetUnheldAssets();

        Assert.False(unheld.TryGetTarget(out _));
        Assert.Same(held, Resources.Load<Sprite>("Atlas/Ui#Pill"));
        Assert.NotNull(Resources.Load<Sprite>("Atlas/Withdraw#pointer"));
    }

    // Apart, so that no local of the test keeps the asset alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<EngineObject> LoadWithoutHolding<T>(string path)
        where T : EngineObject => new(Resources.Load<T>(path)!);

    private sealed class SampleRules : DataAsset
    {
        [Serialized]
        public int Moves { get; private set; }

        /// <summary>
        /// Runs as part of loading. The plain exception thrown here reaches the caller as a
        /// ContentException with the file's path in front; zero moves are accepted.
        /// </summary>
        protected override void Validate()
        {
            if (Moves < 0)
            {
                throw new InvalidDataException("too few moves");
            }
        }
    }
}
