namespace Quorvane;

/// <summary>Sizes its camera for the board, and backs off in a window narrower than 9:16.</summary>
[RequireComponent(typeof(Camera))]
public sealed class BoardCamera : Behaviour
{
    private const float DesignedWidthToHeight = 9f / 16f;

    private static readonly (int Side, float Size)[] Sizes = [(11, 15.5f), (10, 14f), (9, 13f), (8, 11f)];

    private Camera view = null!;
    private float size;

    /// <summary>A board whose sides are both 12 or more keeps the previous size.</summary>
    public void Frame(int width, int height)
    {
        int row = Array.FindIndex(Sizes, entry => entry.Side == width || entry.Side == height);
        size = row >= 0 ? Sizes[row].Size : Math.Min(width, height) < 8 ? 10f : size;
        Fit();
    }

    protected override void Awake()
    {
        view = GetComponent<Camera>()!;
        size = view.OrthographicSize;
    }

    protected override void Update() => Fit();

    private void Fit() => view.OrthographicSize = size * Math.Max(1f, DesignedWidthToHeight / view.Aspect);
}
