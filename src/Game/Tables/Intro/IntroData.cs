using Engine.Localization;

namespace Vortane.QX;

/// <summary>One story intro: its pages' pictures, texts and sounds, its music, and the stage it belongs to.</summary>
public sealed class IntroData : VNData
{
    public const string ImageFolder = "synopsis/";

    public IntroData(JSONObject? row)
        : base(row)
    {
    }

    public int index { get; private set; }

    /// <summary>The intro's identity in the intro record.</summary>
    public string key { get; private set; } = "";

    /// <summary>Localisation term of the title.</summary>
    public string title { get; private set; } = "";

    /// <summary>Music while the intro runs; empty for none.</summary>
    public string bgm { get; private set; } = "";

    public int pageCount { get; private set; }

    public List<string> imgArray { get; private set; } = [];

    /// <summary>Localisation terms of the pages' texts.</summary>
    public List<string> textArray { get; private set; } = [];

    /// <summary>Sound of each page; an empty entry plays none.</summary>
    public List<string> activeSoundArray { get; private set; } = [];

    public int targetStage { get; private set; }

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        index = data.GetInt("index", 0);
        key = TableCell.Text(data, "key") ?? "";
        title = TableCell.Text(data, "title") ?? "";
        bgm = TableCell.Text(data, "bgm") ?? "";
        pageCount = data.GetInt("pageCount", 0);
        imgArray = Split(data, "img");
        textArray = Split(data, "text");
        activeSoundArray = Split(data, "activeSound");
        targetStage = data.GetInt("targetStage", 0);
    }

    public string GetTitle() => LocalizationManager.GetTranslation(title) ?? "";

    public string GetImage(int pageNumber) => Page(imgArray, pageNumber);

    public Engine.Texture? GetImageTexture(int pageNumber) => GetImageTexture(GetImage(pageNumber));

    /// <summary>The picture from the application's resources; null for an empty name.</summary>
    public Engine.Texture? GetImageTexture(string imageName) =>
        string.IsNullOrEmpty(imageName) ? null : Engine.Resources.Load<Engine.Texture>(ImageFolder + imageName);

    public string GetSound(int pageNumber) => Page(activeSoundArray, pageNumber);

    public string GetText(int pageNumber) =>
        Page(textArray, pageNumber) is { Length: > 0 } term ? LocalizationManager.GetTranslation(term) ?? "" : "";

    /// <summary>One entry serves every page; otherwise the page is clamped, so later pages repeat the last entry.</summary>
    private static string Page(List<string> list, int pageNumber) =>
        list.Count == 0 ? "" : list[Math.Clamp(pageNumber, 0, list.Count - 1)];

    private static List<string> Split(JSONObject data, string column) => [.. (TableCell.Text(data, column) ?? "").Split('/')];
}
