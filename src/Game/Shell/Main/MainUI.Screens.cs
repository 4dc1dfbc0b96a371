using System.Collections;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

// Screen switching: the screens found under the holder at creation are kept and hidden when left;
// the others are made from "UI/MainScreen/{type}" when shown and destroyed when left.
public sealed partial class MainUI
{
    public const float UIFadeDuration = 0.85f;

    public Transform? screenParent;
    public UISprite? fadeScreen;
    public float fadeInDuration = 0.25f;
    public float fadeOutDuration = 0.35f;

    private readonly Dictionary<ScreenType, MainScreen> screenDic = new(ScreenTypeComparer.Instance);
    private ScreenType m_currentScreenType = ScreenType.None;
    private Routine? fadeInOutRoutine;

    /// <summary>The type on view (already the new one while a fade covers the switch); setting it keeps the old one as previous.</summary>
    public ScreenType currentScreenType
    {
        get => m_currentScreenType;
        private set
        {
            prevScreenType = m_currentScreenType;
            m_currentScreenType = value;
        }
    }

    public ScreenType prevScreenType { get; private set; } = ScreenType.None;

    public MainScreen? currentScreen { get; private set; }

    public bool IsFadeInOutScreen => fadeInOutRoutine is not null;

    private bool screensFound;

    protected override void Awake()
    {
        if (IsDestroyed)
            _instance = this;
    }

    // The screens under the holder, found on first use: the layout fills the holder after the component is made.
    private void FindScreens()
    {
        if (screensFound || screenParent is null)
            return;
        screensFound = true;
        foreach (var screen in screenParent.SceneObject.GetComponentsInChildren<MainScreen>(true))
        {
            screenDic[screen.screenType] = screen;
            screen.HideUI();
        }
    }

    /// <summary>Opens with the screen type passed first, else the current one, else Battle.</summary>
    public override void ShowUI(object[] datas)
    {
        FindScreens();
        base.ShowUI(datas);
        var wanted = datas is [ScreenType type, ..] ? type
            : currentScreenType == ScreenType.None ? ScreenType.Battle : currentScreenType;
        if (wanted == currentScreenType)
            return;
        currentScreenType = wanted;
        ApplyScreenType([]);
    }

    /// <summary>Whether a screen of the type can be shown: kept under the holder or made from a template.</summary>
    public bool HasScreen(ScreenType type)
    {
        FindScreens();
        // The battle runs behind the main UI with or without its screen.
        return type == ScreenType.Battle || screenDic.ContainsKey(type) || WindowCatalogue.IsBuilt(type);
    }

    /// <summary>Switches to the type behind the main UI's black fade; the same type is shown again at once.</summary>
    public void ChangeType(ScreenType screenType, object[] datas)
    {
        if (IsRefused(screenType))
            return;
        if (screenType == currentScreenType)
        {
            ApplyScreenType(datas);
            return;
        }
        if (!HasScreen(screenType))
        {
            ShowComingSoon();
            return;
        }
        if (currentScreenType == ScreenType.Shop && UIManager.Instance?.GetWindow(UIManager.UIWindowType.ShopPopup) is { } shop)
            UIManager.Instance.CloseWindow(shop.SceneObject);
        currentScreenType = screenType;
        mainMenu?.RefreshTap();
        FadeInOutScreen(new Color(0, 0, 0, 255), () => ApplyScreenType(datas), null);
    }

    public void ChangeType(ScreenType screenType) => ChangeType(screenType, []);

    /// <summary>Switches under the window manager's fade (or the main UI's own when that one runs); then runs the callback.</summary>
    public void ChangeType_UIFadeInOut(ScreenType screenType, Action? callback, object[] datas)
    {
        if (IsRefused(screenType))
            return;
        currentScreenType = screenType;
        void Covered()
        {
            ApplyScreenType(datas);
            mainMenu?.ShowUI([currentScreenType]);
            callback?.Invoke();
        }
        var black = new Color(0, 0, 0, 255);
        if (UIManager.Instance is { IsPlayFadeInOutScreen: false } ui)
            ui.FadeInOutScreen(black, UIFadeDuration, Covered, null);
        else
            FadeInOutScreen(black, Covered, null);
    }

