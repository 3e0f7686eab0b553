using Engine.UI;

namespace Quorvane.Host;

/// <summary>A survey, which can be completed once an answer is chosen. The answer goes nowhere.</summary>
internal sealed class SurveyOverlay : FullScreenOverlay
{
    public Button CompleteButton = null!;

    protected override void Awake()
    {
        CloseButton.Clicked.Add(() => Close(completed: false));
        CompleteButton.Clicked.Add(() => Close(completed: true));
        foreach (Toggle answer in GetComponentsInChildren<Toggle>())
        {
            answer.ValueChanged.Add(_ => CompleteButton.Interactable = true);
        }
    }
}
