using Framework;

namespace Quorvane.Tests;

/// <summary>Drives the two queues that carry HTTP answers and time-outs, while no application root does.</summary>
public sealed class AnswerPump : Behaviour
{
    public static void Create()
    {
        LoomUtil.Initialize();
        KeepAcrossScenes(new GameObject(nameof(AnswerPump)).AddComponent<AnswerPump>());
    }

    protected override void Update()
    {
        if (GameFrameworkImpl.Instance == null)
        {
            UpdateManager.GetInstance().Update(Time.UnscaledDeltaTime);
        }
    }
}
