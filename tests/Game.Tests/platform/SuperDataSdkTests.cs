/*
 * Checks what the game exchanges with the host for analytics, language and the reward switch.
 * Events are caught by defining the host's statEvent operation, while language and switch are fed
 * through harness settings that must be given when the harness is created. The event names are
 * compared as plain text, because the member names themselves are what is sent.
 */
using Quorvane.Host;

namespace Quorvane.Tests;

public class SuperDataSdkTests
{
    [Fact]
    public void AnEventReachesTheHostWithItsLocationSecondAndNullsKept()
    {
        using var game = new GameHarness(new HarnessOptions { DevelopmentBuild = true });
        var received = new List<string?>();
        HostBridge.Register(DesktopHost.BaseToolClassName)
            .Define("statEvent", (string name, string? a, string? b, string? c) => received.AddRange([name, a, b, c]));

        // The location is passed last but reaches the host second, so the arguments change places
        // on the way.
        SuperDataSdk.DataAPI(nameof(APIstatEvent.start_time), "12", null, "L");

        Assert.Equal(["start_time", "L", "12", null], received);
        // The null remark appears as empty text in the log line, although the host receives a real
        // null.
        Assert.Equal("StatEvent:start_time;  Remark1:12;  Remark2:; Location:L", game.Log.Last().Message);
    }

    /// <summary>
    /// Spellings such as "fali_click_close" are part of what is sent and must stay. Enum.GetNames
    /// returns names by numeric value, so inserting or reordering members fails this test as well
    /// as renaming them.
    /// </summary>
    [Theory]
    [InlineData(typeof(APIstatEvent), "show_loading show_home_page show_gamegoal show_gamelevel show_level_compete "
        + "click_share click_next show_fail_page fali_click_close click_setting click_setting_music_off "
        + "click_setting_sound_off app_start start_time install_days connect_rectangle show_flychest click_flychest "
        + "click_flychest_ad click_flychest_nothanks flychest_ad_success")]
    [InlineData(typeof(CashOutStatEvent), "cashout_step1 cashout_step2 cashout_step3 cashout_step4 cashout_step5 "
        + "first_withdraw_success click_cashout_entrance show_newplayer_chest show_chest show_chest_never_got_userdata "
        + "click_chest_ad chest_ad_success click_chest_nothanks get_chest_reward pass_level account_format_error "
        + "account_unbind_show account_unbind_success click_gameshare_entrance click_gameshare_open "
        + "pollfish_click_entrance pollfish_click_start pollfish_complete pollfish_get_reward")]
    [InlineData(typeof(ADEntranceType), "fail_click_ad inter_fail banner_ads")]
    public void RenamingAMemberWouldChangeWhatAnalyticsReceives(Type vocabulary, string wireNames) =>
        Assert.Equal(wireNames.Split(' '), Enum.GetNames(vocabulary));

    /// <summary>
    /// The region can matter, as zh-TW has a name of its own, and an unknown tag gives empty text
    /// rather than a default language.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-TW", "Chinese_tw")]
    [InlineData("xx-YY", "")]
    public void TheHostsLanguageTagSelectsTheLanguage(string tag, string language)
    {
        using var game = new GameHarness(new HarnessOptions { Settings = { ["Host.Language"] = tag } });

        Assert.Equal(language, SuperDataSdk.Lang());
    }

    /// <summary>
    /// The last row is the telling one: a development build shows rewards although the host says
    /// false.
    /// </summary>
    [Theory]
    [InlineData(false, "true", true)]
    [InlineData(false, "false", false)]
    [InlineData(true, "false", true)]
    public void OnlyAPlayerBuildAsksTheHostForTheRewardSwitch(bool development, string hostSays, bool shown)
    {
        using var game = new GameHarness(
            new HarnessOptions { DevelopmentBuild = development, Settings = { ["Host.BonusShow"] = hostSays } });

        Assert.Equal(shown, SuperDataSdk.IsBonusShow());
    }
}
