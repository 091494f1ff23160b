/*
 * Shows one app as a pooled row and decides what a press does only once the device has answered. A
 * press broadcasts CHECK_PACKAGE, and the answer returns to every row through
 * CHECK_PACKAGE_RESULT, where the row with that package acts on it. The player's cpi_list is the
 * record of what has been paid, and both the buttons and the payout go by it.
 */
using Orvane.Device;
using static Orvane.Game.QuillAOS_Utility.EVENT;

namespace Orvane.Game;

/// <summary>A promoted app. Its button leads to the store page, pays once when the app is installed, and from then on starts it.</summary>
public sealed class CPIItem : Component
{
    Sprite tex_icon = null!;
    Label lb_name = null!, lb_reward = null!;
    Button btn_get = null!, btn_play = null!;
    CPIAppData data = new();

    public static bool IsRewarded(CPIAppData app) => UserData.Instance.cpi_list.Contains(app.package_id);

    /// <summary>
    /// Also called on reused rows, so it sets everything that depends on the app; a missing icon
    /// clears the old one.
    /// </summary>
    public void SetItem(CPIAppData app)
    {
        data = app;
        tex_icon.Texture = Quill_CPI.Instance.icon_texture_dic.GetValueOrDefault(app.package_id);
        lb_name.Text = app.app_name ?? "";
        UpdateButton();
    }

    protected override Node Build() => Row(Space.L,
        Stack(tex_icon = Picture().Sized(80)).Sized(88).With(Stack().Cover().Skinned(Skins.GoldFrame)),
        lb_name = new Label(Text.Heading) { IsPlain = true, Wraps = true }.Tall(88).Left().Grow(),
        Amount("icon_gem", lb_reward = Label(Text.Value), 40),
        btn_get = GoldButton("Promotion_Get").Wide(170),
        btn_play = BlueButton("Promotion_Play", "ui_play").Wide(170)).Padded(Space.M).Skinned(Skins.Tile);

    protected override void OnFirstFrame()
    {
        // Both buttons ask the same question; the app is read at the press, so one handler serves
        // whatever the row shows.
        btn_get.OnClick = btn_play.OnClick = () => EventManager.Broadcast(CHECK_PACKAGE, data.package_id);
        EventManager.AddListener(CHECK_PACKAGE_RESULT, CheckPackageResult);
    }

    void UpdateButton()
    {
        btn_get.SetActive(!IsRewarded(data));
        btn_play.SetActive(IsRewarded(data));
        lb_reward.Text = Defines.ReplacePrice(IsRewarded(data) ? 0 : data.reward);
    }

    void CheckPackageResult(string package_id, bool is_success)
    {
        // A row that is parked in the pool still remembers the app that it showed last.
        if (!Node.ActiveInHierarchy || package_id != data.package_id)
            return;
        // For an app worth 50 gems: not installed opens the store page, installed pays the 50, and
        // later presses start it.
        if (!is_success)
            Handset.Current.Apps.OpenStorePage(package_id);
        else if (IsRewarded(data))
            EventManager.Broadcast(START_APPLICATION, package_id);
        else
            OnReward();
    }

    void OnReward()
    {
        // Recorded before the grant, so another answer for this package starts the app instead of
        // paying again.
        UserData.Instance.cpi_list.Add(data.package_id);
        UpdateButton();
        Handset.Current.Analytics.SendEvent(Quill_CPI.key, data.package_id, data.app_name, -1);
        LobbyManager.Grant(Reward.KIND.GEM, data.reward, "CPI Reward");
    }
}
