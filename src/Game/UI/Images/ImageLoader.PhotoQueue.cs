/*
 * Carries one display request through the loader: target, address, options and callback. The
 * loader reads ShownTexture before loading, so a failed load can put the old picture back. The
 * widget wins when both targets are set.
 */
using Engine;
using Engine.Widgets;

namespace Vortane;

public sealed partial class ImageLoader
{
    /// <summary>One display request.</summary>
    public sealed class PhotoQueue
    {
        public SpriteRenderer? renderer;
        public UITexture? rawImage;
        public string url = "";
        public bool useDefaultImage;
        public float roundedCorner;
        public bool isPixelPerfect;
        public Action<bool>? callback;

        /// <summary>The picture the target shows now: the widget's texture, else the renderer's.</summary>
        public Texture? ShownTexture => rawImage is not null ? rawImage.MainTexture : renderer?.Sprite?.Texture;

        public bool HasTarget => rawImage is not null || renderer is not null;

        public void Show(Texture? picture)
        {
            // A null picture clears the target; for a renderer, a 64 × 32 picture becomes a sprite
            // over (0, 0, 64, 32).
            if (rawImage is not null)
                rawImage.MainTexture = picture;
            else if (renderer is not null)
                renderer.Sprite = picture is null ? null : new Sprite(picture, new Rect(0, 0, picture.Width, picture.Height));
        }
    }
}
