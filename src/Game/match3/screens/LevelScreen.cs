using System.Collections;
using Engine.Tweening;
using Engine.Ecs;
using Engine.UI;
using Vindu;

namespace Quorvane;

/// <summary>
/// The level map: blocks of ten level buttons, from the first level up to the block after the highest open one, and
/// the avatar over the current level. After a win it moves the avatar on from the level just won.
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
        if (bgMusicPrefab != null && GameObject.Find("BackgroundMusic") == null)
        {
            Instantiate(bgMusicPrefab);
        }

        scrollRect.Vertical = false;
        World.Default.GetSystem<GameProgressionSystem>().IsPlayerComingFromLevelScreen = true;
        LevelButton current = BuildMap(GameProgress.StoredNextLevel);
        StartRoutine(AdjustMap(current));
    }

    /// <returns>The button of the highest open level.</returns>
    private LevelButton BuildMap(int nextLevel)
    {
        int blocks = (nextLevel == 0 ? 11 : nextLevel + mapElementLevelNum) / mapElementLevelNum;
        scrollView.SizeDelta = scrollView.SizeDelta with { Y = (blocks * mapElementHeight) + mapElementHeight };
        for (int block = blocks; block >= 0; block--)
        {
            GameObject element = Instantiate(mapLayoutElementPrefab, mapLayoutGroup);
            int number = (block * mapElementLevelNum) + 1;
            foreach (LevelButton button in element.GetComponentsInChildren<LevelButton>(true))
            {
                button.NumLevel = number++;
            }
        }

        int current = nextLevel == 0 ? 1 : nextLevel;
        LevelButton[] buttons = [.. Buttons];
        return Array.Find(buttons, button => button.NumLevel == current) ?? buttons[^1];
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
