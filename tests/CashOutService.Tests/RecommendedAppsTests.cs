/*
 * Checks the icons of recommended apps against one service whose economy has two apps, one naming
 * its icon by file and one by full address. The first test follows the address that the service
 * hands out back to the service; the second asks for paths under /icons that must not be found.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Quorvane.Tests;

public sealed class RecommendedAppsTests : IDisposable
{
    private readonly TestService _service = new(AppWallEconomy.WithApps("""
        [
          { "id": 1, "app_name": "A", "app_desc": "", "icon_url": "lantern-words.png", "click_url": "https://a.example" },
          { "id": 2, "app_name": "B", "app_desc": "", "icon_url": "https://cdn.example/b.png", "click_url": "https://b.example" }
        ]
        """));

    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    public void Dispose()
    {
        _http.Dispose();
        _service.Dispose();
    }

    [Fact]
    public async Task AnIconNamedByFileIsServedByTheServiceItselfAndAFullAddressIsLeftAsItIs()
    {
        JsonNode apps = (await new Phone(_service.Address).Ask("appRecommend"))["app_list"]!;

        Assert.Equal($"{_service.Address}/icons/lantern-words.png", (string?)apps[0]!["icon_url"]);
        Assert.Equal("https://cdn.example/b.png", (string?)apps[1]!["icon_url"]);
        using HttpResponseMessage icon = await _http.GetAsync((string)apps[0]!["icon_url"]!);
        Assert.Equal("image/png", icon.Content.Headers.ContentType?.MediaType);
        // The expected bytes come from the Icons folder beside the test assembly.
        Assert.Equal(
            await File.ReadAllBytesAsync(Path.Combine(AppContext.BaseDirectory, "Icons", "lantern-words.png")),
            await icon.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Uri folds the literal ".." before sending, so the first path arrives as /economy.json, while
    /// "%2f" stays encoded and reaches the service. The name in other capitals must fail even where
    /// the file system ignores case.
    /// </summary>
    [Theory]
    [InlineData("/icons/../economy.json")]
    [InlineData("/icons/%2e%2e%2feconomy.json")]
    [InlineData("/icons/..%2fledger.db")]
    [InlineData("/icons/Lantern-Words.png")]
    [InlineData("/icons/missing.png")]
    [InlineData("/icons/")]
    [InlineData("/icons")]
    public async Task AnythingButAnIconOfTheFolderIsNotFound(string path)
    {
        using HttpResponseMessage answer = await _http.GetAsync(_service.Address + path);

        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }
}
