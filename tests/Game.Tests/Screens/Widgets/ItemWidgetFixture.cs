using Game.Tests.Screens.Robot;
using Game.Tests.Stage;

namespace Game.Tests.Screens.Widgets;

/// <summary>A new player on the authored tables with the window catalogue registered, for the item widgets and popups.</summary>
public class ItemWidgetFixture : BattleFlowFixture
{
    public const int Grade3Weapon = 10301;
    public const int PartsBox = 12001;
    public const int Receipt = 11001;
    public const int Relic = 10400001;
    public const int Robot = 1001;
    public const int PartsDrop = 5112;

    public ItemWidgetFixture()
    {
        UI = UIManager.Instance!;
        WindowCatalogue.Register();
    }

    public UIManager UI { get; }

    public ItemRecord Items => VNRecord.itemRecord!;

    public static ItemData Row(int id) => ItemTable.GetItem(id)!;

    public object[]? OpenedWith(UIManager.UIWindowType type) => UI.GetWindow<RobotRoomFixture.KeptPopup>(type)?.Datas;
}
