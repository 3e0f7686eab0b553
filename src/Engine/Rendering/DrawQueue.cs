namespace Engine;

/// <summary>
/// What one view draws, in order. Between frames the order barely changes, so the last one is kept: when the same
/// items come again it is checked and mended in one pass instead of sorting afresh.
/// </summary>
internal sealed class DrawQueue
{
    private readonly List<DrawOrder> _gathered = [];
    private Behaviour[] _lastItems = [];
    private int _lastCount;
    private int[] _places = [];
    private DrawOrder[] _sorted = [];

    public void Add(in DrawOrder entry) => _gathered.Add(entry);

    /// <summary>What was added since the last call, back to front; valid until the next call.</summary>
    public ReadOnlySpan<DrawOrder> TakeSorted()
    {
        int count = _gathered.Count;
        if (_sorted.Length < count)
        {
            int size = Math.Max(count, _sorted.Length * 2);
            (_sorted, _places, _lastItems) = (new DrawOrder[size], new int[size], new Behaviour[size]);
            _lastCount = -1;
        }

        if (IsAsBefore())
        {
            for (int i = 0; i < count; i++)
            {
                _sorted[i] = _gathered[_places[i]];
            }

            MendOrder(count);
        }
        else
        {
            for (int i = 0; i < count; i++)
            {
                (_sorted[i], _places[i], _lastItems[i]) = (_gathered[i], i, _gathered[i].Item);
            }

            Array.Sort(_sorted, _places, 0, count, Comparer.Instance);
            _lastCount = count;
        }

        _gathered.Clear();
        return _sorted.AsSpan(0, count);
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

    // An insertion sort: one pass when nothing moved, a few steps for the items that did.
    private void MendOrder(int count)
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
            }

            (_sorted[j + 1], _places[j + 1]) = (entry, place);
        }
    }

    private sealed class Comparer : IComparer<DrawOrder>
    {
        public static readonly Comparer Instance = new();

        public int Compare(DrawOrder a, DrawOrder b) => DrawOrder.Compare(a, b);
    }
}
