using Engine.Widgets;

namespace Vortane;

public sealed partial class ImageLoader
{
    /// <summary>One display request.</summary>
    public sealed class PhotoQueue
    {
        public UITexture? rawImage;
        public string url = "";
        public bool useDefaultImage;
        public float roundedCorner;
        public bool isPixelPerfect;
        public Action<bool>? callback;
    }
}
