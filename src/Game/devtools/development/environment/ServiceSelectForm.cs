/*
 * Opening the form looks up its frame, toggles, text fields and OK button by path under its own
 * transform and hooks the button. A click on OK turns the toggles into environment numbers for
 * GameDataMgr and passes the typed id and token to GameHttpNet. A part that is not found stays
 * null, and the code that uses it skips it. Closing the form takes the click handler off again.
 */
using Engine.UI;
using Vindu;

/// <summary>
/// The developer form that chooses the server and resource environments and types a device id and token for the
/// older game server's client. Nothing acts on the two choices; they are kept in <see cref="GameDataMgr"/>.
/// </summary>
[DevelopmentOnly]
public sealed class ServiceSelectForm : BaseUIForm
{
    public const string FormPath = "Form/Canvas_ServiceSelectForm";

    private const string Frame = "Canvas/Frame";
    private const string Services = Frame + "/ServiceContainer/";
    /// <summary>
    /// Inside this class the name Resources means this path, not the engine's Resources type.
    /// </summary>
    private const string Resources = Frame + "/ResouceContainer/";

    public RectTransform? FrameTrans;
    public Button? BtnOK;
    public Toggle? SerDebug;
    public Toggle? SerOrlentyDebug;
    public Toggle? SerTest;
    public Toggle? SerRelease;
    public Toggle? ResLocal;
    public Toggle? ResDebug;
    public Toggle? ResOrlentyDebug;
    public Toggle? ResTest;
    public Toggle? ResRelease;
    public InputField? IdInput;
    public InputField? TokenInput;

    private VoidEventHandler? mCallBack;

    /// <summary>The text without spaces and line breaks.</summary>
    public static string ReplaceSpaceTxt(string text) =>
        text.Replace("\r\n", "").Replace("\r", "").Replace("\n", "").Replace(" ", "");

    public override void OnOpen()
    {
        base.OnOpen();
        FrameTrans = Part<RectTransform>(Frame);
        BtnOK = Part<Button>(Frame + "/BtnOK");
        (SerDebug, SerOrlentyDebug, SerTest, SerRelease) = (Part<Toggle>(Services + "Developing"),
            Part<Toggle>(Services + "OrlentyDeveloping"), Part<Toggle>(Services + "Debug"),
            Part<Toggle>(Services + "Release"));
        (ResLocal, ResDebug, ResOrlentyDebug, ResTest, ResRelease) = (Part<Toggle>(Resources + "LocalRes"),
            Part<Toggle>(Resources + "DevelopRes"), Part<Toggle>(Resources + "OrlentyDevelopRes"),
            Part<Toggle>(Resources + "DebugRes"), Part<Toggle>(Resources + "ReleaseRes"));
        IdInput = Part<InputField>(Frame + "/IdInputField");
        TokenInput = Part<InputField>(Frame + "/TokenInputField");
        if (BtnOK != null)
        {
            UIEventListener.AddOnClickListener(BtnOK.GameObject, OnOkClick);
        }

        if (GameUtility.IpadAspectRatio() && FrameTrans != null)
        {
            FrameTrans.LocalScale = new Vector3(0.7f);
        }
    }

    public override void OnClose()
    {
        base.OnClose();
        if (BtnOK != null)
        {
            // Pairs with the hook in OnOpen, so opening the form again does not leave two handlers
            // on the button.
            UIEventListener.RemoveOnClickListener(BtnOK.GameObject, OnOkClick);
        }
    }

    public void SetCallBack(VoidEventHandler callback) => mCallBack = callback;

    public void DoResult(int result) { }

    /// <summary>Keeps the first chosen environment of each kind, and an id or token long enough to be one.</summary>
    public void OnOkClick(PointerEvent? pointer)
    {
        GameDataMgr data = GameDataMgr.Instance;
        // The order of the pairs decides when several toggles are on: with SerTest and SerRelease
        // both on, the result is 3. With none on, the stored value stays.
        data.ServiceType = FirstOn((SerDebug, 1), (SerOrlentyDebug, 2), (SerTest, 3), (SerRelease, 4))
            ?? data.ServiceType;
        data.ResourceType = FirstOn((ResLocal, 0), (ResDebug, 1), (ResOrlentyDebug, 2), (ResTest, 3), (ResRelease, 4))
            ?? data.ResourceType;
        // The length is that of the raw text, spaces and line breaks included: 11 characters pass,
        // while 10 leave the UUID as it was.
        if (IdInput is { Value.Length: > 10 })
        {
            GameHttpNet.Instance.UUID = ReplaceSpaceTxt(IdInput.Value);
        }

        // At least 6 raw characters are needed here; a shorter text leaves the present token in
        // place.
        if (TokenInput is { Value.Length: > 5 })
        {
            GameHttpNet.Instance.TOKEN = ReplaceSpaceTxt(TokenInput.Value);
        }
    }

    /// <summary>
    /// Null stands for no toggle on, since 0 is a real choice among the resource environments. A
    /// toggle that was not found counts as off.
    /// </summary>
    private static int? FirstOn(params ReadOnlySpan<(Toggle? Toggle, int Value)> choices)
    {
        foreach ((Toggle? toggle, int value) in choices)
        {
            if (toggle is { IsOn: true })
            {
                return value;
            }
        }

        return null;
    }

    /// <summary>
    /// Gives null both when the path leads to no object and when that object lacks the component.
    /// </summary>
    private T? Part<T>(string path)
        where T : Component => Transform.Find(path)?.GetComponent<T>();
}
