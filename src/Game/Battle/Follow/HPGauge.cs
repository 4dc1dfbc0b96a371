using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The hit-point bar of a unit in the battle screen: the fraction of its hit points, the figures, its
/// weapon icon and the ally or enemy look. It stays, or flashes: fades in, holds two seconds, fades out.
/// Fades and waits run in engine time.
/// </summary>
public sealed class HPGauge : Component
{
    public const float FadeTime = 0.3f;
    public const float HoldTime = 2;
    public const string AllyBack = "hp_gauge_back2";
    public const string AllyFill = "hp_gauge2";
    public const string EnemyBack = "enemy_hp_gauge_back";
    public const string EnemyFill = "enemy_hp_gauge";

    private bool m_isShow;
    private Routine? fade;

    public StageObject? currentUnit { get; set; }

    public ChangeSliderAnimate? slider { get; set; }

    public UILabel? valuelabel { get; set; }

    /// <summary>Faded together: the background first, then the fill.</summary>
    public List<UIWidget> widgets { get; } = [];

    public UISprite? attributeIcon { get; set; }

    public bool isShow => m_isShow;

    private UISprite? backGround => widgets.Count > 0 ? widgets[0] as UISprite : null;

    private UISprite? foreGround => widgets.Count > 1 ? widgets[1] as UISprite : null;

    public void SetCurrentUnit(StageObject unit) => currentUnit = unit;

    /// <summary>"current/maximum" in short number text; "0" for the first figure of a dead unit.</summary>
    public static string ValueText(StageObject unit)
    {
        var hp = MathF.Floor(unit.GetStatus(StatusItem.hp));
        var current = unit.isDie ? "0" : Util.ConvertFloatNumberToSymbolNumber(MathF.Floor(unit.GetStatus(StatusItem.current_hp)));
        return current + "/" + Util.ConvertFloatNumberToSymbolNumber(hp);
    }

    public void ShowObject(bool animate)
    {
        if (!BattleStage.IsActiveBattle || currentUnit is not { unitGetter: { } getter } unit)
            return;
        var ratio = unit.isDie ? 0 : Math.Clamp(unit.remainHP_Percent, 0, 1);
        if (m_isShow)
        {
            if (!IsActiveAndEnabled)
                return;
            SetIcon(getter);
            slider?.ChangeValue(ratio);
        }
        else
        {
            m_isShow = true;
            SetIcon(getter);
            var ally = unit.campType == BattleCamp.Player;
            if (backGround is { } back)
                back.SpriteName = ally ? AllyBack : EnemyBack;
            if (foreGround is { } fill)
                fill.SpriteName = ally ? AllyFill : EnemyFill;
            slider?.SetValue(ratio);
            SceneObject.SetActive(true);
        }
        if (valuelabel is not null)
            valuelabel.Text = ValueText(unit);
        StopRoutine(fade);
        fade = null;
        // A flash asked for while the panel is hidden shows the bar outright: no fade would bring it in.
        if (animate && IsActiveAndEnabled)
            StartShowFade();
        else
            SetAlpha(1);
    }

    public void HideObject(bool animate)
    {
        if (!m_isShow)
            return;
        m_isShow = false;
        StopRoutine(fade);
        fade = null;
        if (!animate || !IsActiveAndEnabled)
        {
            SetAlpha(0);
            SceneObject.SetActive(false);
            return;
        }
        StartHideFade();
    }

    // A fade cut off by the bar's deactivation goes on from the alpha it reached.
    protected override void OnEnable()
    {
        if (fade is null)
            return;
        StopRoutine(fade);
        if (m_isShow)
            StartShowFade();
        else
            StartHideFade();
    }

    private void StartShowFade() => fade = StartRoutine(Fade(true, HoldTime, () => HideObject(true)));

    private void StartHideFade() => fade = StartRoutine(Fade(false, 0, () => SceneObject.SetActive(false)));

    private void SetIcon(IUnitGetter getter)
    {
        if (attributeIcon is not null && ItemTable.ATTRIBUTE_ICON.TryGetValue(getter.weaponType, out var icon))
            attributeIcon.SpriteName = icon;
    }

    private void SetAlpha(float alpha)
    {
        foreach (var widget in widgets)
            widget.Alpha = alpha;
    }

    private IEnumerator<object?> Fade(bool show, float hold, Action then)
    {
        var start = widgets.Count > 0 ? widgets[0].Alpha : 0;
        var goal = show ? 1f : 0f;
        var time = show ? (1 - start) * FadeTime : start * FadeTime;
        while (!show && slider is { IsPlaying: true })
            yield return new WaitForUnscaledSeconds(0.1f);
        for (var elapsed = 0f; elapsed < time; elapsed += Engine.Time.UnscaledDeltaTime)
        {
            SetAlpha(start + (goal - start) * Math.Clamp(elapsed / time, 0, 1));
            yield return null;
        }
        SetAlpha(goal);
        if (hold > 0)
            yield return new WaitForUnscaledSeconds(hold);
        fade = null;
        then();
    }
}
