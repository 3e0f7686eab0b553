namespace Engine;

/// <summary>
/// What one view draws, in order. Between frames the order barely changes, so the last one is kept: when the same
/// items come again it is checked and mended in one pass instead of sorting afresh. When items come and go, each one
/// still there starts from where it stood, and only the newcomers and what moved are sorted in.
/// </summary>
internal sealed class DrawQueue
{
    /// <summary>Steps of mending, for each item, beyond which a full sort is cheaper.</summary>
    private const int MendingSteps = 8;

    private readonly List<DrawOrder> _gathered = [];
    private Behaviour[] _lastItems = [];
    private int _lastCount;
    private int[] _places = [];
    private int[] _byRank = [];
    private int[] _newcomers = [];
    private DrawOrder[] _sorted = [];
    private DrawOrder[] _runs = [];
    private int[] _runPlaces = [];
    private int _sortedCount;

    public void Add(in DrawOrder entry) => _gathered.Add(entry);

    /// <summary>What was added since the last call, back to front; valid until the next call.</summary>
    public ReadOnlySpan<DrawOrder> TakeSorted()
    {
        int count = _gathered.Count;
        if (_sorted.Length < count)
        {
            int size = Math.Max(count, _sorted.Length * 2);
            (_sorted, _places, _lastItems) = (new DrawOrder[size], new int[size], new Behaviour[size]);
            (_byRank, _newcomers) = (new int[size], new int[size]);
            (_runs, _runPlaces) = (new DrawOrder[size], new int[size]);
            (_lastCount, _sortedCount) = (-1, 0);
        }

        if (IsAsBefore())
        {
            for (int i = 0; i < count; i++)
            {
                _sorted[i] = _gathered[_places[i]];
            }

            MendOrder(count, int.MaxValue);
        }
        else
        {
            int stayed = StartFromRanks(count);
            if (MendOrder(stayed, MendingSteps * stayed))
            {
                Array.Sort(_sorted, _places, stayed, count - stayed, Comparer.Instance);
                MergeNewcomers(stayed, count);
            }
            else
            {
                Array.Sort(_sorted, _places, 0, count, Comparer.Instance);
            }

            for (int i = 0; i < count; i++)
            {
                _lastItems[i] = _gathered[i].Item;
            }

            _lastCount = count;
        }

        for (int i = 0; i < count; i++)
        {
            Behaviour item = _sorted[i].Item;
            if (item.DrawRank != i || item.RankedBy != this)
            {
                (item.DrawRank, item.RankedBy) = (i, this);
            }
        }

        // Slots past this frame's items would keep what an earlier frame drew, a closed form's canvas with its
        // pictures among them, from ever being collected.
        if (_sortedCount > count)
        {
            Array.Clear(_sorted, count, _sortedCount - count);
            Array.Clear(_lastItems, count, _sortedCount - count);
        }

        _sortedCount = count;
        _gathered.Clear();
        return _sorted.AsSpan(0, count);
    }

    /// <summary>
    /// Lays the items out where they stood last, closing gaps, with those that stood nowhere after; returns how many
    /// stood somewhere.
    /// </summary>
    private int StartFromRanks(int count)
    {
        Array.Fill(_byRank, -1, 0, count);
        int newcomers = 0;
        for (int i = 0; i < count; i++)
        {
            Behaviour item = _gathered[i].Item;
            int rank = item.DrawRank;
            if (item.RankedBy == this && (uint)rank < (uint)count && _byRank[rank] < 0)
            {
                _byRank[rank] = i;
            }
            else
            {
                _newcomers[newcomers++] = i;
            }
        }

        int next = 0;
        for (int rank = 0; rank < count; rank++)
        {
            if (_byRank[rank] is >= 0 and int place)
            {
                (_sorted[next], _places[next]) = (_gathered[place], place);
                next++;
            }
        }

        int stayed = next;
        for (int i = 0; i < newcomers; i++, next++)
        {
            (_sorted[next], _places[next]) = (_gathered[_newcomers[i]], _newcomers[i]);
        }

        return stayed;
    }

    /// <summary>Merges the newcomers, sorted from <paramref name="stayed"/> on, into the items before them.</summary>
    private void MergeNewcomers(int stayed, int count)
    {
        Array.Copy(_sorted, _runs, count);
        Array.Copy(_places, _runPlaces, count);
        (int left, int right) = (0, stayed);
        for (int next = 0; next < count; next++)
        {
            bool fromLeft = right == count || (left < stayed && DrawOrder.Compare(_runs[left], _runs[right]) <= 0);
            int from = fromLeft ? left++ : right++;
            (_sorted[next], _places[next]) = (_runs[from], _runPlaces[from]);
        }

        Array.Clear(_runs, 0, count);
    }

    private bool IsAsBefore()
    {
        if (_gathered.Count != _lastCount)
        {
            return false;
        }

        for (int i = 0; i < _lastCount; i++)
        {
            if (!ReferenceEquals(_gathered[i].Item, _lastItems[i]))
            {
                return false;
            }
        }

        return true;
    }

    // An insertion sort: one pass when nothing moved, a few steps for the items that did. False once it has taken
    // more steps than allowed, leaving the items in some order.
    private bool MendOrder(int count, int steps)
    {
        for (int i = 1; i < count; i++)
        {
            if (DrawOrder.Compare(_sorted[i - 1], _sorted[i]) <= 0)
            {
                continue;
            }

            (DrawOrder entry, int place) = (_sorted[i], _places[i]);
            int j = i - 1;
            for (; j >= 0 && DrawOrder.Compare(_sorted[j], entry) > 0; j--)
            {
                (_sorted[j + 1], _places[j + 1]) = (_sorted[j], _places[j]);
                steps--;
            }

            (_sorted[j + 1], _places[j + 1]) = (entry, place);
            if (steps < 0)
            {
                return false;
            }
        }

        return true;
    }

    private sealed class Comparer : IComparer<DrawOrder>
    {
        public static readonly Comparer Instance = new();

        public int Compare(DrawOrder a, DrawOrder b) => DrawOrder.Compare(a, b);
    }
}
