namespace Vortane.QX;

/// <summary>One level of a wormhole: the wormhole's first stage of that difficulty.</summary>
public sealed class WormholeDifficultBtn : ListedDifficultBtn
{
    public int selectSector { get; private set; }

    public override int listKey
    {
        get => selectSector;
        set => selectSector = value;
    }

    public override StageData? stageInfo => StageTable.GetStage_Planet(StageType.Wormhole, selectSector, difficult);

    public void SetSelectSector(int sector) => selectSector = sector;
}
