/*
 * Checks how request and answer texts are coded, decoded, parsed and logged. Encrypted text is
 * tested in both directions, then the JSON envelope around it, then the serializer settings, and
 * last the masking of account details in the log. The harness supplies the message key through its
 * settings and collects log lines, which TakeErrors hands over for checking. Expected texts are
 * exact, so a change in alphabet, date form or error wording shows up here.
 */
using Newtonsoft.Json;

namespace Quorvane.Tests;

public sealed class MessageCodingTests : IDisposable
{
    /// <summary>
    /// The key has to be in the settings because GetConten is given none, while EDS_Encryption
    /// receives the same key as an argument.
    /// </summary>
    private readonly GameHarness _game = new(new HarnessOptions
    {
        DevelopmentBuild = true,
        Settings = { [MessageKey.Setting] = TestService.MessageKey },
    });

    private string Logged => string.Join('\n', _game.Log);

    public void Dispose() => _game.Dispose();

    // The vectors come from an independent DES implementation.
    [Theory]
    [InlineData("", "N_WsA_Bohxg=", "N/WsA/Bohxg=")]
    [InlineData("12345678", "XMOufC9Opww39awD8GiHGA==", "XMOufC9Opww39awD8GiHGA==")]
    [InlineData("123456789", "XMOufC9OpwwGaQaMljlUEw==", "XMOufC9OpwwGaQaMljlUEw==")]
    [InlineData("Zoë ~~??", "KId2OO7ZTW9B1Z5kbBA8Kw==", "KId2OO7ZTW9B1Z5kbBA8Kw==")]
    [InlineData("coin a", "7N8jFkJt-ms=", "7N8jFkJt+ms=")]
    public void RequestsAreCodedUrlSafeAndAnswersReadInTheStandardAlphabet(string text, string request, string answer)
    {
        // The two directions use different Base64 alphabets. For "coin a" the request holds "-"
        // where the answer holds "+", and other vectors swap "/" for "_".
        Assert.Equal(request, new EDS().EDS_Encryption(text, TestService.MessageKey));
        Assert.Equal(text, new ReceiveAnalysis().GetConten("Tag", answer));
    }

    /// <summary>
    /// The first case is a request-style text, which the reading side does not accept. "AAAA"
    /// decodes to 3 bytes, less than one 8-byte DES block. "XMOufC9Opww=" is just the first block
    /// of the "12345678" vector, cut off before the block that carries the padding.
    /// </summary>
    [Theory]
    [InlineData("N_WsA_Bohxg=")]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    [InlineData("XMOufC9Opww=")]
    [InlineData("")]
    public void ContentThatCannotBeDecodedIsNull(string content)
    {
        Assert.Null(new ReceiveAnalysis().GetConten("Tag", content));
        Assert.Null(new ReceiveAnalysis().GetConten<CommonResultDTO>("Tag", content));
    }

    /// <summary>
    /// A code may arrive as a number or as numeric text, and the order of the fields is free. The
    /// date must stay the text that was sent instead of being parsed and rewritten, null content
    /// becomes empty text, and an object is kept as its JSON text.
    /// </summary>
    [Theory]
    [InlineData("""{"code":20000,"content":"x"}""", 20000, "x")]
    [InlineData("""{"content":"2026-01-02T03:04:05Z","code":"20000"}""", 20000, "2026-01-02T03:04:05Z")]
    [InlineData("""{"code":-1,"content":null}""", -1, "")]
    [InlineData("""{"code":1,"content":{"a":[1]}}""", 1, """{"a":[1]}""")]
    public void EnvelopesAreRead(string body, int code, string content)
    {
        JsonObject envelope = JsonHelper.JsonToJObject(body)!;

        // Splitting on whitespace and joining again removes any indentation, so the comparison
        // does not depend on how nested content is laid out.
        Assert.Equal((code, content), (envelope.code, string.Concat(envelope.content.Split())));
    }

