/*
 * Stands in for a banner with a plain labelled strip. Load answers at once through one of its two
 * callbacks, depending on whether the banner was made to fill. Show builds the strip under the
 * helper scene the first time and keeps it in a field, so that later calls reuse it, and Destroy
 * removes it. The ad position settles both the size and the edge that the strip clings to.
 */
using Lobby;

namespace Parlour.App;

/// <summary>A plain strip where a banner would be.</summary>
internal sealed class HouseBanner(AdPosition position, bool fills) : IBannerAd
{
    // At the top it keeps clear of the navigation buttons in the corners.
    private static readonly Vector2 s_topSize = new(1200, 64);
    private static readonly Vector2 s_bottomSize = new(Canvas.Portrait.X, LobbyScene.BannerHeight);

    private Node? _strip;

    public event Action<AdEvent, string>? Reported;

    public string ResponseInfo => HouseAds.Name;

    /// <summary>
    /// Worked out from the position alone, so it holds before Show has built a strip. At a viewport
    /// scale of 0.5, the top strip's 64 units give 32 pixels.
    /// </summary>
    public float HeightInPixels => Size.Y * World.Current.Viewport.Scale;

    private Vector2 Size => position == AdPosition.Top ? s_topSize : s_bottomSize;

    public void Load(Action loaded, Action<string> failed)
    {
        if (fills)
            loaded();
        else
            failed(HouseAds.NoFill);
    }

    public void Show()
    {
        var edge = position == AdPosition.Top ? Anchor.Top : Anchor.Bottom;
        // The stage is looked up only while there is no strip yet, so the first Show throws if
        // there is no helper scene.
        _strip ??= HouseAds.Stage.Add(new Image(new Box(Palette.Ink) { Rim = Palette.Grey.Edge, RimWidth = 2 })
        {
            Name = "Banner",
            Anchor = edge,
            Pivot = edge,
            Size = Size,
            Children = { new Text("Advertisement", Theme.Quiet) },
        });
        // Puts the strip behind its siblings on the stage, so that full-screen advertisements
        // cover it. It is set again at each Show, as nodes may have been added since.
        _strip.SiblingIndex = 0;
        Reported?.Invoke(AdEvent.Impression, "");
    }

    public void Destroy() => _strip?.Destroy();
}
