/*
 * Runs the app wall, its entrance and its icon downloads in a booted game against a scripted local
 * service. The constructor boots, loads the game screen and waits until the entrance's own
 * requests are out, so that a scripted answer meets the icon request. A test then fills
 * CashOutData with apps, opens the wall and reads the rows back from the scene. Icons are cached
 * in CashOutData by app id, and several tests use the size of that cache as the sign that a
 * download is done.
 */
using System.Buffers.Binary;
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

public sealed class AppWallTests : IDisposable
{
    // Without the network clock, which asks the service too, a scripted answer reaches the icon request.
    private readonly CashOutHarness _game = new(new HarnessOptions { Settings = { ["NetworkClock.Hosts"] = "" } });

    public AppWallTests()
    {
        _game.BootWithoutLoadingForm();
        SceneManager.LoadScene(GameScreen.SceneName);

        // The survey entrance asks for the status at once, and then for the list; a scripted answer must not go to them.
        _game.PumpUntil(() => _game.Service.Requests.Any(request => request.Path.EndsWith("getPollfishList")));
        _game.Step(2);

        // The level's goals are shown over the screen first.
        _game.StepSeconds(3f);
    }

    public void Dispose() => _game.Dispose();

    private static AppRecommendEntranceCtrl Entrance =>
        GameObject.Find("EntranceCanvas/SafeArea/Entrances/AppRecommendEntrance")!.GetComponent<AppRecommendEntranceCtrl>()!;

    /// <summary>
    /// Looks the rows up afresh at each use and gives an empty sequence while the wall is closed.
    /// All() is true for an empty sequence, so a wait on the rows has to come after OpenWall.
    /// </summary>
    private static IEnumerable<AppRecommendItemCtrl> Rows =>
        GameObject.Find("Canvas_AppRecommendForm/Bg/ScrollView/Viewport/Content")?
            .GetComponentsInChildren<AppRecommendItemCtrl>() ?? [];

    private string IconAddress => $"{_game.Service.Address}/icons/lantern-words.png";

    /// <summary>
    /// The stored highest id starts at 5. Of 3, 7 and 6, the last two are above it and get a dot,
    /// and opening the wall stores 7. In the second case the largest id equals 5, which does not
    /// count as newer, so no dot is shown and 5 stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7, 6 }, true, new[] { false, true, true }, 7)]
    [InlineData(new[] { 2, 5, 4 }, false, new[] { false, false, false }, 5)]
    public void TheEntranceAndTheRowsMarkAppsNewerThanTheStoredHighestId(
        int[] ids, bool entranceDot, bool[] rowDots, int storedAfter)
    {
        // The id and the list are set before the events are dispatched, because the entrance's
        // state is checked straight after them, with no frame between.
        CashOutData.Instance.MaxAppRecommendId = 5;
        CashOutData.Instance.appRecommendList = [.. ids.Select(id => App(id, icon: ""))];
        EventDispatcher.Dispatch(CashOutEventName.ShowAppRecommendEntrance);
        EventDispatcher.Dispatch(CashOutEventName.CheckShowAppRecommendEntranceRedDot);
        Assert.Equal((true, entranceDot), (Entrance.bg.ActiveSelf, Entrance.redDot.ActiveSelf));

        _game.Click(Entrance.bg);
        _game.Step(2);

        Assert.False(Entrance.redDot.ActiveSelf);
        Assert.Equal(rowDots, Rows.Select(row => row.redDot.ActiveSelf));
        Assert.Equal(storedAfter, CashOutData.Instance.MaxAppRecommendId);
        // The list put in by hand is used as it is; opening the wall does not ask the service for
        // another.
        Assert.DoesNotContain(_game.Service.Requests, request => request.Path.EndsWith("appRecommend"));
        // Asking again after the visit keeps the dot off, since the stored id has caught up with
        // the list.
        Entrance.CheckShowRedDot();
        Assert.False(Entrance.redDot.ActiveSelf);
        _game.TakeErrors();
    }

