namespace Vortane.QX;

/// <summary>The blinking stars of the maps: each blinks over 3 to 5 s after a random delay of up to 2 s.</summary>
public static class MapStars
{
    public static void Start(IEnumerable<AutoAlphaAnimte> stars)
    {
        foreach (var star in stars)
        {
            star.Stop();
            star.AnimationTIme = Util.RandFloat(3f, 5f);
            star.isRandomDelay = true;
            star.minDelayTime = 0;
            star.maxDelayTime = 2;
            star.Play();
        }
    }
}
