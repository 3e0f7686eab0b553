/*
 * Polls the shared log listener each frame and redraws only when its Received count differs from
 * the one last shown. Update copies the kept entries into _rows, gives the table the new count and
 * rewrites the summary. The table's onInitItem event leads to InitRow, which fills a cell from
 * that same copy, so rows stay consistent while other threads keep logging.
 */
using System.Globalization;
using Engine.UI;
using Vindu;

/// <summary>The console's log window: the engine log's kept entries, one row each, coloured by level.</summary>
public sealed class LogConsoleWindow : Behaviour
{
    public CUITableView? table;
    public GameObject? rowTemplate;
    public Button? closeButton;
    public Button? clearButton;
    public Text? summary;

    private static readonly Color s_info = Color.FromBytes(226, 226, 236);
    private static readonly Color s_warning = Color.FromBytes(255, 206, 84);
    private static readonly Color s_error = Color.FromBytes(255, 112, 112);

    private LogEntry[] _rows = [];
    /// <summary>
    /// Received starts at 0 and only grows, so -1 matches no count and forces a refresh.
    /// </summary>
    private long _shownVersion = -1;

    /// <summary>The entries now listed, oldest first.</summary>
    public IReadOnlyList<LogEntry> Rows => _rows;

    /// <summary>The text of a row as the window shows it: its number, its level and the message's first line.</summary>
    public static string RowText(int index, LogEntry entry)
    {
        string message = entry.Message;
        int lineEnd = message.IndexOf('\n', StringComparison.Ordinal);
        // Only the first line is kept: index 0 with a Warning "a\nb" gives "1. [Warning] a …".
        string firstLine = lineEnd < 0 ? message : message[..lineEnd] + " …";
        return string.Create(CultureInfo.InvariantCulture, $"{index + 1}. [{entry.Level}] {firstLine}");
    }

    public static Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Error => s_error,
        LogLevel.Warning => s_warning,
        _ => s_info,
    };

    protected override void Awake()
    {
        rowTemplate?.SetActive(false);
        table?.onInitItem += InitRow;
        closeButton?.Clicked.Add(() => ConsoleWindowManager.Instance?.CloseWindow(GameObject));
        clearButton?.Clicked.Add(() => DeviceConsoleLoader.logListener?.Clear());
    }

    protected override void OnEnable() => _shownVersion = -1;

    protected override void Update()
    {
        // The loader opens the form before it creates the listener, so null is possible here.
        // Clearing also raises Received, so an emptied list is redrawn too.
        if (DeviceConsoleLoader.logListener is not { } listener || listener.Received == _shownVersion)
        {
            return;
        }

        ScrollView? scroll = table?.ScrollView;
        // Position 0 is the list's end. This is read before the item count changes, and a forced
        // refresh counts as being at the end.
        bool atEnd = scroll == null || scroll.VerticalNormalizedPosition <= 0.01f || _shownVersion < 0;
        // The count is read before the snapshot: an entry arriving in between causes one more
        // refresh instead of being missed.
        _shownVersion = listener.Received;
        _rows = listener.Snapshot();
        table?.SetItemCount(_rows.Length);
        summary?.Value = string.Join(" · ",
            Counted(_rows.Length, "entry", "entries"),
            Counted(_rows.Count(row => row.Level == LogLevel.Warning), "warning", "warnings"),
            Counted(_rows.Count(row => row.Level == LogLevel.Error), "error", "errors"));
        if (atEnd && scroll != null && (ConsoleWindowManager.Instance?.Settings.followNewest ?? true))
        {
            scroll.VerticalNormalizedPosition = 0f;
        }
    }

    private static string Counted(int count, string one, string many) =>
        string.Create(CultureInfo.InvariantCulture, $"{count} {(count == 1 ? one : many)}");

    private void InitRow(ref CTableCell? cell, int index, int cellNum)
    {
        if (cell == null)
        {
            if (rowTemplate == null || table == null)
            {
                return;
            }

            GameObject copy = Instantiate(rowTemplate, table.Transform);
            // Awake hid the template, so its copy has to be switched on.
            copy.SetActive(true);
            cell = new CTableCell(index, (RectTransform)copy.Transform);
        }

        if (index < _rows.Length && cell.trans.GetComponentInChildren<Text>() is { } text)
        {
            text.Value = RowText(index, _rows[index]);
            text.Color = ColorOf(_rows[index].Level);
        }
    }
}