    [Fact]
    public void WithoutAnEarlierWithdrawalTheEntranceStaysHiddenUntilTheEventShowsIt()
    {
        Assert.True(CashOutData.Instance.AppRecommnedSwitch);
        Assert.False(Entrance.bg.ActiveSelf);

        // The entrance was hidden even with the switch on. The flag is set before the scene loads
        // again, and the fresh entrance then shows itself.
        CashOutData.Instance.SuccessWithdrawalUser = true;
        SceneManager.LoadScene(GameScreen.SceneName);
        _game.Step(2);

        Assert.True(Entrance.bg.ActiveSelf && Entrance.moreGameText.ActiveSelf);
    }

    /// <summary>
    /// Both rows find the cache empty when the wall opens, so each sends its own request, though
    /// the cache ends with one entry for id 4.
    /// </summary>
    [Fact]
    public void TwoAppsWithOneIdBothDownloadTheFirstFillsTheCacheAndLaterRowsUseIt()
    {
        CashOutData.Instance.appRecommendList = [App(4, IconAddress), App(4, IconAddress)];
        OpenWall();
        _game.PumpUntil(() => Rows.All(row => row.appIconImg.Sprite != TemplateIcon));

        Sprite cached = Assert.Single(CashOutData.Instance.appRecommendItemIconSprite).Value;
        // Asks for at least one row with the cached sprite, as the other may hold the sprite of
        // its own download.
        Assert.Contains(cached, Rows.Select(row => row.appIconImg.Sprite));
        Assert.Equal(2, IconRequests());

        CUIManager.Instance.CloseForm(CashOutFormPath.AppRecommendForm);
        _game.Step(2);
        OpenWall();
        Assert.All(Rows, row => Assert.Same(cached, row.appIconImg.Sprite));
        // The count covers the whole test, so a 2 here means that reopening the wall sent no
        // request.
        Assert.Equal(2, IconRequests());
    }

    /// <summary>
    /// The 404 is used up by whichever request arrives first; the other one gets the real picture
    /// and fills the cache.
    /// </summary>
    [Fact]
    public void AFailedDownloadKeepsTheTemplatesIconAndIsTriedAgainByTheNextRow()
    {
        CashOutData.Instance.appRecommendList = [App(4, IconAddress), App(4, IconAddress)];
        _game.Service.AnswerNextWith(ScriptedAnswer.Text("", status: 404));
        OpenWall();
        Assert.Contains("404", Assert.Single(ErrorsOnceLogged()));
        _game.PumpUntil(() => CashOutData.Instance.appRecommendItemIconSprite.Count == 1);

        Sprite icon = CashOutData.Instance.appRecommendItemIconSprite[4];
        // Which row met the 404 is not fixed, so the sprites are sorted with the template's icon
        // first (false sorts before true).
        Assert.Equal([TemplateIcon, icon], Rows.Select(row => row.appIconImg.Sprite).OrderBy(sprite => sprite == icon));
        Assert.Equal((128f, 128f), (icon.Rect.Width, icon.Rect.Height));
    }

    /// <summary>
    /// Each picture trips one check. 513 is one pixel too wide, and 4000 is too high although the
    /// width is small. The third is 29 header bytes plus MaxBytes, so just over the limit with
    /// acceptable dimensions. The last has a good size and signature but nothing that decodes.
    /// </summary>
    public static TheoryData<string, byte[]> RefusedPictures => new()
    {
        { "above 512x512", PngHeader(513, 8) },
        { "above 512x512", PngHeader(8, 4000) },
        { "larger than 1048576 bytes", [.. PngHeader(64, 64), .. new byte[IconDownload.MaxBytes]] },
        { "not a PNG or JPEG", "GIF89a this is no icon"u8.ToArray() },
        { "cannot be read", [.. PngHeader(64, 64), .. new byte[64]] },
    };