    /// <summary>Back navigation: the maps go up a level, the rest to the previous type.</summary>
    public void ChangePrevScreen()
    {
        if (currentScreenType == ScreenType.MythCreateScreen && currentScreen is not null && currentScreen.BackBtnAction())
            return;
        ChangeType(BackTarget(currentScreenType, prevScreenType), []);
    }

    /// <summary>Where back leads from <paramref name="current"/>.</summary>
    public static ScreenType BackTarget(ScreenType current, ScreenType previous) => current switch
    {
        ScreenType.SpaceMap => ScreenType.Battle,
        >= ScreenType.PlanetMap and <= ScreenType.PlanetMap_7 => ScreenType.SpaceMap,
        _ => previous,
    };

    /// <summary>Fades the cover in to the colour and out again on real time; a new fade stops the running one.</summary>
    public bool FadeInOutScreen(Color color, Action? fadeInComplete, Action? fadeOutComplete)
    {
        if (fadeInOutRoutine is not null)
            StopRoutine(fadeInOutRoutine);
        fadeInOutRoutine = null;
        var routine = StartRoutine(FadeInOut(color, fadeInComplete, fadeOutComplete));
        fadeInOutRoutine = routine.IsDone ? null : routine;
        return true;
    }

    private bool IsRefused(ScreenType type) => type == ScreenType.None || (currentScreen is not null && currentScreen.IsProcress());

    private void ApplyScreenType(object[] datas)
    {
        if (currentScreen is not null && !currentScreen.IsDestroyed && currentScreen.screenType == currentScreenType)
        {
            ProductData.CheckLatePayments();
            currentScreen.ShowUI(datas);
            return;
        }
        if (currentScreen is not null && !currentScreen.IsDestroyed)
        {
            if (screenDic.ContainsKey(currentScreen.screenType))
                currentScreen.HideUI();
            else
                currentScreen.DestoryUI();
        }
        if (BattleStage.Existing is not null)
            BattleStage.IsActiveBattle = currentScreenType == ScreenType.Battle;
        currentScreen = screenDic.GetValueOrDefault(currentScreenType) ?? Create(currentScreenType);
        currentScreen?.ShowUI(datas);
        ProductData.CheckLatePayments();
        mainMenu?.ShowUI([currentScreenType]);
        Log.Info("MainUI", $"Screen {currentScreenType} is shown");
    }

    private MainScreen? Create(ScreenType type)
    {
        var made = Resources.Instantiate(MainScreen.TemplatePath(type), screenParent ?? Transform)?.GetComponent<MainScreen>();
        if (made is null)
            return null;
        made.screenType = type;
        made.SceneObject.Name = EnumHelper.FastToString(type);
        made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        made.Transform.LocalScale = System.Numerics.Vector3.One;
        // Shown once, by the caller, with the screen's parameters: a second show would repeat what
        // showing does (the robot room would close the pick list it had just opened).
        made.SceneObject.SetActive(true);
        return made;
    }

    private IEnumerator FadeInOut(Color color, Action? fadeInComplete, Action? fadeOutComplete)
    {
        yield return ColorStep(color, 1f, fadeInDuration, fadeInComplete);
        yield return ColorStep(color, 0f, fadeOutDuration, fadeOutComplete);
        fadeInOutRoutine = null;
    }

    private IEnumerator ColorStep(Color color, float alpha, float duration, Action? done)
    {
        if (fadeScreen is null)
        {
            done?.Invoke();
            yield break;
        }
        var start = color.WithAlpha(fadeScreen.Alpha);
        var end = color.WithAlpha(alpha);
        fadeScreen.Color = start;
        var began = Time.RealtimeSinceStartup;
        while (true)
        {
            var t = duration <= 0f ? 1f : (float)((Time.RealtimeSinceStartup - began) / duration);
            if (t >= 1f)
                break;
            fadeScreen.Color = Color.Lerp(start, end, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        fadeScreen.Color = end;
        done?.Invoke();
    }
}
