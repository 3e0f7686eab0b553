using System.Collections;
using System.Globalization;
using System.Net.Http.Headers;

/// <summary>
/// A clock the player cannot set: the Date header of a web server's answer, and the game time that has passed since,
/// in whole steps of two seconds up to three minutes, when the server is asked again. While no server answers, the
/// clock stands still there. It starts asking in the frame after its first use.
/// </summary>
public sealed class NetTime : SingletonMono<NetTime>
{
    private const int c_stepSeconds = 2;
    private const int c_stepsBetweenPolls = 90;

    private static readonly TimeSpan s_requestTimeOut = TimeSpan.FromSeconds(10);

    // A wait holds no state of its own, so one serves every step without a new object each time.
    private static readonly WaitForSeconds s_step = new(c_stepSeconds);

    private readonly string[] servers = Settings.GetList("NetworkClock.Hosts");
    private readonly string scheme = Settings.GetString("NetworkClock.Scheme", Uri.UriSchemeHttps);

    /// <summary>The last Date read, in Unix seconds; 0 until there is one.</summary>
    public long lastNetTimeSeconds { get; private set; }

    /// <summary>The seconds of game time counted since the last Date, in steps of two.</summary>
    public int interval { get; private set; }

    /// <exception cref="InvalidOperationException">No server has answered yet.</exception>
    public DateTimeOffset NetUtcNow =>
        TryGetNetUtcNow(out DateTimeOffset now) ? now : throw new InvalidOperationException("No Got NetTime");

    /// <summary>Gets the Date header from an address: empty when the answer has none, null after a failure.</summary>
    internal Func<string, Task<string?>> Fetch { get; set; } = address => Task.Run(() => FetchDate(address));

    /// <summary>False until a server has answered.</summary>
    public bool TryGetNetUtcNow(out DateTimeOffset time)
    {
        bool isKnown = lastNetTimeSeconds != 0;
        time = isKnown ? DateTimeOffset.FromUnixTimeSeconds(lastNetTimeSeconds + interval) : default;
        return isKnown;
    }

    protected override void Start()
    {
        if (servers.Length > 0)
        {
            StartRoutine(Poll());
        }
    }

    private static async Task<string?> FetchDate(string address)
    {
        try
        {
            using var timeOut = new CancellationTokenSource(s_requestTimeOut);
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using HttpResponseMessage response = await HttpTransport.Send(request, timeOut.Token);
            HttpHeadersNonValidated headers = response.EnsureSuccessStatusCode().Headers.NonValidated;
            return headers.TryGetValues("Date", out HeaderStringValues date) ? date.ToString() : "";
        }
        catch (Exception exception)
            when (exception is HttpRequestException or OperationCanceledException or UriFormatException)
        {
            return null;
        }
    }

    private IEnumerator Poll()
    {
        int index = 0;
        while (true)
        {
            // A request takes at least a frame, so servers that fail at once are not asked again within one.
            Task<string?> request = Fetch($"{scheme}://{servers[index]}");
            do
            {
                yield return null;
            }
            while (!request.IsCompleted);

            if (request.Result is null)
            {
                index = (index + 1) % servers.Length;
                continue;
            }

            if (!TrySetTime(request.Result))
            {
                continue;
            }

            for (int step = 0; step < c_stepsBetweenPolls; step++)
            {
                yield return s_step;
                interval += c_stepSeconds;
            }
        }
    }

    private bool TrySetTime(string? date)
    {
        // The HTTP form is read first, exactly: that reader compares plain letters, where the general one builds a
        // case-blind collator of the Unicode library for the month and day names, and keeps it.
        if (!DateTimeOffset.TryParseExact(date, "r", CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            && !DateTimeOffset.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out time))
        {
            return false;
        }

        lastNetTimeSeconds = time.ToUnixTimeSeconds();
        interval = 0;
        Log.Info("lastNetTimeSeconds:" + lastNetTimeSeconds);
        return true;
    }
}
