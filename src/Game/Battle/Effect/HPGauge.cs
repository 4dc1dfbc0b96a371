using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// A unit's hit-point bar: the fill is current / maximum hit points held at 0..1 (0 for a dead unit),
/// coloured by camp; it fades in and out over <see cref="FadeSeconds"/> and shows nothing while the
/// battle is not on view or it has no unit with data.
/// </summary>
public sealed class HPGauge : Component
{
    public const float FadeSeconds = 0.2f;
    public static readonly Color AllyColor = new(72, 237, 131);
    public static readonly Color EnemyColor = new(230, 64, 72);

    public UISprite? fill;
    public List<UIWidget> widgets { get; } = [];

    private float alpha;
    private float targetAlpha;

    public StageObject? currentUnit { get; private set; }

    public bool isShown => targetAlpha > 0;

    public float fillAmount => fill?.FillAmount ?? 0;

    public void SetCurrentUnit(StageObject? unit)
    {
        if (ReferenceEquals(currentUnit, unit))
            return;
        if (currentUnit is not null)
        {
            currentUnit.OnDamage -= OnChangeHP;
            currentUnit.OnRecovery -= OnChangeHP;
        }
        currentUnit = unit;
        if (unit is not null)
        {
            unit.OnDamage += OnChangeHP;
            unit.OnRecovery += OnChangeHP;
        }
        Refresh();
    }

    public void ShowObject(bool animate)
    {
        if (!BattleStage.IsActiveBattle || currentUnit?.unit is null)
            return;
        Refresh();
        targetAlpha = 1;
        SceneObject.SetActive(true);
        if (!animate)
            SetAlpha(1);
    }

    public void HideObject(bool animate)
    {
        targetAlpha = 0;
        if (!animate || !SceneObject.ActiveInHierarchy)
        {
            SetAlpha(0);
            SceneObject.SetActive(false);
        }
    }

    public void Refresh()
    {
        if (fill is null || currentUnit is null)
            return;
        fill.Color = currentUnit.campType == BattleCamp.Player ? AllyColor : EnemyColor;
        fill.FillAmount = HitPointShare(currentUnit);
    }

    /// <summary>Current over maximum hit points held at 0..1; 0 for a dead unit or one without hit points.</summary>
    public static float HitPointShare(StageObject unit)
    {
        if (unit.isDie)
            return 0;
        var max = unit.GetStatus(StatusItem.hp);
        return max > 0 ? Math.Clamp(unit.GetStatus(StatusItem.current_hp) / max, 0, 1) : 0;
    }

    protected override void Update()
    {
        if (alpha == targetAlpha)
            return;
        var step = Time.UnscaledDeltaTime / FadeSeconds;
        SetAlpha(targetAlpha > alpha ? MathF.Min(alpha + step, targetAlpha) : MathF.Max(alpha - step, targetAlpha));
        if (alpha <= 0)
            SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => SetCurrentUnit(null);

    private void OnChangeHP(BattleObject unit, float amount) => Refresh();

    private void SetAlpha(float value)
    {
        alpha = value;
        foreach (var widget in widgets)
            widget.Alpha = value;
    }
}
