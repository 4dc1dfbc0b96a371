using Engine;
using Engine.Skeletal;
using Game.Tests.Economy;
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Robot;

/// <summary>
/// The robot fixture with a headless host, the parts list popup and its rows registered, the part
/// effects loaded, and a unit status panel built as the robot room builds it.
/// </summary>
public class PartsScreenFixture : RobotFixture
{
    public PartsScreenFixture()
    {
        Host = new HeadlessHost(1136, 640);
        ModelLibrary.Load(Path.Combine(Tables.TableFixture.ContentFolder, "models"));
        ModelLibrary.RegisterAll();
        Resources.RegisterTemplate(UIManager.WindowPath(UIManager.UIWindowType.PartsListPopup), PartsListLayouts.Popup);
        Resources.RegisterTemplate(PartsListLayouts.RowTemplate, PartsListLayouts.Row);
        Resources.RegisterTemplate(PartsListLayouts.SellRowTemplate, PartsListLayouts.SellRow);
        var layout = new WindowLayout("Panel", UIManager.Instance!.Transform);
        Panel = RobotWidgetLayouts.StatusPanel(layout, layout.Root, 0, 0, 500, 520, 1);
    }

    public HeadlessHost Host { get; }

    public UnitStatusUI Panel { get; }

    public UIManager UI => UIManager.Instance!;

    public PartsListPopup? ListPopup => UI.GetWindow<PartsListPopup>(UIManager.UIWindowType.PartsListPopup);

    public PartsSlot SlotOf(ItemTable.PartsType type) => Panel.partsSlots.Single(s => s.partsType == type);

    /// <summary>A held part of the row at the item level, reinforcement and core level.</summary>
    public PartsItem Part(int id, float itemLevel = 1, int reinforce = 0, int core = 0)
    {
        var part = new PartsItem(ItemRow(id), 1) { itemLevel = itemLevel, reinforce = reinforce, coreReinforce = core };
        Items.partsInv.AddParts(part, false);
        return part;
    }

    /// <summary>Taps the place and lets the popup and its list draw.</summary>
    public PartsListView OpenList(PartsSlot slot)
    {
        slot.OnClickSlot();
        Host.RunFor(2f);
        return ListPopup!.listView;
    }

    public override void Dispose()
    {
        Host.Dispose();
        base.Dispose();
    }
}
