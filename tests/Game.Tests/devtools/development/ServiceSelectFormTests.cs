/*
 * Checks what the OK handler of the service selection form writes into the shared game state: the
 * typed id and token, and the chosen service and resource types. The constructor opens the form in
 * a booted game; the tests set its inputs and toggles, then call the handler or click the button.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

public sealed class ServiceSelectFormTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly ServiceSelectForm _form;

    public ServiceSelectFormTests()
    {
        _game.BootWithoutLoadingForm();
        _form = CUIManager.Instance.OpenForm(ServiceSelectForm.FormPath).GetComponent<ServiceSelectForm>()!;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The rows sit on both sides of the limits. An id of 10 characters and a token of 5 are
    /// refused; the second row leaves 11 and 6 once spaces and line breaks are gone, and both are
    /// stored.
    /// </summary>
    [Theory]
    [InlineData("0123456789", "12345", "unchanged", "unchanged")]
    [InlineData("0123 4567\r\n89a", "12 3\n456", "0123456789a", "123456")]
    public void AnIdOrTokenIsTakenWithoutSpacesOnlyWhenLongerThanTheLeastLength(
        string id, string token, string storedId, string storedToken)
    {
        GameHttpNet.Instance.UUID = "unchanged";
        GameHttpNet.Instance.TOKEN = "unchanged";
        _form.IdInput!.Value = id;
        _form.TokenInput!.Value = token;

        _form.OnOkClick(null);

        Assert.Equal((storedId, storedToken), (GameHttpNet.Instance.UUID, GameHttpNet.Instance.TOKEN));
    }

    [Fact]
    public void TheFirstChoiceOnOfEachKindIsKeptAndNoChoiceKeepsTheLast()
    {
        _form.SerTest!.IsOn = true;
        _form.ResRelease!.IsOn = true;
        _form.OnOkClick(null);
        Assert.Equal((3, 4), (GameDataMgr.Instance.ServiceType, GameDataMgr.Instance.ResourceType));

        foreach (Toggle toggle in _form.GetComponentsInChildren<Toggle>())
        {
            // The toggle leaves its group first, so the group has no say when every toggle is
            // switched off.
            toggle.Group = null;
            toggle.IsOn = false;
        }

        _form.OnOkClick(null);
        // With no toggle on, the handler must leave the earlier 3 and 4 in place instead of
        // resetting them.
        Assert.Equal((3, 4), (GameDataMgr.Instance.ServiceType, GameDataMgr.Instance.ResourceType));
    }

    [Fact]
    public void TheOkButtonAppliesTheChoicesAndTheFormStaysOpen()
    {
        _form.SerRelease!.IsOn = true;
        _game.Step();

        _game.Click(_form.BtnOK!);

        Assert.Equal(4, GameDataMgr.Instance.ServiceType);
        Assert.NotNull(CUIManager.Instance.GetForm<ServiceSelectForm>(ServiceSelectForm.FormPath));
    }
}
