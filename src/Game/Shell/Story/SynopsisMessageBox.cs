using System.Globalization;
using Engine;
using Engine.Localization;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A speech box of the synopsis: the speaker's portrait, name and line. A portrait is let go as soon as another replaces it.</summary>
public sealed class SynopsisMessageBox : Component
{
    public const string PortraitFolder = "Synopsis/text_cha/";

    public UILabel? nameLabel;
    public UILabel? descLabel;
    public UITexture? iconTexture;

    private Texture? portrait;

    public string mPrevPath { get; private set; } = "";

    public void SetMessage(SynopsisData data)
    {
        var path = PortraitFolder + data.iconName;
        if (path != mPrevPath)
        {
            if (portrait is not null)
            {
                iconTexture?.Clear();
                ResourcesManager.Unload(portrait, true);
                portrait = null;
                ResourcesManager.UnloadUnusedAssets();
            }
            portrait = ResourcesManager.Load<Texture>(path, ResourceType.Texture);
            if (iconTexture is not null)
                iconTexture.MainTexture = portrait;
            mPrevPath = path;
        }
        if (nameLabel is not null)
            nameLabel.Text = SpeakerName(data.nameKey);
        if (descLabel is not null)
            descLabel.Text = LocalizationManager.GetTranslation(data.descKey) ?? "";
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>A key of digits names a unit row; any other key is a term.</summary>
    public static string SpeakerName(string nameKey) =>
        int.TryParse(nameKey, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? BODataTable.GetUnitData(id)?.name ?? ""
            : LocalizationManager.GetTranslation(nameKey) ?? "";
}
