using Engine.Widgets;

namespace Vortane;

/// <summary>A message in a frame sized to it, that closes itself 1.4 s after it has opened.</summary>
public sealed class TextMessagePopup : SelfClosingPopup
{
    public UILabel? nameLabel;
    public UISprite? frame;

    public override void ShowUI(object[] datas)
    {
        if (datas is [string text, ..] && nameLabel is not null)
        {
            nameLabel.Text = UIText.Term(text);
            Engine.Log.Info("[TextMessagePopup] Shown: " + nameLabel.Text.Replace('\n', '|'));
            if (frame is not null)
                frame.Height = (int)MathF.Floor(nameLabel.PrintedSize.Y - nameLabel.FontSize) + 200;
        }
        base.ShowUI(datas);
    }

    protected override float ShowSeconds => 1.4f;
}
