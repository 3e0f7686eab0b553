using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvane.Tests;

/// <summary>The shipped level and configuration assets, read from the working copy without an engine.</summary>
public static class LevelFiles
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private static readonly ConcurrentDictionary<string, object> Read = new();

    /// <summary>Read once; the game on the model never changes them.</summary>
    public static LevelData Level(int number) => Load<LevelData>($"Levels/{number}");

    public static GameConfiguration Configuration() => Load<GameConfiguration>("Config/GameConfiguration");

    /// <summary>The colours of a level in the order a seed shuffles them into, as a seeded game stores them.</summary>
    public static ColorTileType[] ColorsFor(LevelData level, int seed)
    {
        ColorTileType[] colors = [.. level.AvailableColors];
        new Random(seed).Shuffle(colors);
        return colors;
    }

    /// <summary>A seeded game of a shipped level: the seed fixes its random colours and its refills.</summary>
    public static BoardGame Game(int number, int seed, IBoardView? view = null)
    {
        LevelData level = Level(number);
        return new BoardGame(
            level, BoardRuleSettings.Of(Configuration()), ColorsFor(level, seed), new Random(seed), view);
    }

    /// <summary>A level asset's text, such as <see cref="BoardDrawing.ToLevelAsset"/> writes.</summary>
    public static LevelData Parse(string json) => Parse<LevelData>(json, "The level");

    private static T Load<T>(string path) => (T)Read.GetOrAdd(path, _ =>
        Parse<T>(File.ReadAllText(Path.Combine(Repository.Resources, path + ".asset.json")), path)!);

    private static T Parse<T>(string json, string name) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new InvalidDataException($"{name} is empty.");
}
