namespace Vortane.QX;

/// <summary>Anything that answers stat queries: rows, entities, buffs, modifiers.</summary>
public interface IStatusGetter
{
    float GetTotalStatus(StatusItem item);

    float GetStatus(StatusItem item);

    float GetBaseStatus(StatusItem item);
}