    [Theory]
    [MemberData(nameof(RefusedPictures))]
    public void AnIconTooLargeOrUnreadableIsRefusedAndTheTemplatesIconStays(string complaint, byte[] picture)
    {
        CashOutData.Instance.appRecommendList = [App(4, IconAddress)];
        _game.Service.AnswerNextWith(context => context.Response.Body.WriteAsync(picture).AsTask());
        OpenWall();
        Assert.Contains(complaint, Assert.Single(ErrorsOnceLogged()));
        Assert.Same(TemplateIcon, Rows.Single().appIconImg.Sprite);
        Assert.Empty(CashOutData.Instance.appRecommendItemIconSprite);
    }

    /// <summary>
    /// Only the http and https cases open; other schemes and an empty address are refused with a
    /// logged message.
    /// </summary>
    [Theory]
    [InlineData("https://games.example/lantern", true)]
    [InlineData("http://games.example/lantern", true)]
    [InlineData("intent://details?id=x#Intent;end", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("", false)]
    public void PlayOpensTheAppsAddressOnlyWhenItIsAWebAddress(string url, bool opened)
    {
        AppRecommendItemDTO app = App(1, IconAddress);
        app.click_url = url;
        CashOutData.Instance.appRecommendList = [app];
        OpenWall();
        // The icon is awaited first, so the download is over before the click and its messages are
        // read.
        _game.PumpUntil(() => CashOutData.Instance.appRecommendItemIconSprite.Count == 1);

        _game.Click(Rows.Single().playBtn);

        Assert.Equal(opened ? [new Uri(url)] : [], _game.OpenedUrls);
        Assert.Equal(opened ? [] : ["The address of 'Lantern Words' is not a web address; it was not opened."], _game.TakeErrors());
        // The click is recorded once whether or not the address was opened.
        Assert.Single(_game.Analytics, entry => entry is { Event: "click_gameshare_open", Remark1: "Lantern Words" });
    }

    [Fact]
    public void PlaySaysSoWhenNoBrowserOpensTheAddress()
    {
        CashOutData.Instance.appRecommendList = [App(1, IconAddress)];
        OpenWall();
        _game.PumpUntil(() => CashOutData.Instance.appRecommendItemIconSprite.Count == 1);
        _game.BrowserOpens = false;

        _game.Click(Rows.Single().playBtn);
        _game.Step(2);

        Assert.Equal(ResManager.GetGameLocalizationStringById(BrowserLink.c_noBrowserTextId), CashOutRoad.Toast);
    }

    /// <summary>
    /// Tests compare this with a row's sprite by reference, so they rely on repeated loads
    /// returning the same object.
    /// </summary>
    private static Sprite TemplateIcon => Resources.Load<Sprite>("Atlas/Offers#AppsEntrance")!;

    private static AppRecommendItemDTO App(int id, string icon) => new()
    {
        id = id,
        app_name = "Lantern Words",
        app_desc = "Light the harbour.",
        icon_url = icon,
        click_url = "https://games.example/lantern",
    };

    private static byte[] PngHeader(int width, int height)
    {
        byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, .. "IHDR"u8, 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0];
        // Width and height are big-endian in a PNG. They start at byte 16, after 8 bytes of
        // signature, 4 of length and the 4 of "IHDR".
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        return header;
    }

    /// <summary>
    /// Reads the list that the test has put into CashOutData, so that must be set first. The two
    /// frames let the rows appear.
    /// </summary>
    private void OpenWall()
    {
        CUIManager.Instance.OpenForm(CashOutFormPath.AppRecommendForm);
        _game.Step(2);
    }

    /// <summary>The errors logged by the time the first one is, and a moment after.</summary>
    private List<string> ErrorsOnceLogged()
    {
        var errors = new List<string>();
        // TakeErrors empties the log, so each batch is added to the list instead of being tested
        // and lost.
        _game.PumpUntil(() =>
        {
            errors.AddRange(_game.TakeErrors());
            return errors.Count > 0;
        });
        // Five more frames give a second error time to show up; without them Assert.Single in the
        // callers would prove little.
        _game.Step(5);
        errors.AddRange(_game.TakeErrors());
        return errors;
    }

    private int IconRequests() => _game.Service.Requests.Count(request => request.Path.StartsWith("/icons/"));
}
