using Desktop.Scenes.Battle;
using Engine.Widgets;
using Vortane;
using Vortane.QX;

namespace Desktop.Scenes.Gallery;

/// <summary>What the window galleries start from: the game's tables and records, and a page behind every window.</summary>
internal static class GalleryPage
{
    /// <summary>The shipped language sheet, the authored tables and the window catalogue; false when the tables are missing.</summary>
    public static bool InstallGame()
    {
        GameScene.LoadShippedLanguageSheet();
        if (!AuthoredTables.InstallAll())
            return false;
        WindowCatalogue.Register();
        return true;
    }

    /// <summary>Fresh player records, each marked loaded as if the service had answered.</summary>
    public static void LoadRecords()
    {
        VNRecord.Init();
        foreach (var record in VNRecord.entityDatas)
            record.LoadStatus = 1;
    }

    /// <summary>A page under the UI root, drawn behind every window, with its heading along the top.</summary>
    public static WindowLayout Create(string name, string heading, int headingSize = 26)
    {
        var page = new WindowLayout(name, UIManager.Instance!.Transform);
        var panel = page.Root.AddComponent<UIPanel>();
        panel.Depth = -100;
        panel.SortingOrder = -100;
        page.Label(page.Root, "Heading", heading, 0, 296, headingSize, 5);
        return page;
    }
}
