using Engine.Tweening;
using Engine.UI;

namespace Quorvane;

/// <summary>
/// What the player sees of a chain while drawing it: a segment from tile to tile in the chain's colour, and the
/// frame of <see cref="GameScreen"/>, which fills as the chain grows and fades out when it is let go.
/// </summary>
public sealed partial class PlayerInputSystem
{
    public const string SelectionLinePath = "SelectionLine/SelectionLine";

    /// <summary>How long the frame takes to fill one side, and to fade; the fills are emptied as the fade ends.</summary>
    public const float LineFillSeconds = 0.25f;

    public const float LineFadeSeconds = 0.5f;

    public const int LineEmptyMilliseconds = 500;

    /// <summary>The height of the banner over the board, in device-independent units.</summary>
    private const int BannerDp = 50;

    private const float FillBgAlpha = 0.3f;
    private const string FitLineByBanner = "FitLineByBanner ";

    /// <summary>Steps of the chain that fill the horizontal lines, and then the vertical ones.</summary>
    private const int HorizontalCounts = 5;

    private const int VerticalLineLeftCounts = 4;

    private static readonly string[] LineColors =
        ["#363880", "#32989c", "#ff8355", "#9b79be", "#f6505d", "#96b75e"];

    private readonly List<GameObject> lineSegments = new(8);
    private GameObject linePrefab = null!;
    private Vector3 lastSegmentPos;
    private Color tempColor = Color.White;
    private float bannerHeight;
    private bool isListeningForBanner;

    public enum FillAmountType
    {
        increase = 0,
        decrease = 1,
    }

    /// <summary>The segments of the chain being drawn, in chain order.</summary>
    public IReadOnlyList<GameObject> LineSegments => lineSegments;

    private bool isRect => Chain.IsLoop;

    private IEnumerable<Image> FrameLines => Screen.HorizontalFrameLines.Concat(Screen.VerticalFrameLines);

    public void SetLineColorByType(ColorTileType type)
    {
        if ((int)type is >= 0 and < 6 && Color.TryParse(LineColors[(int)type], out Color color))
        {
            tempColor = color;
            SetLineColor(color);
        }
    }

    public void SetLineColor(Color color)
    {
        foreach (Image line in FrameLines)
        {
            line.Color = color;
        }

        Screen.FrameFill.Color = color with { A = FillBgAlpha };
    }

