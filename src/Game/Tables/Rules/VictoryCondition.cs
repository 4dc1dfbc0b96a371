namespace Vortane.QX;

/// <summary>How a stage is won; set by the sign of a stage row's "limitTime".</summary>
public enum VictoryCondition
{
    /// <summary>Win by defeating the waves.</summary>
    Normal = 0,

    /// <summary>The time limit ends the stage in defeat.</summary>
    TimeAttack = 1,

    /// <summary>Surviving the time limit clears the stage.</summary>
    Defense = 2,
}
