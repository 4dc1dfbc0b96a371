namespace Vortane.QX;

/// <summary>A popup that makes robots for the factory (blueprints, recreation): it hands what it made to the callback.</summary>
public interface IRobotMakeSource
{
    void SetMakeCallback(Action<List<Robot>>? callback);
}
