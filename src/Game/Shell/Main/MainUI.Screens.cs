using Engine;

namespace Vortane.QX;

// The least of the main UI's screen switching: one screen at a time under the screen holder, made
// from its template on first use and kept; the battle view is active exactly while Battle is shown.
public sealed partial class MainUI
{
    public Transform? screenParent;

    private readonly Dictionary<ScreenType, MainScreen> screenDic = [];

    public ScreenType currentScreenType { get; private set; } = ScreenType.None;

    public ScreenType prevScreenType { get; private set; } = ScreenType.None;

    public MainScreen? currentScreen { get; private set; }

    /// <summary>Opens with the screen type passed first, else the current one, else Battle.</summary>
    public override void ShowUI(object[] datas)
    {
        base.ShowUI(datas);
        var wanted = datas is [ScreenType type, ..] ? type : currentScreenType == ScreenType.None ? ScreenType.Battle : currentScreenType;
        ChangeType(wanted, []);
    }

    /// <summary>Shows the screen of the type, hiding the one on view; a type without a template is ignored.</summary>
    public void ChangeType(ScreenType screenType, object[] datas)
    {
        if (screenType == ScreenType.None || (currentScreen is not null && currentScreen.IsProcress()))
            return;
        if (screenType == currentScreenType && currentScreen is not null)
        {
            currentScreen.ShowUI(datas);
            return;
        }
        if (GetScreen(screenType) is not { } next)
            return;
        currentScreen?.HideUI();
        prevScreenType = currentScreenType;
        currentScreenType = screenType;
        currentScreen = next;
        BattleStage.IsActiveBattle = screenType == ScreenType.Battle;
        next.ShowUI(datas);
    }

    private MainScreen? GetScreen(ScreenType type)
    {
        if (screenDic.TryGetValue(type, out var screen) && !screen.IsDestroyed)
            return screen;
        var made = Resources.Instantiate(MainScreen.TemplatePath(type), screenParent ?? Transform)?.GetComponent<MainScreen>();
        if (made is null)
            return null;
        made.screenType = type;
        screenDic[type] = made;
        return made;
    }
}
