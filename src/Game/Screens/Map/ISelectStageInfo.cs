namespace Vortane.QX;

/// <summary>The owner of a stage chooser: the stage it shows, and what it does when the player picks one.</summary>
public interface ISelectStageInfo
{
    StageData? selectStageData { get; }

    void SelectStageInfo(StageData select);
}
