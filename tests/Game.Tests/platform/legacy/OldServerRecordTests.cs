/*
 * Holds the legacy server records to the key lists in tools/RecordBuilder/Records.txt and pins a
 * few start values of the user data. RecordLines parses that text, once to name the theory's cases
 * and again inside a case to find its keys. RecordType then turns the name into a runtime type and
 * Sample fills an instance by reflection, which goes to JSON and back. xUnit builds a new instance
 * of the class for each case, so each one boots and disposes its own game.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quorvane.Tests;

public sealed partial class OldServerRecordTests : IDisposable
{
    private readonly GameHarness _game = new();

    public OldServerRecordTests() => _game.BootWithoutLoadingForm();

    /// <summary>
    /// A case carries just the name and finds its keys again with Single, so a name listed twice in
    /// the text file fails.
    /// </summary>
    public static TheoryData<string> Records => [.. RecordLines().Select(line => line.Name)];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Records))]
    public void EveryRecordHasItsKeysInOrderAndSurvivesAWriteAndARead(string name)
    {
        (string _, string[] keys) = RecordLines().Single(line => line.Name == name);
        Type type = RecordType(name);

        // Compared by position, so a public field that is moved, renamed, added or dropped fails
        // here.
        Assert.Equal(keys, type.GetFields().Select(field => field.Name));
        object sample = Sample(type, depth: 0)!;
        string written = JsonHelper.ObjectToJson(sample);
        // Comparing the two texts needs no equality on the records. Sample avoids start values, so
        // a field lost in reading falls back to its own and changes the second text.
        Assert.Equal(written, JsonHelper.ObjectToJson(JsonHelper.JsonToObject(written, type)));
        // The round trip alone would miss a field that both the writer and the reader skip.
        Assert.All(keys, key => Assert.Contains($"\"{key}\":", written));
    }

    [Fact]
    public void AMissingKeyKeepsItsStartValueAndAnUnknownOneIsIgnored()
    {
        var answer = JsonHelper.JsonToObject<HttpInfoReturn<UserInfoCont<UserInfo>>>(
            """{"code":200,"data":{"userinfo":{"uid":"7","bkey":3,"ad_nexttime":1.5,"later":true}}}""")!;

        UserInfo user = answer.data!.userinfo!;
        Assert.Equal((200, null, "7", 3, 0, 1.5f, null), (
            answer.code, answer.msg, user.uid, user.bkey, user.diamond, user.ad_nexttime, user.booklist));
    }

    [Fact]
    public void TheUserDataStartsWithSoundOnAndHandsOutIdsFromTwo()
    {
        UserData user = UserDataManager.Instance.UserData;

        Assert.Equal((1, 1, 0, 0, "", ""), (user.BgMusicIsOn, user.TonesIsOn, user.KeyNum, user.DiamondNum,
            user.UserID, user.JPushId));
        // The lazy Select makes one call per element, in order, so the first id handed out has to
        // be 2.
        Assert.Equal([2, 3, 4], new[] { 0, 1, 2 }.Select(_ => UserDataManager.Instance.GetBroadcastId()));
        Assert.All(
            typeof(UserDataManager).GetFields().Where(field => field.FieldType.Name.StartsWith("HttpInfo")),
            slot => Assert.Null(slot.GetValue(UserDataManager.Instance)));
        Assert.Equal(Application.PersistentDataPath, UserDataManager.Instance.path);
    }

    /// <summary>
    /// Lines that don't fit the pattern are skipped, and so is the one named Slots. Of each
    /// comma-separated field the first word is kept: "Foo&lt;T&gt;:code int, data T" gives
    /// "Foo&lt;T&gt;" with code and data.
    /// </summary>
    private static IEnumerable<(string Name, string[] Keys)> RecordLines() =>
        File.ReadLines(Path.Combine(Repository.Root, "tools", "RecordBuilder", "Records.txt"))
            .Select(line => RecordLine().Match(line))
            .Where(match => match.Success && match.Groups[1].Value != "Slots")
            .Select(match => (match.Groups[1].Value, match.Groups[2].Value
                .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(field => field.Split(' ')[0]).ToArray()));

    /// <summary>The record; a container is closed over a record of its own, so that nesting is exercised.</summary>
    private static Type RecordType(string name)
    {
        Assembly game = typeof(UserDataManager).Assembly;
        // GetType takes a full name, so the records must sit in the global namespace. "Foo<T>" is
        // not found as written and is looked up as "Foo`1".
        return game.GetType(name) ?? game.GetType(name.Replace("<T>", "`1"))!.MakeGenericType(typeof(AddKeyInfo));
    }

    /// <summary>An instance with a value in every field that differs from its start value.</summary>
    private static object? Sample(Type type, int depth)
    {
        if (type == typeof(int) || type == typeof(long) || type == typeof(float))
        {
            // Starting at 7 keeps the number off zero, and the depth makes nested values differ.
            return Convert.ChangeType(7 + depth, type, System.Globalization.CultureInfo.InvariantCulture);
        }

        if (type == typeof(string))
        {
            return $"text {depth}";
        }

        if (type.IsArray)
        {
            // The two elements get different depths, so a swapped order shows: an int array
            // sampled at depth 1 holds 9 and 10.
            var array = Array.CreateInstance(type.GetElementType()!, 2);
            array.SetValue(Sample(type.GetElementType()!, depth + 1), 0);
            array.SetValue(Sample(type.GetElementType()!, depth + 2), 1);
            return array;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            list.Add(Sample(type.GetGenericArguments()[0], depth + 1));
            return list;
        }

        // Whatever is left counts as a record and needs a parameterless constructor. Nothing
        // limits the depth, so a record must not contain its own type, even through a list.
        object record = Activator.CreateInstance(type)!;
        foreach (FieldInfo field in type.GetFields())
        {
            field.SetValue(record, Sample(field.FieldType, depth + 1));
        }

        return record;
    }

    [GeneratedRegex(@"^(\w+(?:<T>)?):(.*)$")]
    private static partial Regex RecordLine();
}
