/*
 * Builds the object trees of the story windows and wires their fields and click handlers. Intro
 * and StartIntro share BuildIntro and differ in name and in the isStartIntro flag. Story lays out
 * a popup with a grid of chapter buttons, which StoryPopup later collects and fills from
 * IntroTable. WindowLayout creates the window component first, since the handlers bind to that
 * instance.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The story windows: the intro (and the start intro, which stays at its end) and the chapter list.</summary>
internal static class StoryLayouts
{
    /// <summary>
    /// Columns times rows gives the number of chapter buttons, eight here. The start offsets in
    /// Story centre a grid of this size and must change with it.
    /// </summary>
    public const int ChapterColumns = 4;
    public const int ChapterRows = 2;

    // The title and the skip button share a line above the picture frame.
    private const float TopLineY = 290;
    /// <summary>
    /// Frame and picture share this height so they stay concentric. The frame spans -188 to 260,
    /// between the text at -228 and the top line at 290.
    /// </summary>
    private const float PictureY = 36;

    public static SceneObject Intro() => BuildIntro("Intro", false);

    public static SceneObject StartIntro() => BuildIntro("StartIntro", true);

    private static SceneObject BuildIntro(string name, bool isStartIntro)
    {
        var layout = WindowLayout.Screen<Intro>(name, out var intro, out var root);
        intro.isStartIntro = isStartIntro;
        // The backdrop also carries the tap button, so a tap beside the picture counts too.
        var back = layout.Sprite(root, "BG", UIArt.White, 0, 0, 2400, 1600, 0, SpriteType.Simple);
        back.Color = new Color(6, 8, 14);
        var tap = back.SceneObject.AddComponent<UIButton>();
        tap.OnClickHandlers.Add(intro.OnClickBG);
        tap.TintsOnTouch = false;

        intro.title = layout.Label(root, "Title", "", 0, TopLineY, 30, 3);
        intro.title.Color = UIManager.TextColor_Yellow;
        intro.title.Effect = LabelEffect.Shadow;

        var pageLayout = new WindowLayout("Page", root.Transform);
        var page = pageLayout.Root.AddComponent<IntroPage>();
        layout.Sprite(pageLayout.Root, "PictureFrame", UIArt.Frame, 0, PictureY, 868, 448, 1);
        page.imgTexture = layout.Add<UITexture>(pageLayout.Root, "Picture", 0, PictureY);
        // One and a half times the painted size, 840 by 420, which leaves a 14 pixel border inside
        // the 868 by 448 frame.
        page.imgTexture.SetDimensions(StoryArt.Width * 3 / 2, StoryArt.Height * 3 / 2);
        page.imgTexture.Depth = 2;
        page.imgTexture.Alpha = 0f;
        page.textLabel = layout.Label(pageLayout.Root, "Text", "", 0, -228, 26, 3, width: 900);
        page.textLabel.Alpha = 0f;
        // The page starts inactive with picture and text at zero alpha, so activating it alone
        // shows only the frame.
        pageLayout.Root.SetActive(false);
        intro.introPage = page;

        var next = layout.Label(root, "Next", UIText.Term("intro_next"), 470, -290, 18, 4);
        next.Color = new Color(170, 180, 200);
        intro.nextObj = next.SceneObject;
        next.SceneObject.SetActive(false);
        layout.Button(root, "SkipBtn", UIText.Term("btn_skip"), 480, TopLineY, 120, UIArt.ButtonGray, intro.OnClickSkip);

        intro.fadeScreen = layout.Sprite(root, "Fade", UIArt.White, 0, 0, 2400, 1600, 50, SpriteType.Simple);
        // Starts fully transparent, so the cover hides nothing until its alpha is raised.
        intro.fadeScreen.Color = new Color(0, 0, 0, 0);
        return layout.Root;
    }

    public static SceneObject Story()
    {
        const int width = 800, height = 470;
        var layout = WindowLayout.Popup<StoryPopup>("StoryPopup", width, height, out var popup, out var content);
        var title = layout.Label(content, "Title", UIText.Term("btn_story"), 0, 200, 28, 3);
        title.Color = UIManager.TextColor_Yellow;
        // Columns sit at x -276, -92, 92 and 276, rows at y 70 and -106. Index 5 is column 1, row
        // 1, at (-92, -106).
        for (var i = 0; i < ChapterColumns * ChapterRows; i++)
            Chapter(layout, content, i, -276 + (i % ChapterColumns * 184), 70 - (i / ChapterColumns * 176));
        layout.CloseButton(content, width, height, popup.OnClickCloseBtn);
        return layout.Root;
    }

    private static void Chapter(WindowLayout layout, SceneObject parent, int index, float x, float y)
    {
        var frame = layout.Sprite(parent, "Chapter" + index, UIArt.ButtonBlue, x, y, 168, 156, 4);
        var button = frame.SceneObject.AddComponent<ChapterBtn>();
        frame.SceneObject.AddComponent<UIButton>().OnClickHandlers.Add(button.OnClickBtn);
        button.numberLabel = layout.Label(frame.SceneObject, "Number", "", 0, 40, 22, 5);
        button.numberLabel.Color = UIManager.TextColor_Yellow;
        button.numberLabel.Effect = LabelEffect.Shadow;
        button.nameLabel = layout.Label(frame.SceneObject, "Name", "", 0, -16, 18, 5, width: 156);
        button.nameLabel.Effect = LabelEffect.Shadow;
        // The lock covers the whole button with a translucent dark sheet. Its text is a child, so
        // switching lockObj shows or hides both.
        var lockMark = layout.Sprite(frame.SceneObject, "Lock", UIArt.White, 0, 0, 168, 156, 6, SpriteType.Simple);
        lockMark.Color = new Color(10, 12, 20, 170);
        layout.Label(lockMark.SceneObject, "Text", UIText.Term("story_locked"), 0, -50, 18, 7).Color = new Color(200, 200, 210);
        button.lockObj = lockMark.SceneObject;
    }
}
