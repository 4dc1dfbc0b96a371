namespace Vortane.QX;

/// <summary>A laboratory form that tabs, cards and the selector answer to: the group shown and the switch to another.</summary>
public interface ILaboParent
{
    int currentGroup { get; }

    void ChangeLaboGroup(int nextGroup);
}
