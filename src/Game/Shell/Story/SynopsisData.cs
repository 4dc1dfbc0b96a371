namespace Vortane.QX;

/// <summary>One line of a chapter's synopsis: the portrait, the speaker (a unit id in digits or a term), the line's term and the side that speaks.</summary>
public sealed class SynopsisData
{
    public string iconName = "";
    public string nameKey = "";
    public string descKey = "";

    /// <summary>True when the enemy side speaks.</summary>
    public bool isReverse;
}
