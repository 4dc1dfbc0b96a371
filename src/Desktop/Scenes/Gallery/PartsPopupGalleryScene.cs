/*
 * Prepares a small inventory and wallet, then shows a page of buttons that each open one parts
 * popup on them. Build runs in a fixed order: language and tables, window registration, records,
 * parts and wealth, and last the page. Hold creates every part, and the button actions capture the
 * ones their popups work on.
 */
using Desktop.Scenes.Battle;
using Engine;
using Engine.Widgets;
using Vortane;
using Vortane.QX;
using T = Vortane.VNWealth.WealthType;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Desktop.Scenes.Gallery;

/// <summary>
/// The part picker, repair, core reset and quality reroll popups over a few authored parts, each opened
/// through the window manager on a button, for reviewers.
/// </summary>
public sealed class PartsPopupGalleryScene : ISceneSetup
{
    public const string SceneName = "gallery-parts-popups";

    public string Name => SceneName;

    public void Build()
    {
        GameScene.LoadShippedLanguageSheet();
        // Without the tables there are no items to hold, so the scene stays empty.
        if (!AuthoredTables.InstallAll())
            return;
        WindowCatalogue.Register();
        VNRecord.Init();
        foreach (var record in VNRecord.entityDatas)
            record.LoadStatus = 1;
        // Shared by the picker and the quality reroll, which therefore act on the same object.
        var target = Hold(10601, 6, 0);
        Hold(10701, 7, 0);
        Hold(10602, 6, 0).isLock = true;
        Hold(10501, 5, 0);
        var broken = Hold(10603, 6, 11);
        broken.SetBroken(true);
        var modded = Hold(10704, 7, 11);
        // Slots 0 and 1 must already exist on this part; nothing here creates them.
        modded.optionSlots![0].SetOption(70001);
        modded.optionSlots[1].SetOption(70002);
        var wallet = VNRecord.wealth!;
        wallet.IncreaseWealth(T.scroll_2, 5, false, false);
        wallet.IncreaseWealth(T.cash, 20, false, false);
        wallet.IncreaseWealth(T.gold, 50_000, false, false);

        var ui = UIManager.Instance!;
        var page = new WindowLayout("PartsPopupGallery", ui.Transform);
        var panel = page.Root.AddComponent<UIPanel>();
        panel.Depth = -100;
        panel.SortingOrder = -100;
        page.Label(page.Root, "Heading", "[fbe52a]Parts popups[-]  [b0b8d0]picker, repair, core reset, quality[-]", 0, 296, 26, 5);
        var frame = page.Sprite(page.Root, "Buttons", UIArt.Frame, 0, -10, 440, 440, 0).SceneObject;
        (string Text, Action Open)[] buttons =
        [
            ("Pick a core part", () => ui.SpawnUIScreen(W.PartsSelectPopup, true, [target, true])),
            ("Repair", () => ui.SpawnUIScreen(W.PartsRepairPopup, true, broken)),
            ("Core reset", () => ui.SpawnUIScreen(W.PartsCoreResetPopup, true, modded)),
            ("Quality reroll", () => ui.SpawnUIScreen(W.PartsResetQualityPopup, true, target)),
        ];
        // Buttons sit 80 apart at y 140, 60, -20 and -100, above the hint at -180; a fifth would
        // land on the hint.
        for (var i = 0; i < buttons.Length; i++)
            page.Button(frame, "Open" + i, buttons[i].Text, 0, 140 - (i * 80), 300, i % 2 == 0 ? UIArt.ButtonMain : UIArt.ButtonBlue, buttons[i].Open);
        page.Label(frame, "Hint", "[b0b8d0]Escape closes the top popup.[-]", 0, -180, 18, 2);
    }

    /// <summary>
    /// Adds a new part to the inventory and returns that same instance, so callers can lock, break
    /// or modify it afterwards. It needs the item table and VNRecord.Init first, and an id the
    /// table knows.
    /// </summary>
    private static PartsItem Hold(int id, int reinforce, int core)
    {
        var part = new PartsItem(ItemTable.GetItem(id)!) { reinforce = reinforce, coreReinforce = core };
        VNRecord.itemRecord!.partsInv.AddParts(part, false);
        return part;
    }
}
