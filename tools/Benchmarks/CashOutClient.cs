using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;

namespace Quorvane.Benchmarks;

/// <summary>Asks the test service as the game asks: with its device's key, and a key of its own for each
/// payment.</summary>
internal sealed class CashOutClient(HttpClient http)
{
    // The game codes its device record once, so the clients, which share the machine with the service, do too.
    private readonly ConcurrentDictionary<string, string> _mobiles = new();

    /// <param name="decode">False to check only the answer's code, sparing the clients the decoding of its content
    /// where they share the machine with what they measure.</param>
    /// <exception cref="InvalidOperationException">The service refused the request.</exception>
    public async Task Ask(
        string address, string player, string path, string body, bool keyed = true, bool decode = true)
    {
        string mobile = _mobiles.GetOrAdd(
            player, id => new EDS().EDS_Encryption($$"""{"mobileId":"{{id}}"}""", TestService.MessageKey));
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{address}/withdrawal/{path}?mobile={mobile}");
        request.Content = new StringContent(body);
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Headers.Add("Device-Key", $"{player}-0123456789abcdef");
        if (keyed)
        {
            request.Headers.Add("Idempotency-Key", Guid.NewGuid().ToString("N"));
        }

        using HttpResponseMessage response = await http.SendAsync(request);
        JsonNode envelope = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        if (!decode)
        {
            CheckCode(path, envelope, "");
            return;
        }

        string answer = new EDS().EDS_Decrypt((string)envelope["content"]!, TestService.MessageKey);
        CheckCode(path, envelope, answer);
        if (answer.Contains("\"message\"") && !answer.Contains("Success"))
        {
            throw new InvalidOperationException($"The service refused a {path}: {answer}");
        }
    }

    private static void CheckCode(string path, JsonNode envelope, string answer)
    {
        if ((int)envelope["code"]! != 20000)
        {
            throw new InvalidOperationException($"The service refused a {path}: {answer}");
        }
    }
}
