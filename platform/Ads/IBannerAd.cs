namespace Parlour.Platform;

/// <summary>A strip along one edge of the screen.</summary>
public interface IBannerAd : IAd
{
    float HeightInPixels { get; }

    void Load(Action loaded, Action<string> failed);

    void Show();
}
