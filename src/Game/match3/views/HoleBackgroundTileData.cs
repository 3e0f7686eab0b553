/*
 * Switches the four edge objects of a hole's background on and off one at a time, and shows all
 * four whenever the object is enabled.
 */
namespace Quorvane;

/// <summary>The background of a hole, outlined on all four sides until told otherwise.</summary>
public sealed class HoleBackgroundTileData : Behaviour
{
    public GameObject TopEdge = null!;
    public GameObject DownEdge = null!;
    public GameObject LeftEdge = null!;
    public GameObject RightEdge = null!;

    public void SetTopEdge(bool shown) => TopEdge.SetActive(shown);

    public void SetDownEdge(bool shown) => DownEdge.SetActive(shown);

    public void SetLeftEdge(bool shown) => LeftEdge.SetActive(shown);

    public void SetRightEdge(bool shown) => RightEdge.SetActive(shown);

    /// <summary>
    /// Enabling discards earlier choices, so an edge must be hidden after the object is enabled,
    /// not before.
    /// </summary>
    protected override void OnEnable()
    {
        SetTopEdge(true);
        SetDownEdge(true);
        SetLeftEdge(true);
        SetRightEdge(true);
    }
}
