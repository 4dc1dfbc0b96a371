namespace Vortane.QX;

/// <summary>The tower's weekly climb; its floors are the stages of chapter 60.</summary>
public sealed class TowerRecord : FloorStageRecord
{
    public const int Chapter = 60;

    public TowerRecord(StageType stageType)
        : base(stageType, Chapter)
    {
    }
}
