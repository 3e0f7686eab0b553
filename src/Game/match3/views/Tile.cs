/*
 * Shows on a colour tile which booster it carries, by switching the marker and arrow objects, and
 * returns the tile to a plain look at each enable.
 */
namespace Quorvane;

/// <summary>The view of a colour tile. Only objects that carry it can be chained.</summary>
public sealed class Tile : Behaviour
{
    [Serialized] private GameObject booster = null!;
    [Serialized] private GameObject horizontalArrows = null!;
    [Serialized] private GameObject verticalArrows = null!;
    [Serialized] private GameObject diagonalLeftArrows = null!;
    [Serialized] private GameObject diagonalRightArrows = null!;

    /// <summary>
    /// Sets all four arrow objects on each call, so none linger from an earlier type: Cross shows
    /// horizontal and vertical only, Star shows all four.
    /// </summary>
    public void AddBooster(BoosterType type)
    {
        booster.SetActive(true);
        horizontalArrows.SetActive(type is BoosterType.Horizontal or BoosterType.Cross or BoosterType.Star);
        verticalArrows.SetActive(type is BoosterType.Vertical or BoosterType.Cross or BoosterType.Star);
        diagonalLeftArrows.SetActive(type is BoosterType.DiagonalLeft or BoosterType.Star);
        diagonalRightArrows.SetActive(type is BoosterType.DiagonalRight or BoosterType.Star);
    }

    /// <summary>
    /// Hides only the booster object; the arrows keep their state until the next AddBooster.
    /// </summary>
    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        booster.SetActive(false);
    }

    protected override void OnDisable() => Transform.LocalScale = Vector3.One;
}
