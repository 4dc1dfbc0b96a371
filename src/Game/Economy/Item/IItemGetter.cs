namespace Vortane.QX;

/// <summary>The read-only view of an item that item lists and cards show.</summary>
public interface IItemGetter
{
    string name { get; }

    string desc { get; }

    float itemLevel { get; }

    int grade { get; }

    string icon { get; }

    string smallIcon { get; }
}
