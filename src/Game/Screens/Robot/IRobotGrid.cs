namespace Vortane.QX;

/// <summary>What filter tabs reach of the robot grid they belong to.</summary>
public interface IRobotGrid
{
    IRobotFilter? selectFilter { get; }

    void SelectFilter(IRobotFilter? filter, bool refresh);
}
