namespace Dunmar.DunmarUtils;

public static class ImageExtensions
{
    public static void SetAlpha(this UIImage image, float alpha) => image.Color = image.Color.WithAlpha(alpha);

    /// <summary>The colour's red, green and blue with the image's own alpha.</summary>
    public static void SetColorExcludingAlpha(this UIImage image, Color color) =>
        image.Color = color.WithAlpha(image.Color.A);
}
