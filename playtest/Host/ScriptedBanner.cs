/*
 * Plays a banner whose load succeeds or fails as its ScriptedAds says at that moment, answering
 * before Load returns. Requests go into the list that full-screen loads also use, even when
 * unfilled.
 */
namespace Parlour.Playtest;

/// <summary>A banner made by <see cref="ScriptedAds"/>.</summary>
public sealed class ScriptedBanner(ScriptedAds ads, string unitId, AdPosition position) : IBannerAd
{
    public event Action<AdEvent, string>? Reported;

    public AdPosition Position => position;

    public bool IsShown { get; private set; }

    public string ResponseInfo => "scripted";

    public float HeightInPixels => 150;

    public void Load(Action loaded, Action<string> failed)
    {
        ads.Requests.Add(unitId);
        if (ads.FillsBanners)
            loaded();
        else
            failed(ScriptedAds.NoFill);
    }

    public void Show()
    {
        IsShown = true;
        // Raised after IsShown is set, so handlers already see the banner as shown.
        Reported?.Invoke(AdEvent.Impression, "");
    }

    public void Destroy() => IsShown = false;
}
