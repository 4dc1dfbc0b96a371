using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The main UI over the running battle: the player's name, level and gold along the top edge; the
/// battle behind it shows through.
/// </summary>
public sealed partial class MainUI : UI_Singleton<MainUI>, UIScreen
{
    public UILabel? nicknameLabel;
    public UILabel? levelLabel;
    public UILabel? goldLabel;

    private VNWealth? subscribed;

    /// <summary>The battle screen while the main UI shows the battle; none otherwise.</summary>
    public static BattleScreen? battleScreen { get; set; }

    protected override void OnEnable()
    {
        subscribed = VNRecord.wealth;
        if (subscribed is not null)
            subscribed.ChangeWealth += OnChangeWealth;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (subscribed is not null)
            subscribed.ChangeWealth -= OnChangeWealth;
        subscribed = null;
    }

    public override void Refresh()
    {
        if (nicknameLabel is not null)
            nicknameLabel.Text = BackendManager.myInfo.nickName;
        if (levelLabel is not null)
            levelLabel.Text = UIText.Format("Lv.{0}", VNRecord.userInfo?.level ?? 1);
        if (goldLabel is not null)
            goldLabel.Text = Util.ConvertNumberToSymbolNumber(VNRecord.wealth?.GetWealth(VNWealth.WealthType.gold) ?? 0);
    }

    public bool BackBtnAction() => false;

    public bool CheckSameOpen(object[] datas) => true;

    private void OnChangeWealth(VNWealth.WealthType type, long value)
    {
        if (type == VNWealth.WealthType.gold)
            Refresh();
    }
}
