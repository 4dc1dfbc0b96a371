using Engine.Widgets;

namespace Vortane;

/// <summary>Changes a button's frame so it stays: the button's own sprite rule would put back its first frame on hover or press.</summary>
public static class ButtonFrame
{
    public static void Set(UISprite sprite, string frame)
    {
        sprite.SpriteName = frame;
        if (sprite.GetComponent<UIButton>() is { } button)
            button.NormalSprite = frame;
    }
}
