using SubGames.CardGames.HandRanking;

namespace Parlour.Playtest;

/// <summary>A table's message pops in, stands a second and shrinks away; a picture should find it standing or gone.</summary>
internal static class BannerMoments
{
    private const double Frame = 1 / 60.0;

    public static bool IsSettled(StatusBanner banner) =>
        !banner.Active || banner.Scale.X == 0 || (banner.Scale.X == 1 && banner.Opacity == 1);

    /// <summary>Like a pose: the first time only, after <paramref name="seconds"/>, and then at the first frame at which the
    /// message stands at full size or has gone.</summary>
    public static void Pose(Driver driver, StatusBanner banner, string moment, double seconds = 0.6)
    {
        if (driver.Album?.Has(moment) != false)
            return;
        driver.Host.Run(seconds);
        while (!IsSettled(banner))
            driver.Host.Run(Frame);
        driver.Shot(moment);
    }
}
