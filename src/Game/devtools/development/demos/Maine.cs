/*
 * Looks up its child objects by path on each opening, fills two images through ResourceManager and
 * attaches the click handlers; OnClose detaches them again. DeveloperPanels loads the bundle
 * configuration and preloads before opening this form, because the pictures come from bundles. A
 * click on the close button only dispatches an event.
 */
using Engine.UI;
using Vindu;

/// <summary>
/// The sample form: it shows a sprite and an atlas sprite through the resource manager, and its close button sends
/// "GameObjectLoad" with the number 20 (the form stays open), which <see cref="RoleCtrl"/> answers.
/// </summary>
[DevelopmentOnly]
public sealed class Maine : BaseUIForm
{
    /// <summary>
    /// The developer menu both opens and closes the form by this path.
    /// </summary>
    public const string FormPath = "Dev/Maine";

    public GameObject? Bg;
    public bool music;
    public GameObject? musicButton;
    public Image? loadImage;
    public Text? LoacalText;
    public Text? IndexText;
    public Image? NewAtlas;
    public GameObject? CloseButton;

    public override void OnOpen()
    {
        base.OnOpen();
        music = true;
        // A path that isn't found leaves its field null, and the steps below skip that element, so
        // renaming a child in the form drops its picture or click without an error.
        Bg = Transform.Find("Canvas/BG")?.GameObject;
        musicButton = Transform.Find("Canvas/BG/BgmusicButton")?.GameObject;
        loadImage = Transform.Find("Canvas/BG/loadImage")?.GetComponent<Image>();
        LoacalText = Transform.Find("Canvas/BG/LoacalText")?.GetComponent<Text>();
        IndexText = Transform.Find("Canvas/BG/IndexText")?.GetComponent<Text>();
        NewAtlas = Transform.Find("Canvas/BG/NewAtlas")?.GetComponent<Image>();
        CloseButton = Transform.Find("Canvas/BG/CloseButton")?.GameObject;
        if (loadImage != null)
        {
            loadImage.Sprite = ResourceManager.Instance.GetUISprite("LoadSprite/bg");
        }

        if (NewAtlas != null)
        {
            NewAtlas.Sprite = ResourceManager.Instance.GetUIAtlas("datu", "01");
        }

        if (musicButton != null)
        {
            UIEventListener.AddOnClickListener(musicButton, BgMusicButtonOn);
        }

        if (CloseButton != null)
        {
            UIEventListener.AddOnClickListener(CloseButton, CloseButtonOnclicke);
        }
    }

    /// <summary>
    /// Uses the objects found by OnOpen and the same handler methods, so each listener added there
    /// is removed here and reopening doesn't stack a second one.
    /// </summary>
    public override void OnClose()
    {
        base.OnClose();
        if (musicButton != null)
        {
            UIEventListener.RemoveOnClickListener(musicButton, BgMusicButtonOn);
        }

        if (CloseButton != null)
        {
            UIEventListener.RemoveOnClickListener(CloseButton, CloseButtonOnclicke);
        }
    }

    public void BgMusicButtonOn(PointerEvent? pointer) { }

    public void CloseButtonOnclicke(PointerEvent? pointer) =>
        EventDispatcher.Dispatch("GameObjectLoad", 20, "");
}
