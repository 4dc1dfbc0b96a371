using System.Numerics;
using Desktop.Scenes.Gallery;
using Engine;
using Engine.Art;
using Engine.Widgets;

namespace Desktop.Scenes.Kits;

/// <summary>
/// The service kits live against the running service: sign in with a local Google or Apple identity,
/// buy a product in the store's dialog (with a switch for a declined or deferred payment) and watch
/// a rewarded advert to its reward (with a switch for no fill or no network).
/// </summary>
public sealed class KitsScene : ISceneSetup
{
    public const string SceneName = "kits";
    private const int UILayer = 5;
    private readonly GalleryBuilder make = new(UILayer);

    public string Name => SceneName;

    public void Build()
    {
        AtlasLibrary.Register(GalleryAtlas.Create());
        var root = make.Root();

        var panel = make.Add<UIPanel>(root, "Kits", 0, 0);
        make.Label(panel, "Heading", "[fbe52a]Service kits[-]  [b0b8d0]sign in, buy, watch an advert[-]", 0, 290, 26, 5);
        make.Sprite(panel, "StatusFrame", "dialog_bg", 200, -10, 660, 520, 0);
        var status = make.Label(panel, "Status", "", -110, 230, 20, 5, Pivot.TopLeft);
        status.Overflow = LabelOverflow.ResizeHeight;
        status.SetDimensions(620, 480);
        var session = panel.SceneObject.AddComponent<KitsSession>();
        session.Status = status;

        var x = -400f;
        make.Button(panel, "Google", "Sign in: Google", x, 200, 300, "btn_blue", session.SignInGoogle);
        make.Button(panel, "Apple", "Sign in: Apple", x, 140, 300, "btn_blue", session.SignInApple);
        make.Button(panel, "Buy", "Buy: Pile of Gems", x, 60, 300, "btn_main", session.Buy);
        session.PurchaseSwitch = make.Button(panel, "PurchaseMode", "", x, 0, 300, "btn_blue", session.NextPurchaseMode);
        make.Button(panel, "Check", "Check purchases", x, -60, 300, "btn_blue", session.CheckPurchases);
        make.Button(panel, "Advert", "Watch an advert", x, -140, 300, "btn_main", session.WatchAdvert);
        session.AdvertSwitch = make.Button(panel, "AdvertMode", "", x, -200, 300, "btn_blue", session.NextAdvertMode);
    }
}
