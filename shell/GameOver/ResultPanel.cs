namespace Commons.HelperScene;

/// <summary>What all results share: a shade over the game, and the lobby and replay buttons. A panel serves one result.</summary>
public abstract class ResultPanel : Node
{
    private protected const float HideDuration = 0.3f;

    private const float ButtonsDelay = 1.5f;
    private const float LandscapeScale = 0.72f;

    private readonly Node _buttons;

    private protected ResultPanel(string replayLabel, float buttonsY)
    {
        FillsParent = true;
        Overlay = Add(new Shade(0.8f));
        Content = Add(new Node { Scale = new Vector2(World.Orientation == ScreenOrientation.Portrait ? 1 : LandscapeScale) });
        LobbyButton = new Button("Lobby", Theme.Secondary) { X = -210, Width = 380, Clicked = () => GameOverManager.mInstance?.OnLobbyButtonClick() };
        ReplayButton = new Button(replayLabel, Theme.Primary) { X = 210, Width = 380, Clicked = () => GameOverManager.mInstance?.OnPlayAgainButtonClick() };
        _buttons = Content.Add(new Node { Y = buttonsY, Scale = Vector2.Zero, Opacity = 0, Children = { LobbyButton, ReplayButton } });
    }

    /// <summary>How the match ended, if the result is a match.</summary>
    public MatchResult? Result { get; private protected init; }

    public Button LobbyButton { get; }

    public Button ReplayButton { get; }

    private protected Shade Overlay { get; }

    private protected Node Content { get; }

    /// <summary>Fades away, swallowing input, then runs the callback and is gone.</summary>
    public void HidePanel(Action callback)
    {
        SwallowsInput = true;
        _buttons.KillTweens();
        _buttons.ScaleTo(0, HideDuration);
        AnimateOut();
        this.FadeTo(0, HideDuration).Then(() =>
        {
            Destroy();
            callback();
        });
    }

    private protected abstract void AnimateOut();

    private protected void ShowButtons(float duration)
    {
        _buttons.BringToFront();
        _buttons.ScaleTo(1, duration);
        _buttons.FadeTo(1, duration);
    }

    /// <summary>The result gets a moment to itself, then comes the interstitial, then the buttons.</summary>
    private protected void ShowButtonsAfterBreak(float duration) => After(ButtonsDelay, () =>
    {
        AdManager.instance?.ShowInterstitialAd();
        ShowButtons(duration);
    });
}
