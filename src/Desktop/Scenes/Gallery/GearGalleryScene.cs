using Engine;
using Vortane;
using Vortane.QX;

namespace Desktop.Scenes.Gallery;

/// <summary>
/// The gear screen, which no screen of the game opens, for reviewers: the hero with its thunder, the
/// status panel and the empty weapon and item slots.
/// </summary>
public sealed class GearGalleryScene : ISceneSetup
{
    public const string SceneName = "gallery-gear";

    public string Name => SceneName;

    public void Build()
    {
        if (!GalleryPage.InstallGame())
            return;
        var page = new WindowLayout("GearGallery", UIManager.Instance!.Transform);
        page.Root.AddComponent<Engine.Widgets.UIPanel>();
        var screen = Resources.Instantiate(GearScreen.GearTemplatePath, page.Root.Transform)!.GetComponent<GearScreen>()!;
        screen.ShowUI([]);
        screen.Refresh();
    }
}