    /// <summary>
    /// Both fields are required and the code must fit an int: 99999999999 is above 2147483647, so
    /// it is refused like the text "ok".
    /// </summary>
    [Theory]
    [InlineData("""{"code":40001}""")]
    [InlineData("""{"content":"x"}""")]
    [InlineData("""{"code":"ok","content":"x"}""")]
    [InlineData("""{"code":99999999999,"content":"x"}""")]
    [InlineData("[]")]
    [InlineData("")]
    [InlineData(ScriptedAnswer.HtmlPage)]
    public void AnythingElseIsNoEnvelopeAndTwoErrorLines(string body)
    {
        Assert.Null(JsonHelper.JsonToJObject(body));

        List<string> errors = _game.TakeErrors();
        Assert.Equal(2, errors.Count);
        Assert.Equal("解析json错误:type=Newtonsoft.Json.Linq.JObject,json=" + body, errors[0]);
    }

    [Fact]
    public void TheSettingsShapeWhatIsWrittenAndRead()
    {
        var sample = new { day = DayOfWeek.Friday, at = new DateTime(2026, 1, 2, 3, 4, 5), none = (string?)null };

        Assert.Equal("""{"day":"Friday","at":"2026-01-02 03:04:05"}""", JsonHelper.ObjectToJson(sample));
        // JsonConvert is called without settings here, so equal output shows that the enum names,
        // date form and dropped nulls also hold for direct Newtonsoft calls.
        Assert.Equal(JsonHelper.ObjectToJson(sample), JsonConvert.SerializeObject(sample));
        Assert.Equal($"\"{Color.White}\"", JsonHelper.ObjectToJson(Color.White));
        Assert.Equal(0, new ReceiveAnalysis().JsonToClass<WithdrawRewardDTO>("""{"rewards":null}""")!.rewardNumber);
    }

    /// <summary>
    /// The input is a bare run of objects with no surrounding "[" and "]", yet it is read as a list
    /// of two.
    /// </summary>
    [Fact]
    public void ArrayElementsAreReadWithoutTheirBrackets() => Assert.Equal(
        [1, 2], new JsonOrClass().JsonToClass<Bracket>("""{"level":1},{"level":2}""")!.Select(tier => tier.level));

    [Fact]
    public void AnObjectThatCannotBeWrittenIsTheEmptyText()
    {
        // A list that contains itself cannot be serialized. The failure becomes empty text plus a
        // logged error, and no exception reaches the caller.
        var loop = new List<object>();
        loop.Add(loop);

        Assert.Equal("", JsonHelper.ObjectToJson(loop));
        Assert.StartsWith("json序列化错误:object=", _game.TakeErrors()[0]);
    }

    [Fact]
    public void ARequestIsLoggedMaskedAndSentWhole()
    {
        // The quote and backslash in the name are escaped in the JSON, so the mask has to cover
        // the whole escaped value and not stop at the inner quote.
        var request = new WithdrawParameter { payType = "OVO", payAccount = "5551234", payName = "Ada \"Secret\\" };

        string json = new JsonOrClass().ClassToJson(request);

        // Reading the returned JSON back gives the full values, which shows that masking touches
        // the logged copy alone.
        Assert.Equivalent(request, JsonHelper.JsonToObject<WithdrawParameter>(json));
        Assert.Equal(
            """发送的Json:{"bracket_id":0,"pay_type":"OVO","pay_account":"****","pay_name":"****"}""",
            string.Concat(Assert.Single(_game.Log).Message.Split()));
    }

    /// <summary>
    /// The cases cover spaces around the colon, an account sent as a number beside an unreadable
    /// balance, and a text cut off inside the name. Masking therefore cannot depend on the content
    /// parsing successfully.
    /// </summary>
    [Theory]
    [InlineData("""{"pay_account" : "5551234", "pay_name":"Ada Secret","balance":1}""")]
    [InlineData("""{"pay_account":5551234,"pay_name":"Ada Secret","balance":"many"}""")]
    [InlineData("""{"pay_account":"5551234","pay_name":"Ada Secret""")]
    public void AnAnswerIsLoggedMaskedEvenWhenItCannotBeRead(string content)
    {
        JsonObject envelope = JsonHelper.JsonToJObject(ScriptedAnswer.Envelope(content))!;

        new ReceiveAnalysis().GetConten<WithdrawUserDTO>("Tag", envelope.content);

        // This must hold first, since the next check would also pass if nothing had been logged.
        Assert.Contains("Tag====解密后的信息：", Logged);
        Assert.DoesNotMatch("5551234|Secret", Logged);
        _game.TakeErrors();
    }
}
