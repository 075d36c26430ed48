namespace SubGames.CardGames.HandRanking;

/// <summary>Offers a refill of chips for watching an advertisement; refusing leaves for the lobby.</summary>
/// <remarks>It stays open during the advertisement and closes only when the reward comes, so an advertisement that ends
/// without one leaves the offer standing. A request while it is open only replaces the stored callback.</remarks>
public sealed class RefillPanel : TitledPanel
{
    private Action? _watchAdForCoinsCallback;

    public RefillPanel(string description, int amount) : base("Out of Chips", 820, 620)
    {
        Add(new Image(HandRankingArt.Chip, 120) { Y = 118 });
        Add(new Text($"+{amount.ToText()}", Theme.Number with { Size = 60, Color = Palette.Gold.Light }) { Y = 30 });
        Add(new Text(description, Theme.Body with { Size = 38 }) { Y = -52, Width = 700 });
        Refuse = Add(new Button("No", Theme.Secondary) { Anchor = Anchor.Bottom, X = -190, Y = 96, Clicked = () => OnWatchAdForCoinsButtonClick(false) });
        Watch = Add(new Button("Watch", Theme.Primary) { Anchor = Anchor.Bottom, X = 190, Y = 96, Clicked = () => OnWatchAdForCoinsButtonClick(true) })
            .WithIcon("video");
        Active = false;
    }

    public Button Refuse { get; }

    public Button Watch { get; }

    public bool IsOpen { get; private set; }

    /// <summary>Times it was asked to open while closed, for a pilot's count.</summary>
    public int Openings { get; private set; }

    public void ShowWatchAdForCoinsPanel(Action? callback)
    {
        _watchAdForCoinsCallback = callback;
        if (IsOpen)
            return;
        IsOpen = true;
        Openings++;
        PanelAnimations.mInstance?.TogglePanel(this, true, true);
    }

    public void OnWatchAdForCoinsButtonClick(bool isPositive)
    {
        if (!IsOpen)
            return;
        if (!isPositive)
        {
            Close();
            SceneHandler.mInstance?.LoadLobbyScene();
        }
        else if (AdManager.instance is { } ads && ads.IsRewardedAdShowable())
        {
            ads.ShowRewardedAd(Grant);
        }
        else
        {
            Grant();
        }
    }

    private void Grant()
    {
        if (!IsOpen)
            return;
        var callback = _watchAdForCoinsCallback;
        _watchAdForCoinsCallback = null;
        Close();
        callback?.Invoke();
    }

    private void Close()
    {
        IsOpen = false;
        PanelAnimations.mInstance?.TogglePanel(this, false, true);
    }
}
