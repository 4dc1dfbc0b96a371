using Engine;

namespace Vortane.QX;

/// <summary>
/// Base of every full screen of the main UI: showing activates the screen and shows its parts in list
/// order, refreshing refreshes them. Screen templates are registered under "UI/MainScreen/{type}".
/// </summary>
public class MainScreen : SubscribingComponent
{
    public const string TemplateFormat = "UI/MainScreen/{0}";

    public List<UIParts> parts { get; } = [];

    public ScreenType screenType { get; set; } = ScreenType.None;

    public Transform cachedTransform => Transform;

    public static string TemplatePath(ScreenType type) => string.Format(System.Globalization.CultureInfo.InvariantCulture, TemplateFormat, EnumHelper.FastToString(type));

    public virtual void ShowUI(object[] param)
    {
        SceneObject.SetActive(true);
        foreach (var part in parts)
            part?.ShowUI([]);
    }

    public virtual void HideUI() => SceneObject.SetActive(false);

    public virtual void DestoryUI() => SceneObject.Destroy(SceneObject);

    public virtual void Refresh()
    {
        foreach (var part in parts)
            part?.Refresh();
    }

    public virtual bool IsProcress() => false;

    public virtual bool BackBtnAction() => false;
}
