/*
 * Supplies the world map's difficulty list to its base class. _InitDifficultBtns makes the buttons
 * once from the planet's stages, and Refresh redraws them and the heading from the parent's chosen
 * difficulty.
 */
namespace Vortane.QX;

/// <summary>The world map's difficulty list: one button per difficulty of the planet's first chapter, built once.</summary>
public sealed class WorldMapDifficultSelecter : DifficultSelecterBase
{
    public WorldMapScreen? parent;
    public List<WorldMapDifficultBtn> btnList = [];
    public float openHeight = 356;

    private bool mBtnInited;

    public override float openFrameHeight => openHeight;

    protected override int shownButtonCount => btnList.Count;

    /// <summary>
    /// Works as an index because buttons are numbered by their place in the list.
    /// </summary>
    protected override int selectedIndex => parent?.selectDifficult ?? 0;

    protected override float openSpringY => ScrollBaseY;

    public override void Refresh()
    {
        foreach (var button in btnList)
            button.Refresh();
        if (difficultText is not null && parent is not null)
            difficultText.Text = parent.GetDifficultText(parent.selectDifficult);
    }

    protected override void _InitDifficultBtns()
    {
        if (mBtnInited)
            return;
        // Read on the first call only, so parent must be set by then; without one, planet 0 is
        // used.
        var stages = StageTable.GetStageList_Planet(parent?.planet ?? 0, -1);
        for (var i = 0; i < stages.Count; i++)
        {
            if (CreateDiffilcultBtn(i) is { } button)
                btnList.Add(button);
        }
        btnGrid?.Reposition();
        mBtnInited = true;
    }

    public WorldMapDifficultBtn? CreateDiffilcultBtn(int difficult)
    {
        var button = CreateButton<WorldMapDifficultBtn>();
        if (button is null)
            return null;
        // The button finds its stage through both difficult and parent, and its Refresh draws
        // nothing while parent is null.
        button.difficult = difficult;
        button.parent = parent;
        return button;
    }
}