    /// <summary>A segment that starts at the earlier tile and points at the later one.</summary>
    public void CreateLineSegment(Vector3 start, Vector3 end)
    {
        GameObject segment = EngineObject.Instantiate(linePrefab, start, Quaternion.Identity);
        Vector3 toEnd = end - start;
        segment.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-toEnd.X, toEnd.Y));
        segment.Transform.LocalScale = new Vector3(2f, 2f * toEnd.Length(), 1f);
        lineSegments.Add(segment);
        segment.Transform.Find("Line")!.GetComponent<SpriteRenderer>()!.Color = tempColor;
    }

    public void DestroySelectionLine()
    {
        foreach (GameObject segment in lineSegments)
        {
            EngineObject.Destroy(segment);
        }

        lineSegments.Clear();
    }

    public void SetFillBgByTileCounts() => Screen.FrameFill.GameObject.SetActive(isRect);

    /// <summary>Grows the frame horizontal lines first, then vertical; shrinks it the other way round.</summary>
    public void SetLineByTileCounts(int horizontalCounts, int verticalLineLeftCounts, FillAmountType type)
    {
        int lineAmount = selectedTiles.Count - 1;
        int hLineTotal = horizontalCounts - 1;
        float horizontalTarget = isRect ? 1f : lineAmount * (1f / hLineTotal);
        bool increase = type == FillAmountType.increase;
        Image[] horizontal = [.. Screen.HorizontalFrameLines];
        Image[] vertical = [.. Screen.VerticalFrameLines];

        Tweens.Between(horizontal[0].FillAmount, horizontalTarget, increase ? LineFillSeconds : 0f, value =>
            {
                if (increase)
                {
                    SetFill(horizontal, value);
                }
            })
            .OnComplete(() =>
            {
                float verticalTarget = isRect ? 1f : (lineAmount - hLineTotal) * (1f / verticalLineLeftCounts);
                Tweens.Between(vertical[0].FillAmount, verticalTarget, LineFillSeconds, value => SetFill(vertical, value))
                    .OnComplete(() =>
                    {
                        if (!increase)
                        {
                            Tweens.Between(horizontal[0].FillAmount, horizontalTarget, LineFillSeconds,
                                value => SetFill(horizontal, value));
                        }
                    });
            });
    }

    /// <summary>Fades the frame out in the chain's colour, and empties it as the fade ends.</summary>
    public void ClearLine()
    {
        Color color = tempColor;
        Image[] lines = [.. FrameLines];
        Tweens.Between(1f, 0f, LineFadeSeconds, alpha =>
        {
            foreach (Image line in lines)
            {
                line.Color = color with { A = alpha };
            }
        });
        Board.Timers.After(LineEmptyMilliseconds, () =>
        {
            SetFill(lines, 0f);
        });
    }

    /// <summary>Stretches the vertical lines over the canvas and raises the bottom ones above the banner.</summary>
    public void FitUILine()
    {
        bannerHeight = PlayerDataManger.isFitLineByBanner ? DeviceUtil.getObjectRenderHByDP(BannerDp) : 0f;
        float height = Screen.FrameArea.Rect.Height;
        IReadOnlyList<Image> vertical = Screen.VerticalFrameLines;
        IReadOnlyList<Image> horizontal = Screen.HorizontalFrameLines;
        FitVerticalLineUp(vertical[0], height);
        FitVerticalLineUp(vertical[2], height);
        FitVerticalLineDown(vertical[1], height);
        FitVerticalLineDown(vertical[3], height);
        FitHorizontalLineDown(horizontal[0]);
        FitHorizontalLineDown(horizontal[3]);
    }

    public void FitVerticalLineUp(Image line, float height)
    {
        RectTransform rect = line.RectTransform;
        rect.OffsetMin = rect.OffsetMin with { Y = height * 0.5f };
    }

    public void FitVerticalLineDown(Image line, float height)
    {
        RectTransform rect = line.RectTransform;
        rect.OffsetMax = rect.OffsetMax with { Y = -(height * 0.5f) };
        rect.OffsetMin = rect.OffsetMin with { Y = bannerHeight };
    }

    /// <summary>Adds to where the line is, so every notice raises it once more.</summary>
    public void FitHorizontalLineDown(Image line)
    {
        RectTransform rect = line.RectTransform;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = rect.AnchoredPosition.Y + bannerHeight };
    }

    public void FitUILineByBanner(Notification notification) => FitUILine();

    public void AddListener()
    {
        if (!isListeningForBanner)
        {
            EventDispatcher.AddMessageListener(FitLineByBanner, FitUILineByBanner);
            isListeningForBanner = true;
        }
    }

    public void RemoveListener()
    {
        EventDispatcher.RemoveMessageListener(FitLineByBanner, FitUILineByBanner);
        isListeningForBanner = false;
    }

    private void InitializeSelectionLine()
    {
        linePrefab = Resources.Load<GameObject>(SelectionLinePath)
            ?? throw new ContentException($"There is no template at '{SelectionLinePath}'.");
        FitUILine();
        AddListener();
    }

    private void LineToTile(GameObject tile)
    {
        Vector3 position = tile.Transform.Position;
        CreateLineSegment(lastSegmentPos, position);
        lastSegmentPos = position;
    }

    private void RemoveLastSegment()
    {
        EngineObject.Destroy(lineSegments[^1]);
        lineSegments.RemoveAt(lineSegments.Count - 1);
        lastSegmentPos = selectedTiles[^1].Transform.Position;
    }

    private static void SetFill(IEnumerable<Image> lines, float amount)
    {
        foreach (Image line in lines)
        {
            line.FillAmount = amount;
        }
    }
}
