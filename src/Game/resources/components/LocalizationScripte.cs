using Engine.UI;
using pb;

/// <summary>Fills its object's text from the key table, once, when it starts.</summary>
[RequireComponent(typeof(Text))]
public sealed class LocalizationScripte : Behaviour
{
    private static readonly HashSet<string> s_keys =
    [
        nameof(t_Language.game_failpage_adbutton),
        nameof(t_Language.phone_guide_step1),
        nameof(t_Language.phone_guide_step2),
        nameof(t_Language.phone_mygift_redeem_pop_1),
        nameof(t_Language.phone_mygift_redeem_pop_2),
        nameof(t_Language.phone_mygift_redeem_pop_3),
        nameof(t_Language.phone_mygift_redeem_pop_title),
        nameof(t_Language.phone_page_title),
        nameof(t_Language.phone_page_title_gift),
        nameof(t_Language.phone_spin_pop_get),
        nameof(t_Language.phone_spin_pop_nobody_button),
        nameof(t_Language.phone_spin_pop_nobody_tips),
        nameof(t_Language.phone_spin_pop_nobody_title),
        nameof(t_Language.phone_spin_run_button),
        nameof(t_Language.phone_task_get_done),
    ];

    public string KeyStr = "";

    /// <summary>The text of <see cref="KeyStr"/>; "" unless it is one of the keys that templates may use.</summary>
    public string GetString() => s_keys.Contains(KeyStr) ? ResManager.GetTextById(KeyStr) : "";

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(KeyStr))
        {
            GetComponent<Text>()!.Value = GetString();
        }
    }
}
