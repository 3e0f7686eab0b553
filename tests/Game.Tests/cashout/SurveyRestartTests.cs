/*
 * Runs one survey across two harness sessions that share a data folder, to show that a completion
 * left pending at quit is uploaded after the next start. The first session stops its service
 * before the survey form closes, so nothing can be delivered. The second must find the entry again
 * and send it with its first createTime.
 */
using Newtonsoft.Json.Linq;
using Vindu;

namespace Quorvane.Tests;

public sealed class SurveyRestartTests
{
    [Fact]
    public void ASurveyCompletedAndQuitBeforeItsUploadIsUploadedWhenAnEntranceFirstRunsAfterTheNextStart()
    {
        using var folder = new TemporaryFolder();
        var options = new HarnessOptions { PersistentDataPath = folder.Path };
        long createTime;
        using (var first = new CashOutHarness(options))
        {
            first.BootWithoutLoadingForm();
            SceneManager.LoadScene(GameScreen.SceneName);
            first.Step(2);
            first.Service.Stop();
            CashOutData.Instance.pollfishList = [new PollfishItemDTO { id = "old", status = 5 }];
            PollfishUtils.ShowSurveyForm(needCheck: false, SurveyFormCtrl.SurveyEntrance.survey_banner)!
                .OnPollfishClose(isComplete: true, "done-1");
            first.Step(2);
            createTime = PendingSurveys.All().Single().createTime;
        }

        using var second = new CashOutHarness(options);
        second.BootWithoutLoadingForm();
        // Checked before a scene with an entrance is loaded, so booting alone has neither lost the
        // entry nor sent it.
        Assert.Equal("done-1", PendingSurveys.All().Single().surveyId);
        SceneManager.LoadScene(GameScreen.SceneName);
        second.PumpUntil(() => PendingSurveys.All().Count == 0);

        JObject sent = JObject.Parse(second.Service.Requests.Single(request => request.Path.EndsWith("finishPollfish")).Body);
        Assert.Equal(("done-1", createTime), ((string?)sent["survey_id"], (long)sent["create_time"]!));
    }
}
