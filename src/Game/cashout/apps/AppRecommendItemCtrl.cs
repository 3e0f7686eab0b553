using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.UI;

/// <summary>One recommended app: its icon, fetched once per app id and kept, its texts and its play button.</summary>
public sealed class AppRecommendItemCtrl : Behaviour
{
    public GameObject redDot = null!;
    public Image appIconImg = null!;
    public Text appNameText = null!;
    public Text appDescText = null!;
    public GameObject playBtn = null!;
    public AppRecommendItemDTO appRecommendItem = null!;

    private readonly CancellationTokenSource release = new();
    private bool isBound;

    /// <summary>Only a web address is handed to the browser; any other scheme could start something on the device.</summary>
    public static bool IsOpenable(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address)
        && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp);

    public void Init(AppRecommendItemDTO app)
    {
        if (CashOutData.Instance.appRecommendItemIconSprite.TryGetValue(app.id, out Sprite? cached))
        {
            appIconImg.Sprite = cached;
        }
        else
        {
            StartRoutine(OstrelWebRequestGetImageData(appIconImg, app.icon_url ?? ""));
        }

        appNameText.Value = app.app_name ?? "";
        appDescText.Value = app.app_desc ?? "";
        appRecommendItem = app;
        if (app.id > CashOutData.Instance.MaxAppRecommendId)
        {
            redDot.SetActive(true);
        }

        UIEventListener.AddOnClickListener(playBtn, OnPlayBtnClick);
        isBound = true;
    }

    public void OnPlayBtnClick(PointerEvent eventData)
    {
        string? url = appRecommendItem.click_url;
        if (IsOpenable(url, out Uri? address))
        {
            BrowserLink.Open(address);
        }
        else
        {
            EngineLog.Error($"The address of '{appRecommendItem.app_name}' is not a web address; it was not opened.");
        }

        SuperDataSdk.DataAPI(nameof(CashOutStatEvent.click_gameshare_open), appRecommendItem.app_name ?? "");
    }

    /// <summary>Downloads the icon into the image; a failure leaves the template's icon and is not remembered.</summary>
    public IEnumerator OstrelWebRequestGetImageData(Image target, string url)
    {
        CancellationToken abort = release.Token;
        Task<IconDownload.Result> download = Task.Run(() => IconDownload.Fetch(url, abort));
        while (!download.IsCompleted)
        {
            yield return null;
        }

        IconDownload.Result result = download.Result;
        if (result.Picture is null)
        {
            EngineLog.Error(result.Error ?? "The icon could not be fetched.");
            yield break;
        }

        var icon = new Sprite(Texture.FromBitmap(result.Picture));
        target.Sprite = icon;
        CashOutData.Instance.appRecommendItemIconSprite.TryAdd(appRecommendItem.id, icon);
    }

    protected override void OnDestroy()
    {
        // A row destroyed mid-download stops its request; the routine ends with the row.
        release.Cancel();
        if (isBound)
        {
            UIEventListener.RemoveOnClickListener(playBtn, OnPlayBtnClick);
        }
    }
}
