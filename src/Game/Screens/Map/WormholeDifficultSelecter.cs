/*
 * Supplies the shared list logic of its base class with one wormhole's key and stages, and
 * switches the catcher area on when the list starts to open and off when it starts to close.
 */
using Engine;

namespace Vortane.QX;

/// <summary>The level list of one wormhole; a full-area catcher closes it while it is open.</summary>
public sealed class WormholeDifficultSelecter : ListedDifficultSelecter<WormholeDifficultBtn>
{
    public SceneObject? closeBtnArea;

    public int Sector { get; private set; }

    protected override int listKey
    {
        get => Sector;
        set => Sector = value;
    }

    public void SetSelectSector(int sector) => SetKey(sector);

    protected override List<StageData> ListedStages() => StageTable.GetStageList_Planet(StageType.Wormhole, Sector);

    public void OnClickClose()
    {
        // ToggleMenu works both ways, so without this test a press on the catcher could open a
        // closed list.
        if (mIsOpen)
            ToggleMenu();
    }

    protected override void OnOpenStart() => closeBtnArea?.SetActive(true);

    protected override void OnCloseStart() => closeBtnArea?.SetActive(false);
}
