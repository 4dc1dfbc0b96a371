using Desktop.Scenes.Battle;
using Engine;
using Engine.Widgets;
using Vortane;
using Vortane.QX;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Desktop.Scenes.Gallery;

/// <summary>
/// The robot popups no screen opens yet, for reviewers: the weapon change popup, the equipment card of
/// an authored part and the equipment list, each opened through the window manager on a button.
/// </summary>
public sealed class RobotPopupGalleryScene : ISceneSetup
{
    public const string SceneName = "gallery-robot-popups";
    public const int ShownPart = 10601;

    public string Name => SceneName;

    public void Build()
    {
        GameScene.LoadShippedLanguageSheet();
        if (!AuthoredTables.InstallAll())
            return;
        WindowCatalogue.Register();
        var ui = UIManager.Instance!;
        var page = new WindowLayout("RobotPopupGallery", ui.Transform);
        var panel = page.Root.AddComponent<UIPanel>();
        panel.Depth = -100;
        panel.SortingOrder = -100;
        page.Label(page.Root, "Heading", "[fbe52a]Robot popups[-]  [b0b8d0]windows no screen opens yet[-]", 0, 296, 26, 5);
        var frame = page.Sprite(page.Root, "Buttons", UIArt.Frame, 0, -10, 520, 360, 0).SceneObject;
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
    }
}
