using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>A text box whose frame grows with its text.</summary>
public sealed class TutorialMessage : Component
{
    /// <summary>Height the frame keeps beyond the text's extra lines.</summary>
    public const int FramePadding = 200;

    public UILabel? textLabel { get; set; }

    /// <summary>The sprite behind the text.</summary>
    public UISprite? frame { get; set; }

    public void ShowUI(string text)
    {
        SceneObject.SetActive(true);
        if (textLabel is null)
            return;
        textLabel.Text = text;
        if (frame is not null)
            frame.Height = (int)MathF.Floor(textLabel.PrintedSize.Y - textLabel.FontSize) + FramePadding;
    }

    public void HideUI() => SceneObject.SetActive(false);
}
