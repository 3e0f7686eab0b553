using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Quorvane.CashOutService;

/// <summary>Serves the paths under /withdrawal/: decodes a request, applies it to the ledger, answers it.</summary>
internal sealed class WithdrawalEndpoint : IDisposable
{
    private const int SuccessCode = 20000;
    private const int BadRequestCode = 40000;
    private const string DeviceKeyHeader = "Device-Key";
    private const string RequestKeyHeader = "Idempotency-Key";

    /// <summary>The paths that change a balance, a binding or a record: applied once per request key.</summary>
    private static readonly HashSet<string> KeyedPaths =
    [
        "/withdrawal/pay/v2", "/withdrawal/calRewards", "/withdrawal/signin", "/withdrawal/unbindDevice",
        "/withdrawal/pollfish/finishPollfish", "/withdrawal/pollfish/confirmReward", "/withdrawal/dailyTasks",
    ];

    private readonly ServiceOptions _options;
    private readonly Economy _economy;
    private readonly MessageCipher _cipher;
    private readonly LedgerStore _ledger;

    /// <summary>Checks what the service needs, those that touch no file first, and opens the ledger.</summary>
    /// <exception cref="Exception">The service cannot start; the message says why.</exception>
    public WithdrawalEndpoint(ServiceOptions options)
    {
        _options = options;
        StartChecks.MessageKey(options.MessageKey);
        _cipher = new MessageCipher(options.MessageKey);
        _economy = Economy.Load(options.EconomyFile);
        _ledger = LedgerStore.Open(options.DataFolder, options.Report, options.Clock);
    }

    private delegate object Operation(Visit visit);

    public async Task Serve(HttpContext context)
    {
        try
        {
            await Route(context);
        }
        catch (Exception error) when (error is JsonException or FormatException or CryptographicException)
        {
            await Answer(context, BadRequestCode, "");
        }
        catch (SenderRefusedException)
        {
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
        }
        catch (Exception error) when (error is not (OperationCanceledException or BadHttpRequestException))
        {
            _options.Report($"The cash-out service could not serve {context.Request.Path}: {error.Message}");
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    private Operation? OperationAt(string? path, string body, Uri origin) => path switch
    {
        "/withdrawal/userData" => visit => Profile.UserData(visit, Wire.Read<UserDataRequest>(body)),
        "/withdrawal/signin" => Earning.SignIn,
        "/withdrawal/calRewards" => Earning.OpenChest,
        "/withdrawal/dailyTasks" => Earning.ReportDailyTasks,
        "/withdrawal/bracket" => Payouts.Tiers,
        "/withdrawal/pay/v2" => visit => Payouts.Withdraw(visit, Wire.Read<WithdrawRequest>(body), _options.Rehearsal),
        "/withdrawal/paydetail" => Payouts.Records,
        "/withdrawal/unbindDevice" => visit => Payouts.Unbind(visit, Wire.Read<UnbindRequest>(body)),
        "/withdrawal/appRecommend" => visit => RecommendedApps.List(visit, origin),
        "/withdrawal/pollfish/getPollfishList" => Surveys.List,
        "/withdrawal/pollfish/getPollfishStatus" => Surveys.AnyClaimable,
        "/withdrawal/pollfish/finishPollfish" => visit => Surveys.Finish(visit, Wire.Read<SurveyFinishRequest>(body)),
        "/withdrawal/pollfish/confirmReward" => visit => Surveys.Claim(visit, Wire.Read<SurveyClaimRequest>(body)),
        _ => null,
    };

    private static Task Answer(HttpContext context, int code, string content)
    {
        context.Response.ContentType = "application/json";
        return context.Response.WriteAsync(Wire.Write(new Envelope(code, content)));
    }

    private async Task Route(HttpContext context)
    {
        HttpRequest request = context.Request;
        FollowTheMark(context.Response);
        if (HttpMethods.IsGet(request.Method) && request.Path.StartsWithSegments(IconFiles.PathBase))
        {
            await IconFiles.Serve(context, _options.IconFolder);
            return;
        }

        using var reader = new StreamReader(request.Body);
        var origin = new Uri($"{request.Scheme}://{request.Host}");
        string path = request.Path.Value ?? "";
        string body = await reader.ReadToEndAsync(context.RequestAborted);
        Operation? operation = OperationAt(path, body, origin);
        if (operation is null || !HttpMethods.IsPost(request.Method))
        {
            // The network clock asks for the root and needs only the Date header of a successful answer.
            context.Response.StatusCode = request.Path == "/" ? StatusCodes.Status200OK : StatusCodes.Status404NotFound;
            return;
        }

        var sender = Wire.Read<Sender>(_cipher.DecodeRequest(request.Query["mobile"].ToString()));
        string? deviceKey = HeaderOrNull(request, DeviceKeyHeader);
        KeyedRequest? keyed = KeyedPaths.Contains(path) && HeaderOrNull(request, RequestKeyHeader) is { } key
            ? KeyedRequest.Of(key, path, body)
            : null;
        Func<Ledger, string> apply = ledger => Apply(operation, ledger, sender, deviceKey, keyed);

        // The other paths change something only now and then (a first key, a new level), so they look first.
        string content = KeyedPaths.Contains(path)
            ? await _ledger.Change(apply, context.RequestAborted)
            : await _ledger.Look(apply, context.RequestAborted);
        await Answer(context, SuccessCode, _cipher.EncodeAnswer(content));
    }

    // The network clock reads the Date header, so a clock set back opens no new day in the game either. The header is
    // only ever raised above the machine's time, which is what the server writes of its own.
    private void FollowTheMark(HttpResponse response)
    {
        DateTimeOffset mark = _ledger.Mark;
        if (mark > TimeProvider.System.GetUtcNow())
        {
            response.Headers.Date = mark.ToString("r", CultureInfo.InvariantCulture);
        }
    }

    private static string? HeaderOrNull(HttpRequest request, string name) =>
        request.Headers[name].ToString() is { Length: > 0 } value ? value : null;

    /// <exception cref="SenderRefusedException">The device has a key, and the request did not bring it.</exception>
    /// <exception cref="FormatException">The request key came before with another request.</exception>
    private string Apply(Operation operation, Ledger ledger, Sender sender, string? deviceKey, KeyedRequest? keyed)
    {
        if (sender.MobileId.Length == 0)
        {
            throw new FormatException("The request names no device.");
        }

        // Before anything of the device is read, so that a stranger learns nothing and the transaction is undone.
        if (!ledger.Admit(sender.MobileId, deviceKey))
        {
            throw new SenderRefusedException();
        }

        // A request under way with the same key holds the ledger, so a repeat finds its answer here.
        if (keyed is not null && ledger.FirstAnswer(sender.MobileId, keyed) is { } first)
        {
            return first;
        }

        ledger.Open(sender.MobileId, sender.Country ?? "");
        object answer = operation(
            new Visit(ledger, sender.MobileId, _economy, _ledger.Key, ledger.Now, _options.Random));
        string content = answer as string ?? Wire.Write(answer);
        if (keyed is not null)
        {
            ledger.Remember(sender.MobileId, keyed, content);
        }

        return content;
    }

    public void Dispose() => _ledger.Dispose();
}

/// <summary>The request names a device that it may not act for.</summary>
internal sealed class SenderRefusedException() : Exception("The request does not bring the key of its device.");
