namespace Vortane.QX;

/// <summary>The owner of a robot grid: it supplies the units, the marks of each cell and the reactions to taps and long presses.</summary>
public interface IRobotGridParent
{
    bool IsSelectRobot(IUnitGetter unit);

    /// <summary>Declared for the owners; the grid never asks it.</summary>
    bool IsDeselectRobot(IUnitGetter unit);

    bool IsEquipRobot(IUnitGetter unit);

    bool SelectRobot(IUnitGetter unit);

    void DeselectRobot();

    void LongPressRobot(IUnitGetter unit);

    /// <summary>The units to show in display order; the grid filters a copy of it.</summary>
    List<IUnitGetter> GetList(IRobotFilter? filter);
}
