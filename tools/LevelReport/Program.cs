/*
 * Checks the arguments and has Report print its page to standard output, which can be redirected
 * to a file.
 */
using Quorvane.LevelReport;

const int DefaultGames = 100;

if (!args.All(arg => int.TryParse(arg, out int number) && number > 0))
{
    Console.Error.WriteLine("Usage: dotnet run -c Release --project tools/LevelReport -- [games a level [level...]]");
    return 2;
}

int[] numbers = [.. args.Select(int.Parse)];
// "50 3 7" plays 50 games each of levels 3 and 7; without level numbers, all configured levels are
// played.
Report.Write(
    Console.Out,
    numbers.FirstOrDefault(DefaultGames),
    numbers.Length > 1 ? numbers[1..] : Enumerable.Range(1, Quorvane.GameplayConstants.configuredLevelNum));
return 0;
