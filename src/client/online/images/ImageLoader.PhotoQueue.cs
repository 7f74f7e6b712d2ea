using GlowTrail.Engine;

public sealed partial class ImageLoader
{
    /// <summary>One picture to show: on an image widget or on a renderer's material.</summary>
    public sealed class PhotoQueue
    {
        public TextureWidget? rawImage;
        public Renderer? renderer;
        public string url = "";
        public bool useDefaultImage;

        /// <summary>The corner radius as a fraction of the picture's width and height.</summary>
        public float roundedCorner;
        public bool isPixelPerfect;
        public Action<bool>? callback;

        public bool HasTarget => rawImage != null || renderer != null;

        public bool IsFor(object target) => ReferenceEquals(rawImage, target) || ReferenceEquals(renderer, target);
    }
}
