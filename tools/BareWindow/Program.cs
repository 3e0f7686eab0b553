using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

// The yardstick of the game's window: what Raylib alone costs to draw a frame like the game's, with nothing else.
// It opens the game's window size and draws a full-window textured background, 81 textured quads and 20 text lines.
// Usage: Quorvane.BareWindow RESOURCES_FOLDER SECONDS_TO_WAIT SECONDS_TO_MEASURE; measuring 0 s draws one frame and ends.
if (args.Length != 3 || !double.TryParse(args[1], out double wait) || !double.TryParse(args[2], out double measure))
{
    Console.Error.WriteLine("Usage: Quorvane.BareWindow RESOURCES_FOLDER SECONDS_TO_WAIT SECONDS_TO_MEASURE");
    return 2;
}

const int Width = 540;
const int Height = 960;
const int BoardSize = 9;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(Width, Height, "Quorvane bare window");
Texture2D background = Raylib.LoadTexture(Path.Combine(args[0], "Images", "GameBackground.png"));
Texture2D tiles = Raylib.LoadTexture(Path.Combine(args[0], "Atlas", "Board.png"));
Raylib.SetTextureFilter(background, TextureFilter.Bilinear);
Raylib.SetTextureFilter(tiles, TextureFilter.Bilinear);
var tile = new Rectangle(194, 6, 148, 148);
float cell = Width / (BoardSize + 1f);
string[] lines = [.. Enumerable.Range(0, 20).Select(line => $"Line {line} of the bare window")];

long frames = 0;
bool shown = false;
long startBytes = 0;
long startThreadBytes = 0;
var clock = Stopwatch.StartNew();
TimeSpan measureFrom = TimeSpan.FromSeconds(wait);
TimeSpan measureTo = measureFrom + TimeSpan.FromSeconds(measure);
bool oneFrame = measure == 0;
while (!Raylib.WindowShouldClose() && (clock.Elapsed < measureTo || (oneFrame && !shown)))
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    float side = Math.Max(Width, Height);
    Raylib.DrawTexturePro(background, new Rectangle(0, 0, background.Width, background.Height),
        new Rectangle((Width - side) / 2, (Height - side) / 2, side, side), Vector2.Zero, 0f, Color.White);
    for (int i = 0; i < BoardSize * BoardSize; i++)
    {
        var place = new Rectangle(cell * (0.5f + i % BoardSize), 200 + cell * (i / BoardSize), cell, cell);
        Raylib.DrawTexturePro(tiles, tile with { X = 194 + 160 * (i % 5) }, place, Vector2.Zero, 0f, Color.White);
    }

    for (int line = 0; line < 20; line++)
    {
        int y = line < 10 ? 10 + line * 18 : Height - 190 + (line - 10) * 18;
        Raylib.DrawText(lines[line], 10, y, 16, Color.White);
    }

    Raylib.EndDrawing();
    frames++;
    if (!shown)
    {
        Console.WriteLine("first-frame");
        shown = true;
    }

    if (startBytes == 0 && clock.Elapsed >= measureFrom)
    {
        (frames, startBytes, startThreadBytes) = (0, GC.GetTotalAllocatedBytes(true), GC.GetAllocatedBytesForCurrentThread());
        clock.Restart();
        measureTo = TimeSpan.FromSeconds(measure);
    }
}

double seconds = clock.Elapsed.TotalSeconds;
Console.WriteLine($"measured frames={frames} seconds={seconds:F3} allocated={GC.GetTotalAllocatedBytes(true) - startBytes} "
    + $"thread-allocated={GC.GetAllocatedBytesForCurrentThread() - startThreadBytes} {Memory()}");
Raylib.UnloadTexture(tiles);
Raylib.UnloadTexture(background);
Raylib.CloseWindow();
return 0;

// Resident and anonymous memory in kilobytes, as the kernel counts them.
static string Memory() => string.Join(' ', File.ReadLines("/proc/self/status")
    .Where(line => line.StartsWith("VmRSS:", StringComparison.Ordinal) || line.StartsWith("RssAnon:", StringComparison.Ordinal))
    .Select(line => line.Split(':', StringSplitOptions.TrimEntries) is [string name, string value]
        ? $"{name}={value.Split(' ')[0]}" : ""));
