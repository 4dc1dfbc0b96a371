using Engine;

namespace Vortane.QX;

/// <summary>
/// A group of parts shown or hidden as a whole: <c>ShowUI([true])</c> shows <see cref="menuObj"/>
/// and shows every part under it, anything else hides it; refreshes reach the parts once the game has started.
/// </summary>
public sealed class TopMenu : UIParts
{
    public readonly List<UIParts> parts = [];
    public SceneObject? menuObj;

    /// <summary>Set by the template; the group itself does not use it.</summary>
    public UIParts? worldMapBtn;

    private bool collected;

    public override void ShowUI(object[] datas)
    {
        Collect();
        var shown = datas is [bool wanted, ..] && wanted;
        SceneObject.SetActive(true);
        menuObj?.SetActive(shown);
        if (!shown)
            return;
        foreach (var part in parts)
            part.ShowUI([]);
    }

    public override void Refresh()
    {
        if (!(GameSystem.HasInstance && GameSystem.Instance!.gameStart))
            return;
        Collect();
        foreach (var part in parts)
            part.Refresh();
    }

    // Gathered on first use: the layout fills the group after the component is made.
    private void Collect()
    {
        if (collected)
            return;
        collected = true;
        parts.AddRange(SceneObject.GetComponentsInChildren<UIParts>(true).Where(p => p != this));
    }
}
