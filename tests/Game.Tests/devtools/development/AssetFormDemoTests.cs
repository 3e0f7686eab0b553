/*
 * Opens the sample form with pictures from the repository's own UI bundles and clicks its button.
 * The host serves the bundle files first, then the manifest and the preload are run, and only then
 * is the form opened.
 */
using AB;
using Vindu;

namespace Quorvane.Tests;

public sealed class AssetFormDemoTests : IDisposable
{
    private readonly BundleHost _host = new(booted: true);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheSampleFormShowsBundledPicturesAndItsButtonBringsTheRoleFromABundle()
    {
        foreach (string file in Directory.EnumerateFiles(
            Path.Combine(Repository.Assets, "AssetBundles", GameUtility.Platform, "ui")))
        {
            _host.Serve(Path.GetFileName(file), File.ReadAllBytes(file));
        }

        Assert.True(_host.LoadManifest());
        ABSystem.ui.PreLoad();
        // Preloading is spread over frames. The sprites are read straight after the form opens, so
        // the queue has to be empty by then.
        _host.Game.PumpUntil(() => _host.Manager.abAsyncLoadList.Count == 0);
        _host.Game.TakeErrors();

        Maine form = CUIManager.Instance.OpenForm(Maine.FormPath).GetComponent<Maine>()!;
        Assert.Equal(("bg", "01.png"), (form.loadImage!.Sprite?.Name, form.NewAtlas!.Sprite?.Name));

        // Despite its name, this button loads the role and sends a message with 20; the form stays
        // open.
        _host.Game.Click(form.CloseButton!);
        Transform role = form.Transform.Find("Canvas/BG/Role")!;
        Assert.Equal("Loaded from a bundle", role.GetChild(0).Find("Name")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Contains(_host.Game.Log, entry => entry.Message == "接到派发，参数是：20");
        Assert.NotNull(CUIManager.Instance.GetForm<Maine>(Maine.FormPath));
    }
}
