using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The battle's floating numbers, on the UI layer: at most 14 <see cref="DamageUI"/>s, reused from the
/// first free one in creation order and made one at a time from the template, never destroyed. A
/// request with all 14 playing, or while the battle is not on view, shows nothing.
/// </summary>
public sealed class DamageUIManager : UIParts
{
    public const int MAX_COUNT = 14;
    public const string TemplatePath = "DamageUI";

    /// <summary>Panel depth of the numbers: over the main UI, under every popup.</summary>
    public const int PanelDepth = 10;

    public string? m_damageUIItem = TemplatePath;
    public readonly List<DamageUI> m_damageUIs = [];
    public Camera? gameCamera;
    public Camera? uiCamera;

    /// <summary>The numbers' holder under the window manager, with its own panel.</summary>
    public static DamageUIManager Build(Transform parent)
    {
        RegisterTemplate();
        var holder = new SceneObject("DamageUI", parent) { Layer = Layers.UI };
        var panel = holder.AddComponent<UIPanel>();
        panel.Depth = PanelDepth;
        panel.SortingOrder = PanelDepth;
        return holder.AddComponent<DamageUIManager>();
    }

    public static void RegisterTemplate()
    {
        if (!Resources.HasTemplate(TemplatePath))
            Resources.RegisterTemplate(TemplatePath, BuildNumber);
    }

    public void ShowDamageUI_WorldPos(long damage, Color color, Vector3 worldPos, DamageUI.AnimationType animationType, DamageUI.PopDir popDir) =>
        ShowDamageUI_WorldPos(damage.ToString(CultureInfo.InvariantCulture), color, worldPos, animationType, popDir);

    public void ShowDamageUI_WorldPos(string text, Color color, Vector3 worldPos, DamageUI.AnimationType animationType, DamageUI.PopDir popDir)
    {
        if (!BattleStage.IsActiveBattle)
            return;
        var game = gameCamera ?? BattleStage.Existing?.ingameCamera;
        var ui = uiCamera ?? (UIManager.HasInstance ? UIManager.Instance!.uiCamera : null);
        if (game is null || ui is null)
            return;
        ShowDamageUI_UIPos(text, color, UIFollowUnit.ToUI(game, ui, worldPos), animationType, popDir);
    }

    public void ShowDamageUI_UIPos(int damage, Color color, Vector3 uiPOs, DamageUI.AnimationType animationType, DamageUI.PopDir popDir) =>
        ShowDamageUI_UIPos(damage.ToString(CultureInfo.InvariantCulture), color, uiPOs, animationType, popDir);

    public void ShowDamageUI_UIPos(string text, Color color, Vector3 uiPOs, DamageUI.AnimationType animationType, DamageUI.PopDir popDir) =>
        getCacheDamageUI()?.Show(text, color, uiPOs, animationType, popDir);

    public void HIdeAllDamageUI()
    {
        foreach (var number in m_damageUIs)
        {
            if (number.status == DamageUI.Status.Play)
                number.Hide();
        }
    }

    internal DamageUI? getCacheDamageUI()
    {
        foreach (var number in m_damageUIs)
        {
            if (number.status == DamageUI.Status.Cache)
                return number;
        }
        return m_damageUIs.Count >= MAX_COUNT ? null : createDamageUI();
    }

    /// <summary>A new number from the template; a made object without a number is destroyed again.</summary>
    internal DamageUI? createDamageUI()
    {
        if (m_damageUIItem is null || Resources.Instantiate(m_damageUIItem, Transform) is not { } made)
            return null;
        made.Transform.LocalScale = Vector3.One;
        if (made.GetComponent<DamageUI>() is not { } number)
        {
            SceneObject.Destroy(made);
            return null;
        }
        number.status = DamageUI.Status.Cache;
        m_damageUIs.Add(number);
        return number;
    }

    protected override void Awake()
    {
        foreach (var number in SceneObject.GetComponentsInChildren<DamageUI>(true))
        {
            number.status = DamageUI.Status.Cache;
            m_damageUIs.Add(number);
        }
    }

    private static SceneObject BuildNumber()
    {
        var root = new SceneObject(TemplatePath) { Layer = Layers.UI };
        var number = root.AddComponent<DamageUI>();
        var pop = new SceneObject("Pop", root.Transform) { Layer = Layers.UI };
        number.popEffectTarget = pop.Transform;
        var label = pop.AddComponent<UILabel>();
        label.FontSize = 24;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Alignment = TextAlignment.Center;
        label.Effect = LabelEffect.Outline8;
        label.EffectColor = new Color(24, 16, 16);
        label.Depth = 1;
        number.m_damageLabel = label;
        root.SetActive(false);
        return root;
    }
}
