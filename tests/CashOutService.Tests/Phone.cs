/*
 * Plays a device towards the service: Post builds the request with the encrypted device id, Ask
 * insists on success and decrypts the content, and the shorter methods each wrap one request in
 * terms of Ask. Members and Columns flatten JSON into a short text, so a test can compare several
 * values at once.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvane.Tests;

/// <summary>One device talking to the service over HTTP, without the game.</summary>
/// <param name="deviceKey">Sent as the Device-Key header, when given.</param>
internal sealed class Phone(string address, string id = "phone-1", string? deviceKey = null)
{
    /// <summary>
    /// The default for every phone, so several phones that withdraw without naming an account share
    /// this one and count towards its limit of devices.
    /// </summary>
    public const string Account = "ada@example.com";
    public const string Holder = "Ada Holder";

    /// <param name="requestKey">Sent as the Idempotency-Key header, when given.</param>
    public async Task<HttpResponseMessage> Post(
        string path, object? body = null, string? mobile = null, string? requestKey = null)
    {
        // Replaces only null: an empty or unreadable text is sent as it is, which lets a test
        // provoke a refusal.
        mobile ??= new EDS().EDS_Encryption(JsonSerializer.Serialize(new { mobileId = id }), TestService.MessageKey);
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{address}/withdrawal/{path}?mobile={mobile}");
        request.Content = new StringContent(body is null ? "" : JsonSerializer.Serialize(body));
        // Each request takes a connection of its own, so none is sent over one left from a service
        // that has since stopped.
        request.Headers.ConnectionClose = true;
        if (deviceKey is not null)
        {
            request.Headers.Add("Device-Key", deviceKey);
        }

        if (requestKey is not null)
        {
            request.Headers.Add("Idempotency-Key", requestKey);
        }

        // Awaited here because the request is disposed on return. The response belongs to the
        // caller, who has to dispose it.
        return await HttpTransport.Send(request, CancellationToken.None);
    }

    /// <summary>The decoded content of an answer that must be successful.</summary>
    public async Task<JsonNode> Ask(string path, object? body = null, string? requestKey = null)
    {
        using HttpResponseMessage response = await Post(path, body, requestKey: requestKey);
        JsonNode envelope = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        // The status alone is not enough, as a refusal is told by the code in the envelope, such
        // as 40000.
        Assert.Equal(20000, (int)envelope["code"]!);
        string content = new EDS().EDS_Decrypt((string)envelope["content"]!, TestService.MessageKey);
        // The content of signin is taken as plain text and wrapped; the other answers are parsed
        // as JSON.
        return path == "signin" ? JsonValue.Create(content) : JsonNode.Parse(content)!;
    }

    public Task<JsonNode> UserData(string country = "US", string zone = "UTC", int level = 0) =>
        Ask("userData", new { country, time_zone = zone, user_level = level });

    /// <summary>
    /// Read from the survey list because that request writes nothing, so checking a balance does
    /// not disturb the ledger.
    /// </summary>
    public async Task<decimal> Balance() => (decimal)(await Ask("pollfish/getPollfishList"))["balance"]!;

    public async Task<decimal> OpenChest() => (decimal)(await Ask("calRewards"))["rewards"]!;

    public static object Withdrawal(int tier, string account = Account, string method = "PAYPAL") =>
        new { bracket_id = tier, pay_type = method, pay_account = account, pay_name = Holder };

    public Task<JsonNode> Pay(int tier, string account = Account, string method = "PAYPAL") =>
        Ask("pay/v2", Withdrawal(tier, account, method));

    public async Task<string?> Withdraw(int tier, string account = Account, string method = "PAYPAL") =>
        (string?)(await Pay(tier, account, method))["message"];

    /// <summary>
    /// The device to release is named in the body and may be another than this phone.
    /// </summary>
    public async Task<string?> Unbind(string deviceId, string account = Account) =>
        (string?)(await Ask("unbindDevice", new { pay_account = account, mobile_id = deviceId }))["message"];

    /// <summary>The named members of each item, as "a/b a/b ...".</summary>
    public static string Columns(JsonNode? items, params string[] members) =>
        string.Join(' ', items!.AsArray().Select(item => Members(item, members)));

    /// <summary>
    /// A member that is missing or null becomes an empty text: a balance of 70 without an account
    /// gives "70/".
    /// </summary>
    public static string Members(JsonNode? item, params string[] members) =>
        string.Join('/', members.Select(member => item![member]));
}
