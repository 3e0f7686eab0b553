using System.Collections;
using System.Globalization;
using Engine.UI;

namespace Quorvane.Host;

/// <summary>An ad that counts down in unscaled time. It can be closed at any moment.</summary>
internal sealed class AdOverlay : FullScreenOverlay
{
    public Text Countdown = null!;
    public Image Progress = null!;

    /// <summary>What is shown only while the ad runs.</summary>
    public GameObject Running = null!;

    /// <summary>Appears when the ad has run. An ad without one closes by itself.</summary>
    public Button? CollectButton = null;

    private float _seconds;
    private float _left;
    private int _shownSeconds;

    public void Play(float seconds, Action<bool> closed)
    {
        _seconds = _left = seconds;
        Closed = closed;
        CloseButton.Clicked.Add(() => Close(completed: _left <= 0f));
        CollectButton?.Clicked.Add(() => Close(completed: true));
        StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        for (; _left > 0f; _left -= Time.UnscaledDeltaTime)
        {
            ShowTimeLeft();
            yield return null;
        }

        Running.SetActive(false);
        if (CollectButton is null)
        {
            Close(completed: true);
        }
        else
        {
            CollectButton.GameObject.SetActive(true);
        }
    }

    private void ShowTimeLeft()
    {
        Progress.FillAmount = 1f - (_left / _seconds);
        int seconds = (int)MathF.Ceiling(_left);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            Countdown.Value = seconds.ToString(CultureInfo.InvariantCulture);
        }
    }
}
