using PipKitchen.Game.Platform.Ads;

namespace PipKitchen.Game.Ads;

/// <summary>
/// The band of the screen the banner strip owns: the full width, this tall, at the bottom (or the top when the
/// banner is placed there). Scenes keep it free of anything a child must press or read.
/// </summary>
public static class AdStripBand
{
    /// <summary>Design pixels (of 720) the band takes.</summary>
    public const float Height = 80f;

    /// <summary>Height of the strip drawn in the band, with a little room around it.</summary>
    public const float StripHeight = 70f;

    public static bool AtTop(AdmobAdPosition position) => position is AdmobAdPosition.Top or AdmobAdPosition.TopLeft or AdmobAdPosition.TopRight;

    /// <summary>The centre line of the strip in canvas pixels from the screen centre (y up).</summary>
    public static float StripCentreY(AdmobAdPosition position, float screenHeight = 720f)
        => (AtTop(position) ? 1f : -1f) * (screenHeight / 2f - Height / 2f);

    /// <summary>The band as design-screen rows (0 at the top): from, to.</summary>
    public static (float From, float To) Rows(AdmobAdPosition position, float screenHeight = 720f)
        => AtTop(position) ? (0f, Height) : (screenHeight - Height, screenHeight);
}
