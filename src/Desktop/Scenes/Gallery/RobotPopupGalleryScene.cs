using Engine;
using Engine.Widgets;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Desktop.Scenes.Gallery;

/// <summary>
/// The robot popups and panels no screen opens yet, for reviewers: the weapon change popup, the
/// equipment card of an authored part and the equipment list, each opened through the window manager
/// on a button, and the parts choice panel over a few authored parts with its automatic choices.
/// </summary>
public sealed class RobotPopupGalleryScene : ISceneSetup
{
    public const string SceneName = "gallery-robot-popups";
    public const int ShownPart = 10601;

    /// <summary>The parts the choice panel chooses from: one per type of grade 3, and a grade-6 weapon.</summary>
    public static readonly int[] HeldParts = [10301, 10302, 10303, 10304, 10305, 10601, 10102];

    public string Name => SceneName;

    public void Build()
    {
        if (!GalleryPage.InstallGame())
            return;
        GalleryPage.LoadRecords();
        foreach (var id in HeldParts)
            VNRecord.itemRecord!.partsInv.AddParts(ItemTable.GetItem(id)!, false);
        var ui = UIManager.Instance!;
        var page = GalleryPage.Create("RobotPopupGallery", "[fbe52a]Robot popups[-]  [b0b8d0]windows no screen opens yet[-]");
        var frame = page.Sprite(page.Root, "Buttons", UIArt.Frame, -290, -10, 440, 360, 0).SceneObject;
        page.Label(frame, "Title", "Equipment", 0, 140, 24, 2).Color = UIManager.TextColor_Yellow;
        (string Text, Action Open)[] buttons =
        [
            ("Weapon change", () => ui.SpawnUIScreen(W.WeaponChangePopup, true, [])),
            ("Equipment card", () => ui.SpawnUIScreen(W.EquipmentPopup, true, ItemTable.GetItem(ShownPart)!)),
            ("Equipment list", () => ui.SpawnUIScreen(W.EquipmentListPopup, true, [])),
        ];
        for (var i = 0; i < buttons.Length; i++)
            page.Button(frame, "Open" + i, buttons[i].Text, 0, 70 - (i * 76), 300, i % 2 == 0 ? UIArt.ButtonMain : UIArt.ButtonBlue, buttons[i].Open);
        page.Label(frame, "Hint", "[b0b8d0]Escape closes the top popup.[-]", 0, -150, 18, 2);

        var choice = PartsSlotLayouts.SelectPanel(page, page.Root, 250, 60, 520, 1);
        choice.ShowUI([]);
        page.Button(page.Root, "Best", "Best parts", 120, -150, 220, UIArt.ButtonMain, () => choice.AutoSelectAllParts(true));
        page.Button(page.Root, "Lowest", "Lowest parts", 380, -150, 220, UIArt.ButtonBlue, () => choice.AutoSelectAllParts(false));
    }
}
