/// <summary>
/// Draws outcomes from percentages as from a bag of 100 numbered tickets without replacement, refilled when empty:
/// over one full bag, outcome k (from 1) comes up exactly its percentage of times.
/// </summary>
public class ProbabilityValue
{
    public const string c_notHundred = "所给的概率总和不是100%，不符合规则！！";

    public readonly List<int> ProbabilityList;

    /// <summary>The remaining ticket numbers of each outcome that still has some.</summary>
    public readonly List<List<int>> ProbabilityType = [];

    /// <summary>Every outcome's full ticket list, to map a ticket to its outcome.</summary>
    public readonly List<List<int>> ProbabilityTypeSave = [];

    public bool conform;

    public ProbabilityValue(List<int> ProbabilityList)
    {
        this.ProbabilityList = ProbabilityList;
        Check();
        Init();
    }

    public void Check()
    {
        conform = ProbabilityList.Sum() == 100;
        if (!conform)
        {
            EngineLog.Error(c_notHundred);
        }
    }

    /// <summary>A full bag. An outcome with a percentage of 0 holds no ticket and is never drawn.</summary>
    public void Init()
    {
        ProbabilityType.Clear();
        ProbabilityTypeSave.Clear();
        int next = 1;
        foreach (int percentage in ProbabilityList)
        {
            List<int> tickets = [.. Enumerable.Range(next, Math.Max(percentage, 0))];
            next += tickets.Count;
            ProbabilityTypeSave.Add(tickets);
            if (tickets.Count > 0)
            {
                ProbabilityType.Add([.. tickets]);
            }
        }
    }

    /// <summary>The outcome of one ticket drawn; -1, and an error logged, when the percentages miss 100.</summary>
    public int GetRandom()
    {
        if (!conform)
        {
            EngineLog.Error(c_notHundred);
            return -1;
        }

        if (ProbabilityType.Count == 0)
        {
            Init();
            return GetRandom();
        }

        // An outcome first, then one of its tickets: every outcome with tickets left is equally likely next.
        int outcome = RandomSource.Range(0, ProbabilityType.Count);
        List<int> tickets = ProbabilityType[outcome];
        int index = RandomSource.Range(0, tickets.Count);
        int gear = GetGear(tickets[index]);
        tickets.RemoveAt(index);
        if (tickets.Count == 0)
        {
            ProbabilityType.RemoveAt(outcome);
        }

        return gear;
    }

    /// <summary>The outcome (from 1) that holds the ticket; 0 when none does.</summary>
    public int GetGear(int number)
    {
        for (int i = 0; i < ProbabilityTypeSave.Count; i++)
        {
            if (ProbabilityTypeSave[i] is { Count: > 0 } tickets && tickets[^1] >= number)
            {
                return i + 1;
            }
        }

        return 0;
    }
}
