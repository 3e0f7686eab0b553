using System.Collections;
using Engine.Tweening;
using Engine.Ecs;
using Engine.UI;
using Vindu;

namespace Quorvane;

/// <summary>
/// The level map: blocks of ten level buttons, from the first level up to the block after the highest open one, and
/// the avatar over the current level. After a win it moves the avatar on from the level just won.
/// The map is as tall as all its blocks, but only the blocks in or near view are built, and those of the current and
/// the won level, so that its cost does not grow with the player's level.
/// </summary>
public sealed class LevelScreen : BaseScreen
{
    public const int mapElementHeight = 3900;
    public const int mapElementLevelNum = 10;

    /// <summary>Where the map rests while the current level is one of the first five.</summary>
    private const float FirstLevelsScroll = 2700f;
    private const int FirstLevelsShown = 5;
    private const float LayoutSettleSeconds = 0.04f;
    private const float AvatarHeight = 1.6f;
    private const float AvatarWaitSeconds = 0.5f;
    private const float AvatarMoveSeconds = 0.8f;

    /// <summary>Blocks built on each side of the one in view: a fling never reaches an unbuilt one.</summary>
    private const int BlocksNearView = 2;

    /// <summary>Built blocks by their place from the bottom, 0 holding levels 1 to 10.</summary>
    private readonly SortedDictionary<int, GameObject> _blocks = [];
    private int _topBlock;
    private int _blockInView = -1;

    public ScrollView scrollRect = null!;
    public RectTransform scrollView = null!;
    public LevelAvatar avatarPrefab = null!;
    public GameObject mapLayoutElementPrefab = null!;
    public Transform mapLayoutGroup = null!;
    public GameObject? bgMusicPrefab;

    public LevelAvatar? Avatar { get; private set; }

    /// <summary>The buttons from the top of the map down.</summary>
    public IEnumerable<LevelButton> Buttons => scrollView.GetComponentsInChildren<LevelButton>(true);

    public void OnSettingsButtonPressed()
    {
        OpenPopup<Popup>("Popups/SettingsPopup");
        SuperDataSdk.DataAPI(nameof(APIstatEvent.click_setting));
    }

    public void OnCashBoxBtnButtonPressed()
    {
        PlayerDataManger.Instance.isChestFormOpenByPermanent = true;
        CUIManager.Instance.OpenForm(CashOutFormPath.OpenChestForm, false, true, false);
    }

    protected override void Start()
    {
        base.Start();
        SuperDataSdk.DataAPI(nameof(APIstatEvent.show_home_page));
        if (bgMusicPrefab != null && EngineObject.FindFirst<BackgroundMusic>() == null)
        {
            Instantiate(bgMusicPrefab);
        }

        scrollRect.Vertical = false;
        World.Default.GetSystem<GameProgressionSystem>().IsPlayerComingFromLevelScreen = true;
        LevelButton current = BuildMap(GameProgress.StoredNextLevel);
        StartRoutine(AdjustMap(current));
    }

    protected override void Update()
    {
        // Until the map has scrolled to the current level, the middle of the map is in view.
        if (Avatar == null)
        {
            return;
        }

        // The blocks change only as the view crosses into another one, so most frames do nothing here.
        int inView = BlockInView();
        if (inView == _blockInView)
        {
            return;
        }

        _blockInView = inView;
        foreach (int far in _blocks.Keys.Where(block => Math.Abs(block - inView) > BlocksNearView + 1).ToArray())
        {
            GameObject element = _blocks[far];
            _blocks.Remove(far);
            element.Transform.SetParent(null);
            Destroy(element);
        }

        BuildAround(inView);
    }

    /// <returns>The button of the highest open level.</returns>
    private LevelButton BuildMap(int nextLevel)
    {
        _topBlock = (nextLevel == 0 ? 11 : nextLevel + mapElementLevelNum) / mapElementLevelNum;
        scrollView.SizeDelta = scrollView.SizeDelta with { Y = (_topBlock * mapElementHeight) + mapElementHeight };
        int current = nextLevel == 0 ? 1 : nextLevel;
        BuildAround(BlockOf(current));
        if (GameProgress.UnlockedNextLevel)
        {
            BuildAround(BlockOf(GameProgress.LastSelectedLevel), near: 0);
        }

        LevelButton[] buttons = [.. Buttons];
        return Array.Find(buttons, button => button.NumLevel == current) ?? buttons[^1];
    }

    private static int BlockOf(int level) => (level - 1) / mapElementLevelNum;

    private void BuildAround(int middle, int near = BlocksNearView)
    {
        for (int block = Math.Max(0, middle - near); block <= Math.Min(_topBlock, middle + near); block++)
        {
            if (!_blocks.ContainsKey(block))
            {
                Build(block);
            }
        }
    }

    /// <summary>Places the block where the map's column of blocks, from the top, has it.</summary>
    private void Build(int block)
    {
        GameObject element = Instantiate(mapLayoutElementPrefab, mapLayoutGroup);
        var place = (RectTransform)element.Transform;
        (place.AnchorMin, place.AnchorMax) = (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        place.AnchoredPosition = new Vector2(0f, -mapElementHeight * (_topBlock - block + 0.5f));
        place.SiblingIndex = _blocks.Keys.Count(built => built > block);
        _blocks[block] = element;
        int number = (block * mapElementLevelNum) + 1;
        foreach (LevelButton button in element.GetComponentsInChildren<LevelButton>(true))
        {
            button.NumLevel = number++;
        }
    }

    private int BlockInView()
    {
        float fromTop = scrollView.Rect.Max.Y - scrollView.InverseTransformPoint(scrollRect.Transform.Position).Y;
        return Math.Clamp(_topBlock - (int)MathF.Floor(fromTop / mapElementHeight), 0, _topBlock);
    }

    private IEnumerator AdjustMap(LevelButton current)
    {
        yield return new WaitForSeconds(LayoutSettleSeconds);
        float y = current.NumLevel <= FirstLevelsShown
            ? FirstLevelsScroll
            : HeightInScrollRect(scrollView) - HeightInScrollRect(current.Transform);
        scrollView.AnchoredPosition = scrollView.AnchoredPosition with { Y = y };

        LevelButton? won = GameProgress.UnlockedNextLevel
            ? Buttons.FirstOrDefault(button => button.NumLevel == GameProgress.LastSelectedLevel)
            : null;
        LevelAvatar avatar = Avatar = Instantiate(avatarPrefab, scrollView);
        Vector3 above = new(0f, AvatarHeight, 0f);
        if (won != null)
        {
            avatar.Transform.Position = won.Transform.Position + above;
            Tweens.Sequence()
                .AppendInterval(AvatarWaitSeconds)
                .Append(avatar.Transform.TweenMove(current.Transform.Position + above, AvatarMoveSeconds))
                .AppendCallback(() =>
                {
                    avatar.StartFloatingAnimation();
                    scrollRect.Vertical = true;
                })
                .WithTarget(this);
        }
        else
        {
            avatar.Transform.Position = current.Transform.Position + above;
            avatar.StartFloatingAnimation();
            scrollRect.Vertical = true;
        }
    }

    private float HeightInScrollRect(Transform target) =>
        scrollRect.Transform.InverseTransformPoint(target.Position).Y;

    protected override void OnDestroy() => Tweens.Kill(this);
}
